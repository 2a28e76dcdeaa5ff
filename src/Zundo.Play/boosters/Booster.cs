namespace Zundo;

/// <summary>One booster kind in the player's inventory; the active one acts on the next tapped cell.</summary>
public sealed class Booster
{
    /// <summary>The booster waiting for a cell, or null.</summary>
    public static Booster? ActiveBooster
    {
        get => GameSession.Current.Part<Selection>().active;
        internal set => GameSession.Current.Part<Selection>().active = value;
    }

    /// <summary>The game's booster choice.</summary>
    sealed class Selection
    {
        public Booster? active;
    }

    /// <summary>Unmarks every booster picked for use (the level has ended).</summary>
    public static void ReleaseAllInUse() => GameLog.Once("boosters: release not built yet");

    /// <summary>Applies the booster to a cell; no effect is built yet, so it completes at once.</summary>
    public void Apply(GridCell gCell, Action? completeCallBack)
    {
        GameLog.Once("boosters: effects not built yet");
        completeCallBack?.Invoke();
    }
}
