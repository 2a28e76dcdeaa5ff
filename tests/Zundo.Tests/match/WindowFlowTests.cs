using Zundo.Platform;

namespace Zundo.Tests;

public class WindowFlowTests
{
    static (HeadlessHost Host, MatchBoard Board) Start(int level)
    {
        var host = new HeadlessHost(seed: 5);
        MatchBoard.showMission = true;
        ZundoGame.Start(host.Engine, new GameOptions { Level = level });
        host.Step(30);
        return (host, MatchBoard.Instance!);
    }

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
            MatchGUIController.Instance!.ShowWin(null);
            host.Step(30);
            Window<VictoryWindowController>().Next_Click();
            host.Step(60);
            Assert.True(board.IsDestroyed);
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
            board.WinController.CheckResult();
            Assert.Equal(GameResult.PreLoose, board.WinController.Result);
            host.Step(30);
            Window<AlmostWindowController>().Play_Click();
            host.Step(30);
            Assert.Equal(50, player.Coins);
            Assert.Equal(5, board.WinController.MovesRest);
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
            MatchPlayer.Instance!.SetLifesCount(0);
            MatchGUIController.Instance!.ShowFailed(null);
            host.Step(30);
            Window<FailedWindowController>().Replay_Click();
            host.Step(30);
            Assert.Contains(MatchGUIController.Instance.PopupsList, w => w is WarningMessController m && m.Message == "You have no lifes.");
            host.StepSeconds(2.5f);
            Assert.True(board.IsDestroyed);
        }
    }
}
