/*
 * Connects the win controller's events to the windows, the player's progress and lives, and the
 * boosters in use, and implements the board's greeting and start window hooks. The GUI and the
 * player are looked up when an event fires, so replacing either instance needs no new hook. Where
 * one is absent, its part is skipped and the rest of the handler still runs.
 */
namespace Zundo;

public sealed partial class MatchBoard
{
    bool winHooked;

    partial void HookWinController()
    {
        // The handlers are anonymous and cannot be removed later, so hooking twice would, for
        // example, take two lives for one loss.
        if (winHooked)
        {
            return;
        }
        winHooked = true;
        var w = WinController;
        w.TimerLeft30Event += () => MatchGUIController.Instance?.ShowMessageTimeLeft("Warning!", "30 seconds left", 1f);
        w.MovesLeft5Event += () =>
        {
            if (w.Result != GameResult.WinAuto)
            {
                MatchGUIController.Instance?.ShowMessagMovesLeft("Warning!", "5 movesleft", 1f);
            }
        };
        w.LevelWinEvent += () =>
        {
            MatchGUIController.Instance?.ShowWin(null);
            MatchPlayer.Instance?.PassLevel();
            Booster.ReleaseAllInUse();
        };
        w.LevelPreLooseEvent += () =>
        {
            // Having exactly almostCoins is enough for the offer; without a player the coins count
            // as 0.
            if ((MatchPlayer.Instance?.Coins ?? 0) >= almostCoins)
            {
                MatchGUIController.Instance?.ShowAlmost(almostCoins);
            }
        };
        w.LevelLooseEvent += () =>
        {
            MatchGUIController.Instance?.ShowFailed(null);
            // A life is spent unless UnLimited is true, so a missing game set also costs one.
            if (GameConstructSet.Instance?.UnLimited != true)
            {
                MatchPlayer.Instance?.AddLifes(-1);
            }
            Booster.ReleaseAllInUse();
        };
        // Shows the same failed window as a loss but takes no life.
        w.LevelStuckEvent += () =>
        {
            MatchGUIController.Instance?.ShowFailed(null);
            Booster.ReleaseAllInUse();
        };
        w.AutoWinEvent += () => MatchGUIController.Instance?.ShowAutoVictory("Congratulation!", "You are win", 1f);
    }

    partial void ShowGreeting(int level)
    {
        var gui = MatchGUIController.Instance;
        switch (level)
        {
            case 1:
                gui?.ShowMessageGood("", "Good", 1f);
                break;
            case 2:
                gui?.ShowMessageGreat("", "Great", 1f);
                break;
            default:
                gui?.ShowMessageExcellent("", "Excellent", 1f);
                break;
        }
    }

    partial void ShowStartWindowsImpl(Action begin, ref bool shown)
    {
        var gui = MatchGUIController.Instance;
        if (gui == null)
        {
            // Leaves shown as the caller set it and does not call begin, so starting play stays
            // with the caller.
            return;
        }
        shown = gui.ShowLevelStart(LcSet!, showMission, begin);
    }
}
