/*
 * Checks when the cells in a bomb's area go off, measured in game time from the call that explodes
 * it. Sequenced bombs spread outwards at WaveSpeed, unsequenced ones hit the area at once, and an
 * animated bomb first waits for its delay and its visual.
 */
namespace Zundo.Tests;

public class BombWaveTests
{
    const float Frame = 1f / 60f;

    /// <summary>Game time of every score gain: an exploded piece scores the moment it goes off.</summary>
    static List<float> ScoreTimes(BoardFixture f)
    {
        var times = new List<float>();
        // The list keeps growing after it is returned, so this has to be called before the bomb is
        // set off.
        MatchPlayer.Instance!.ChangeScoreEvent += (_, _) => times.Add(f.Host.Clock.Time);
        return times;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sequenced_line_explodes_each_cell_a_fifteenth_of_a_second_per_unit_of_distance(bool sequenced)
    {
        using var f = BombBoard.Create(["ABCDEFA"], [(0, 0, BombCatalogue.Id(BombType.StaticMatch, BombDir.Horizontal))], sequenced: sequenced);
        var times = ScoreTimes(f);
        float start = f.Host.Clock.Time;

        Assert.Equal(1, f.Explode(0, 0, animate: false));

        Assert.Equal(7, times.Count);
        for (int k = 0; k < 7; k++)
        {
            // The times come in order of distance, so the index is the distance: at 15 units a
            // second the seventh cell goes off at 6 / 15 = 0.4 seconds.
            float expected = sequenced ? k / BombObject.WaveSpeed : 0f;
            Assert.InRange(times[k] - start, expected - Frame, expected + 2 * Frame);
        }
    }

    [Fact]
    public void A_cell_three_units_away_explodes_a_fifth_of_a_second_after_the_area_starts()
    {
        using var f = BombBoard.Create(["ABCD", "BCDA", "CDAB", "DABC"], [(0, 0, BombCatalogue.Id(BombType.DynamicClick, BombDir.Vertical))]);
        var piece = f[3, 0].Match!;
        float start = f.Host.Clock.Time;
        f[0, 0].ExplodeBomb(0, false, true, false, null);
        // The piece leaves its cell at once although it explodes later; a score above 20 is taken
        // as the sign that it has gone off.
        Assert.Null(piece.ParentCell);
        f.Host.StepUntil(() => MatchPlayer.Instance!.LevelScore > 20);
        Assert.InRange(f.Host.Clock.Time - start, 0.2f - Frame, 0.2f + 2 * Frame);
    }

    [Fact]
    public void An_animated_bomb_waits_its_delay_and_its_visual_before_the_area()
    {
        using var f = BombBoard.Create(["ABC"], [(0, 1, BombCatalogue.Id(BombType.StaticMatch, BombDir.Horizontal))], sequenced: false);
        var times = ScoreTimes(f);
        float start = f.Host.Clock.Time;
        bool done = false;
        f[0, 1].ExplodeBomb(0.5f, true, true, false, () => done = true);
        Assert.True(f.Until(() => done));
        float expected = 0.5f + BombObject.LineVisualTime;
        Assert.Equal(3, times.Count);
        Assert.All(times, t => Assert.InRange(t - start, expected - Frame, expected + 3 * Frame));
    }
}
