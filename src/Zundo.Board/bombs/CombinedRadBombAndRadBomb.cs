/*
 * Explodes a square of cells around the target in a wave. Nothing is prepared during the burst:
 * Explode calls ExplodeArea, which reads the area from the grid only then, and gives each cell its
 * own delay in one parallel tween.
 */
using System.Numerics;

namespace Zundo;

/// <summary>Two radial bombs: the square of cells within <see cref="radius"/> of the target cell, exploding outwards by distance.</summary>
public sealed class CombinedRadBombAndRadBomb : CombinedBomb
{
    public int radius = 2;

    public override void PlayExplodeAnimation(GridCell? gCell, float delay, Action? completeCallBack) =>
        PlayBurst(gCell, delay, 1f, null, completeCallBack);

    protected override void Explode(GridCell gCell, Action? completeCallBack) =>
        ExplodeArea(gCell, 0, true, true, false, true, completeCallBack);

    public override void ExplodeArea(GridCell gCell, float delay, bool sequenced, bool showEffect, bool fly, bool hitProtection, Action? completeCallBack)
    {
        Engine.World.Destroy(Owner);
        var pt = new ParallelTween();
        var origin = gCell.Owner.Position;
        foreach (var c in GetArea(gCell).Cells)
        {
            var cell = c;
            var p = cell.Owner.Position;
            // The delay is the flat distance from the target, ignoring Z, over WaveSpeed: the
            // target waits 0, and a cell twice as far waits twice as long. Unsequenced, all cells
            // get 0.
            float t = sequenced ? Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(origin.X, origin.Y)) / BombObject.WaveSpeed : 0f;
            pt.Add(done => GridCell.ExplodeCell(cell, t, showEffect, fly, hitProtection, done));
        }
        pt.Start(completeCallBack);
    }

    /// <summary>The target cell first, then ring by ring outwards.</summary>
    public override CellsGroup GetArea(GridCell gCell)
    {
        var area = new CellsGroup();
        area.Add(gCell);
        var grid = gCell.Board?.CurrentGrid;
        // The surroundings are added only if the grid still holds this very cell at its row and
        // column; otherwise the area is the target alone.
        if (grid != null && ReferenceEquals(grid[gCell.Row, gCell.Column], gCell))
        {
            area.AddRange(grid.GetAroundArea(gCell, radius).Cells);
        }
        return area;
    }
}
