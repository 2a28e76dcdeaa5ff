using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Every way out of a level to the map goes through here, so the life it costs is decided once:
/// leaving a level in play after at least one move costs a life; before the first move, or once the
/// level has ended (a loss has already taken its life), it costs nothing.
/// </summary>
public static class LevelLeave
{
    /// <summary>Whether leaving <paramref name="board"/> now costs a life.</summary>
    public static bool CostsLife(MatchBoard? board)
    {
        if (board == null || board.IsDestroyed)
        {
            return false;
        }
        var w = board.WinController;
        return w.Result is GameResult.None or GameResult.PreLoose && w.MovesUsed > 0;
    }

    /// <summary>Whether leaving now lowers the player's lives (not while they are infinite or unlimited): the quit question says so.</summary>
    public static bool TakesALife(MatchBoard? board) =>
        CostsLife(board) && MatchPlayer.Instance is { } player && !player.HasInfiniteLife() && GameConstructSet.Instance?.UnLimited != true;

    /// <summary>Takes the life leaving costs, if any, and loads the map.</summary>
    public static void ToMap()
    {
        if (CostsLife(MatchBoard.Instance))
        {
            MatchPlayer.Instance?.deleteLifes();
        }
        SceneLoader.Instance?.LoadScene(SceneLoader.MapScene);
    }
}
