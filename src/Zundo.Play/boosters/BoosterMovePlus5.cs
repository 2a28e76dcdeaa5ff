/*
 * Adds five moves and returns true, upon which Booster.Apply spends one booster and deactivates
 * it; suits untimed levels only.
 */
namespace Zundo;

/// <summary>Five more moves, at once.</summary>
public sealed class BoosterMovePlus5 : BoosterFunc
{
    public override bool SuitsLevel(bool timeLevel) => !timeLevel;

    public override bool ActivateApply(IBoosterUse b)
    {
        MatchBoard.Instance?.WinController.AddMoves(5);
        PlaySound(0.2f, b.Template);
        GameEvents.ApplyBooster(id);
        return true;
    }
}
