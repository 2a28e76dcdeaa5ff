namespace Zundo;

/// <summary>Mixes the board's pieces; a shuffle in the middle of a cascade would break it, so it waits for the board to rest.</summary>
public sealed class BoosterShuffle : BoosterFunc
{
    public override bool ActivateApply(IBoosterUse b)
    {
        var board = MatchBoard.Instance;
        if (board != null)
        {
            BoardRestWaiter.Run(board, () =>
            {
                board.MbState = MatchBoardState.Waiting;
                board.SetControlActivity(false, false);
                board.MixGrid(null);
            });
        }
        PlaySound(0.2f, b.Template);
        GameEvents.ApplyBooster(id);
        return true;
    }
}
