/*
 * Opens the game's windows on a headless host and presses their buttons by calling the click
 * handlers directly. Start brings up a level with its mission window, which most tests close
 * first, since play waits for it. A window is then opened by a result or a direct call, given some
 * frames to appear, and found by type in the controller's list. The outcome shows in the board,
 * which is destroyed when the level is left, and in the player's coins, lives and level.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class WindowFlowTests
{
    /// <summary>
    /// The level counts from 1 here. The host is handed over undisposed, so each caller wraps it in
    /// a using. The static showMission is set before the start because other tests switch it off.
    /// </summary>
    static (HeadlessHost Host, MatchBoard Board) Start(int level)
    {
        var host = new HeadlessHost(seed: 5);
        MatchBoard.showMission = true;
        ZundoGame.Start(host.Engine, new GameOptions { Level = level });
        host.Step(30);
        return (host, MatchBoard.Instance!);
    }

    /// <summary>
    /// First throws when no such window is open, so the lookup also checks that the expected window
    /// came up.
    /// </summary>
    static T Window<T>() where T : PopUpsController => (T)MatchGUIController.Instance!.PopupsList.First(w => w is T);

    [Fact]
    public void The_mission_window_holds_play_back_until_it_is_closed()
    {
        var (host, board) = Start(1);
        using (host)
        {
            Assert.False(board.canPlay);
            Window<MissionWindowController>().Play_Click();
            host.Step(30);
            Assert.True(board.canPlay);
            Assert.True(MatchGUIController.Instance!.HasNoPopUp);
        }
    }

    [Fact]
    public void Next_on_the_victory_window_opens_the_following_level()
    {
        var (host, board) = Start(1);
        using (host)
        {
            Window<MissionWindowController>().Play_Click();
            host.Step(30);
            // The victory is shown directly, without playing the level to its end.
            MatchGUIController.Instance!.ShowWin(null);
            host.Step(30);
            Window<VictoryWindowController>().Next_Click();
            host.Step(60);
            Assert.True(board.IsDestroyed);
            // Counted from 0, so 1 is the second level, level_002.
            Assert.Equal(1, MatchPlayer.CurrentLevel);
            Assert.Equal("level_002", MatchBoard.Instance!.LcSet!.Name);
        }
    }

    [Fact]
    public void Buying_five_moves_pays_the_price_and_plays_on()
    {
        var (host, board) = Start(1);
        using (host)
        {
            Window<MissionWindowController>().Play_Click();
            host.Step(30);
            var player = MatchPlayer.Instance!;
            player.SetCoinsCount(150);
            board.WinController.SetMoves(0);
            // With no moves left the first check gives PreLoose rather than a final loss, which
            // brings up the offer to buy more.
            board.WinController.CheckResult();
            Assert.Equal(GameResult.PreLoose, board.WinController.Result);
            host.Step(30);
            Window<AlmostWindowController>().Play_Click();
            host.Step(30);
            // The five moves cost 100 of the 150 coins.
            Assert.Equal(50, player.Coins);
            Assert.Equal(5, board.WinController.MovesRest);
            // The check is made again because the result must go back to None now that moves are
            // left; otherwise the level would stay as good as lost.
            board.WinController.CheckResult();
            Assert.Equal(GameResult.None, board.WinController.Result);
        }
    }

    [Fact]
    public void Replay_without_lives_says_so_and_goes_to_the_map()
    {
        var (host, board) = Start(1);
        using (host)
        {
            Window<MissionWindowController>().Play_Click();
            host.Step(30);
            // The lives are taken away before the failure window opens, so Replay has none to
            // spend.
            MatchPlayer.Instance!.SetLifesCount(0);
            MatchGUIController.Instance!.ShowFailed(null);
            host.Step(30);
            Window<FailedWindowController>().Replay_Click();
            host.Step(30);
            Assert.Contains(MatchGUIController.Instance.PopupsList, w => w is WarningMessController m && m.Message == "You have no lifes.");
            // The message is up after 30 frames; the longer wait lets it close and the level be
            // left, which destroys the board.
            host.StepSeconds(2.5f);
            Assert.True(board.IsDestroyed);
        }
    }

    public enum QuitAnswer { Escape, ClickOutside, No, Yes }

    [Theory]
    [InlineData(QuitAnswer.Escape, false)]
    [InlineData(QuitAnswer.ClickOutside, false)]
    [InlineData(QuitAnswer.No, false)]
    [InlineData(QuitAnswer.Yes, true)]
    public void The_quit_question_offers_yes_and_no_and_only_yes_leaves(QuitAnswer answer, bool leaves)
    {
        var (host, board) = Start(1);
        using (host)
        {
            Window<MissionWindowController>().Play_Click();
            host.Step(30);
            FooterGUIController.Instance!.Map_Click();
            host.Step(30);
            var box = Window<QuitWindowController>();
            Assert.True(box.yesButton!.Owner.ActiveInHierarchy);
            Assert.True(box.noButton!.Owner.ActiveInHierarchy);
            // the two answers sit either side of the middle
            var yes = box.yesButton.Owner.GetComponent<RectTransform>()!.CanvasRect;
            var no = box.noButton.Owner.GetComponent<RectTransform>()!.CanvasRect;
            var middle = box.panel!.CanvasRect;
            // Equal sums mean equal distances from the middle. In a panel from 100 to 900 the sum
            // is 1000, and a yes starting at 200 fits a no ending at 800. A difference of up to 1
            // is accepted.
            Assert.Equal(middle.X + middle.XMax, yes.X + no.XMax, 1f);
            switch (answer)
            {
                case QuitAnswer.Escape:
                    ((KeyboardInput)host.Engine.Keyboard).Press(Key.Escape);
                    break;
                case QuitAnswer.ClickOutside:
                    // A point just beyond the panel's edge, near its left side, turned from canvas
                    // into screen units because pointer events use the screen.
                    var corner = host.Engine.Ui.CanvasToScreen(new System.Numerics.Vector2(middle.X + 10, middle.Y - 60));
                    host.Engine.Input.Enqueue(new PointerEvent(0, corner, PointerPhase.Down));
                    // Press and release fall in separate frames, as they would with a real click.
                    host.Step();
                    host.Engine.Input.Enqueue(new PointerEvent(0, corner, PointerPhase.Up));
                    break;
                case QuitAnswer.No:
                    box.No_Click();
                    break;
                case QuitAnswer.Yes:
                    box.Yes_Click();
                    break;
            }
            host.Step(60);
            // Only Yes may destroy the board; the other three answers must leave it in place with
            // no window open.
            Assert.Equal(leaves, board.IsDestroyed);
            if (!leaves)
            {
                Assert.True(MatchGUIController.Instance!.HasNoPopUp);
            }
        }
    }

    [Fact]
    public void The_failure_window_shows_how_far_each_goal_got()
    {
        var (host, board) = Start(1);
        using (host)
        {
            Window<MissionWindowController>().Play_Click();
            host.Step(30);
            var target = board.Targets.Values.First();
            // Two short of the goal, so the icon must show the progress and the mark for an
            // unfinished goal. With a need of 20 the text reads "18/20".
            target.SetCurrCount(target.NeedCount - 2);
            MatchGUIController.Instance!.ShowFailed(null);
            host.Step(30);
            var w = Window<FailedWindowController>();
            var icon = w.targetsContainer!.Owner.GetComponentInChildren<GUIObjectTargetHelper>()!;
            Assert.True(icon.countText!.Owner.ActiveInHierarchy);
            Assert.Equal($"{target.NeedCount - 2}/{target.NeedCount}", icon.countText.Text);
            Assert.True(icon.unComplete!.Owner.ActiveInHierarchy);
            // The score line has a target to show only where the level sets one.
            if (board.WinController.ScoreTarget > 0)
            {
                Assert.EndsWith(" / " + UiKit.Number(board.WinController.ScoreTarget), w.scoreText!.Text);
            }
        }
    }

    [Fact]
    public void A_timed_level_without_collect_goals_leaves_no_empty_target_band()
    {
        // level 6: a score against the clock
        var (host, board) = Start(6);
        using (host)
        {
            Assert.Empty(board.Targets);
            var mission = Window<MissionWindowController>();
            Assert.False(mission.targetsContainer!.Owner.ActiveSelf);
            // The panel is shorter by the height that the hidden target band would have filled.
            Assert.Equal(MissionWindowController.Size.Y - MissionWindowController.NoTargetsGap, mission.panel!.SizeDelta.Y);
            mission.Play_Click();
            host.Step(30);
            MatchGUIController.Instance!.ShowFailed(null);
            host.Step(30);
            var failed = Window<FailedWindowController>();
            Assert.False(failed.targetsContainer!.Owner.ActiveSelf);
            // Nothing was played, so the score is 0 and the score goal is marked as missed, even
            // with no collect goals to list.
            Assert.True(failed.scoreUnComplete!.Owner.ActiveInHierarchy);
            Assert.Equal("0 / " + UiKit.Number(board.WinController.ScoreTarget), failed.scoreText!.Text);
        }
    }
}

