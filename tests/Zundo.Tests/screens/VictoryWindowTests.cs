/*
 * Checks the victory window over a running level: its goals, the star flights, the counting score
 * and the test keys. Won opens the window directly, without winning the level, after setting the
 * profile's score and stars. The tests then step frames and look at the window in mid-animation.
 * Stars fly one at a time from left to right, each starting only after the one before has landed,
 * so the tests depend on when they look.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class VictoryWindowTests
{
    /// <summary>Level 2 in play, the victory window opened over it with the profile at <paramref name="score"/> and <paramref name="stars"/>.</summary>
    static (HeadlessHost Host, VictoryWindowController Window, MatchPlayer Player) Won(int score, int stars)
    {
        var host = new HeadlessHost(seed: 5);
        MatchBoard.showMission = false;
        ZundoGame.Start(host.Engine, new GameOptions { Level = 2 });
        host.Step(30);
        var player = MatchPlayer.Instance!;
        player.SetScore(score);
        player.SetStarsCount(stars);
        // Score and stars are set before this call, so the window opens with them; the single
        // frame after it starts the animations but leaves the first star in flight.
        var w = MatchGUIController.Instance!.ShowWin(null)!;
        host.Step();
        return (host, w, player);
    }

    /// <summary>
    /// A full star is shown from take-off, so being active is not enough: it must also be within
    /// half a unit of its empty slot.
    /// </summary>
    static bool Landed(SceneObject? full, SceneObject? slot) =>
        full!.ActiveSelf && Vector3.Distance(full.Position, slot!.Position) < 0.5f;

    [Fact]
    public void The_goals_show_without_counts_and_ticked_once_reached()
    {
        var (host, w, _) = Won(100, 1);
        using (host)
        {
            var board = MatchBoard.Instance!;
            var icons = new List<GUIObjectTargetHelper>();
            w.targetsContainer!.Owner.GetComponentsInChildren(icons);
            // Targets that need nothing get no icon, so only those with a count above zero are
            // expected.
            Assert.Equal(board.Targets.Values.Count(t => t.NeedCount > 0), icons.Count);
            Assert.All(icons, i => Assert.False(i.countText!.Owner.ActiveSelf));
            Assert.All(icons, i => Assert.False(i.complete!.Owner.ActiveSelf));

            foreach (var t in board.Targets.Values)
            {
                t.IncCurrCount(t.NeedCount);
            }
            // Reaching the targets is followed by an explicit refresh, and the list is emptied so
            // the second count holds only the icons present after it.
            w.RefreshWindow();
            icons.Clear();
            w.targetsContainer.Owner.GetComponentsInChildren(icons);
            Assert.Equal(board.Targets.Values.Count(t => t.NeedCount > 0), icons.Count);
            Assert.All(icons, i => Assert.True(i.complete!.Owner.ActiveSelf));
        }
    }

    [Fact]
    public void Two_stars_fly_left_then_middle_and_a_third_later_flies_only_the_right_one()
    {
        var (host, w, player) = Won(100, 2);
        using (host)
        {
            Assert.True(w.starLeftFull!.ActiveSelf);
            Assert.False(Landed(w.starLeftFull, w.starLeftEmpty));
            Assert.False(w.starMiddleFull!.ActiveSelf);
            // the middle star takes off only once the left one is in its slot
            Assert.True(host.StepUntil(() => w.starMiddleFull.ActiveSelf, 120));
            Assert.True(Landed(w.starLeftFull, w.starLeftEmpty));
            Assert.False(Landed(w.starMiddleFull, w.starMiddleEmpty));
            host.StepSeconds(1.5f);
            Assert.True(Landed(w.starMiddleFull, w.starMiddleEmpty));
            Assert.False(w.starRightFull!.ActiveSelf);
            Assert.False(w.starRightSet);

            // Raises the profile from two stars to three while the window stays open; the two
            // stars already in place must not fly again.
            w.TestRightStar();
            Assert.Equal(3, player.StarCount);
            // Three frames are enough for the star to take off but not to arrive.
            host.Step(3);
            Assert.True(w.starRightFull.ActiveSelf);
            Assert.False(Landed(w.starRightFull, w.starRightEmpty));
            Assert.True(Landed(w.starLeftFull, w.starLeftEmpty) && Landed(w.starMiddleFull, w.starMiddleEmpty));
            host.StepSeconds(1.5f);
            Assert.True(Landed(w.starRightFull, w.starRightEmpty));
            Assert.Equal(Vector3.One, w.starRightFull.LocalScale);
        }
    }

    [Fact]
    public void A_star_reached_while_another_is_in_the_air_waits_for_it_to_land()
    {
        var (host, w, _) = Won(100, 1);
        using (host)
        {
            // The left star is still flying here, and the middle and right ones are both reached
            // before it lands, so two flights have to queue.
            w.TestMiddleStar();
            host.Step();
            w.TestRightStar();
            host.Step(3);
            Assert.False(w.starRightFull!.ActiveSelf);
            // The Set flags turn true as soon as a star is reached, even though the right star is
            // not visible yet.
            Assert.True(w.starMiddleSet && w.starRightSet);
            Assert.True(host.StepUntil(() => w.starMiddleFull!.ActiveSelf, 120));
            Assert.True(Landed(w.starLeftFull, w.starLeftEmpty));
            Assert.True(host.StepUntil(() => w.starRightFull.ActiveSelf, 120));
            Assert.True(Landed(w.starMiddleFull, w.starMiddleEmpty));
        }
    }

    [Fact]
    public void A_flight_along_its_curve_takes_its_length_over_the_speed()
    {
        var (host, w, _) = Won(100, 1);
        using (host)
        {
            // Flight time is distance over speed. The range check below keeps the curve and speed
            // within a sensible duration before the frames are measured against it.
            float expected = w.curveLeft!.Length / w.speed;
            Assert.InRange(expected, 0.4f, 0.7f);
            int frames = 0;
            // The limit of 200 frames ends the loop if the star never lands.
            while (!Landed(w.starLeftFull, w.starLeftEmpty) && frames < 200)
            {
                host.Step();
                frames++;
            }
            Assert.InRange(frames * host.FrameTime, expected - 0.05f, expected + 0.05f);
        }
    }

    [Fact]
    public void The_score_counts_up_through_whole_values_to_the_score_and_on_to_a_later_one()
    {
        var (host, w, player) = Won(1234, 1);
        using (host)
        {
            var seen = new List<int>();
            for (int i = 0; i < 40; i++)
            {
                // Read before each step, so the first value shown is included. int.Parse throws on
                // a fraction, which is how the test insists on whole values.
                seen.Add(int.Parse(w.ScoreCount!.Text));
                host.Step();
            }
            Assert.Contains(seen, v => v > 0 && v < 1234);
            // Equal to its own sorted copy means the score never drops, though it may repeat a
            // value.
            Assert.Equal(seen.OrderBy(v => v), seen);
            Assert.Equal("1234", w.ScoreCount!.Text);
            player.SetScore(1500);
            host.Step(10);
            // The range starts above 1234, so the count must carry on from the score shown and not
            // begin again at zero.
            Assert.InRange(int.Parse(w.ScoreCount.Text), 1235, 1499);
            host.StepSeconds(0.5f);
            Assert.Equal("1500", w.ScoreCount.Text);
        }
    }

    [Fact]
    public void The_test_keys_set_the_stars_only_when_switched_on()
    {
        var (host, w, player) = Won(100, 1);
        using (host)
        {
            var keys = (KeyboardInput)host.Engine.Keyboard;
            // The same key is typed twice: with the switch off the profile keeps its one star,
            // with it on the key 3 sets three.
            keys.Type('3');
            host.Step();
            Assert.Equal(1, player.StarCount);
            VictoryWindowController.TestKeys = true;
            keys.Type('3');
            host.Step();
            Assert.Equal(3, player.StarCount);
        }
    }
}
