using Zundo.Platform;

namespace Zundo;

/// <summary>Runs an action on the first frame the board rests (nothing falls or collects); dropped when the level ends first.</summary>
public sealed class BoardRestWaiter : Component, IUpdatable
{
    MatchBoard? board;
    Action? action;

    /// <summary>Whether the board waits for the player: idle, or showing its hint.</summary>
    public static bool IsResting(MatchBoard board) =>
        board.canPlay && !board.IsFinished && board.WinController.Result == GameResult.None
        && board.CurrentGrid != null && board.CurrentGrid.NoPhys()
        && (board.MbState == MatchBoardState.Iddle || (board.MbState == MatchBoardState.Waiting && board.HintShowing));

    /// <summary>Runs at once on a resting board, else on the first resting frame.</summary>
    public static void Run(MatchBoard board, Action action)
    {
        if (IsResting(board))
        {
            action();
            return;
        }
        var w = Engine.Current.World.Create("RestWaiter", board.Owner).AddComponent<BoardRestWaiter>();
        w.board = board;
        w.action = action;
    }

    public void Update()
    {
        if (board == null || board.IsDestroyed || board.IsFinished)
        {
            Engine.World.Destroy(Owner);
            return;
        }
        if (!IsResting(board))
        {
            return;
        }
        var a = action;
        action = null;
        Engine.World.Destroy(Owner);
        a?.Invoke();
    }
}
