namespace Zundo;

/// <summary>One booster kind in the player's inventory; the active one acts on the next tapped cell.</summary>
public sealed partial class Booster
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
    public static void ReleaseAllInUse() => ReleaseAllInUseImpl();

    static partial void ReleaseAllInUseImpl();

    /// <summary>Applies the booster to a cell; completes at once when the cell does not suit it.</summary>
    public void Apply(GridCell gCell, Action? completeCallBack) => ApplyToCell(gCell, completeCallBack);

    partial void ApplyToCellImpl(GridCell gCell, Action? completeCallBack, ref bool handled);

    void ApplyToCell(GridCell gCell, Action? completeCallBack)
    {
        bool handled = false;
        ApplyToCellImpl(gCell, completeCallBack, ref handled);
        if (!handled)
        {
            completeCallBack?.Invoke();
        }
    }
}
