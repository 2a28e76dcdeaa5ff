/*
 * Adds thirty seconds and returns true, upon which Booster.Apply spends one booster and
 * deactivates it; suits timed levels only.
 */
namespace Zundo;

/// <summary>Thirty more seconds, at once.</summary>
public sealed class BoosterTimePlus : BoosterFunc
{
    public override bool SuitsLevel(bool timeLevel) => timeLevel;

    public override bool ActivateApply(IBoosterUse b)
    {
        MatchBoard.Instance?.WinController.AddSeconds(30);
        PlaySound(0.2f, b.Template);
        GameEvents.ApplyBooster(id);
        return true;
    }
}
