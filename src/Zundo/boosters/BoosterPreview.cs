using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// While a cell booster waits for its cell, outlines the cells it would work on under the pointer;
/// a right click puts the booster back unspent. Does nothing while no booster is active.
/// </summary>
public sealed class BoosterPreview : Component, IUpdatable
{
    public Picture? outlinePicture;

    /// <summary>A screen point used instead of the mouse (demos and screenshots).</summary>
    public System.Numerics.Vector2? pointOverride;
    readonly List<SpriteRenderer> outlines = new();
    GridCell? shownFor;
    CellBoosterFunc? shownFunc;
    int shown;

    /// <summary>The cells outlined now.</summary>
    public IReadOnlyList<SpriteRenderer> Outlines => outlines.GetRange(0, shown);

    public void Update()
    {
        var active = Booster.ActiveBooster;
        if (active is { Applying: false } && Engine.Input.SecondaryClicked)
        {
            active.DeActivateBooster();
            active = null;
        }
        var func = active?.SceneEffect as CellBoosterFunc;
        var board = MatchBoard.Instance;
        // only while the booster waits for its cell, not while its effect plays
        if (func == null || board?.CurrentGrid == null || active!.Applying)
        {
            Hide();
            return;
        }
        var cell = CellUnder(board.CurrentGrid, Engine.Camera.ScreenToWorld(pointOverride ?? Engine.Input.MousePosition));
        if (ReferenceEquals(cell, shownFor) && ReferenceEquals(func, shownFunc))
        {
            return;
        }
        Hide();
        shownFor = cell;
        shownFunc = func;
        if (cell == null || !func.TargetTest(cell))
        {
            return;
        }
        foreach (var c in func.GetPreviewArea(cell).Cells)
        {
            Outline(c);
        }
    }

    /// <summary>The cell whose square holds the world point, or null.</summary>
    static GridCell? CellUnder(MatchGrid grid, Vector3 world)
    {
        foreach (var c in grid.Cells)
        {
            var d = world - c.Owner.Position;
            var half = c.Owner.LossyScale * 0.5f;
            if (MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y && !c.IsDisabled)
            {
                return c;
            }
        }
        return null;
    }

    void Outline(GridCell c)
    {
        if (shown == outlines.Count)
        {
            var sr = Creator.CreateSprite(Owner, outlinePicture, c.Owner.Position, SortingOrder.Booster - 1);
            sr.Owner.Name = "preview";
            outlines.Add(sr);
        }
        var o = outlines[shown++];
        o.Owner.SetActive(true);
        o.Owner.Position = c.Owner.Position;
        o.Owner.LocalScale = c.Owner.LossyScale;
        o.Color = new Color(1f, 0.55f, 0.3f, 1f);
    }

    void Hide()
    {
        for (int i = 0; i < shown; i++)
        {
            if (!outlines[i].IsDestroyed)
            {
                outlines[i].Owner.SetActive(false);
            }
        }
        shown = 0;
        shownFor = null;
        shownFunc = null;
    }
}
