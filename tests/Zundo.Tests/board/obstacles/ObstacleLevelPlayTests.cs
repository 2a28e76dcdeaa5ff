/*
 * Guards the twelve obstacle levels against goals that cannot be reached and against poor
 * difficulty. One test builds each level's grid and compares its targets with the objects placed;
 * the other lets HintBot play the level once per seed and judges the results as a group.
 */
namespace Zundo.Tests;

public class ObstacleLevelPlayTests(ITestOutputHelper output)
{
    static readonly ulong[] Seeds = [1, 2, 3, 4, 5];

    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        for (int i = 1; i <= 12; i++)
        {
            data.Add($"obstacles_{i:00}");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_builds_and_aims_only_at_obstacles_it_can_count(string level)
    {
        using var host = new Zundo.Platform.HeadlessHost();
        var catalogue = GameData.Load(host.Engine.Assets).Catalogue;
        var lc = LevelFile.Load(host.Engine.Assets.DataPath($"levels/{level}.json")!, out var error);
        Assert.Null(error);
        var grid = new MatchGrid(lc!, catalogue, host.World.Create(level), SortingOrder.Base, GameMode.Play);
        var targets = lc!.LevelMission.Targets.ObjectsList;
        Assert.NotEmpty(targets);
        foreach (var t in targets)
        {
            Assert.True(catalogue.ContainTargetID(t.id), $"{t.id} cannot be a target");
            // Ids below BlockedStart and ids of match pieces are both ruled out, leaving obstacles
            // as the only goals.
            Assert.True(t.id >= GameObjectsSet.BlockedStart && !catalogue.ContainMatchID(t.id), $"{t.id} is not an obstacle");
            // marks and spreading moss grow during play; everything else must be on the board
            bool grows = catalogue.ContainHiddenObjectID(t.id) || catalogue.GetUnderlayObject(t.id) is { self_healing: true };
            int placed = grid.GetAllByID(t.id).Count;
            Assert.True(placed > 0, $"no {t.id} on the board");
            // Something that grows needs just one object to start from. For the rest, a target of
            // 6 with 5 placed fails.
            Assert.True(grows || placed >= t.count, $"{t.count} of {t.id} wanted, {placed} placed");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_hint_bot_wins_some_runs_but_not_every_run_easily(string level)
    {
        // The list keeps the finished runs; a lazy query would play them again for each check
        // below.
        var outcomes = Seeds.Select(s => HintBot.Play(level, s)).ToList();
        int wins = outcomes.Count(o => o.Won);
        output.WriteLine($"{level}: {wins}/{outcomes.Count} won; moves left at the goal: {string.Join(" ", outcomes.Select(o => o.Won ? o.MovesLeftAtGoal.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-"))} of {outcomes[0].Moves}; targets {string.Join(" ", outcomes.Select(o => $"{o.Collected}/{o.Needed}"))}");
        Assert.True(wins > 0, "no run was won");
        // With 20 moves, a win with 10 left counts as easy. One lost or tighter run is enough to
        // pass.
        bool easy = outcomes.All(o => o.Won && o.MovesLeftAtGoal * 2 >= o.Moves);
        Assert.False(easy, "every run was won with half the moves or more to spare");
    }
}
