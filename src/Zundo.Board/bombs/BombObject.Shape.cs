using Zundo.Platform;

namespace Zundo;

public partial class BombObject
{
    /// <summary>The radial bomb's line bombs (from the catalogue) and their hidden copies once it goes off.</summary>
    public BombObject? bombLineHorTemplate;
    public BombObject? bombLineVertTemplate;
    BombObject? r1;
    BombObject? r2;

    /// <summary>How this bomb's blast covers the board, chosen from <see cref="bombDirection"/>.</summary>
    public BlastShape Shape => BlastShape.Of(bombDirection);

    public virtual void PlayExplodeAnimation(GridCell? gCell, float delay, Action? completeCallBack) => Shape.PlayExplodeAnimation(this, gCell, delay, completeCallBack);

    public virtual void ExplodeArea(GridCell gCell, float delay, bool showEffect, bool fly, bool hitProtection, Action? completeCallBack) =>
        Shape.ExplodeArea(this, gCell, delay, showEffect, fly, hitProtection, completeCallBack);

    public virtual CellsGroup GetArea(GridCell gCell) => Shape.GetArea(this, gCell);

    (BombObject? Hor, BombObject? Vert) Lines() => RadialLines(bombLineHorTemplate, bombLineVertTemplate, ref r1, ref r2);

    /// <summary>A bomb's blast: its area, its visual and its explosion, one instance per shape.</summary>
    public abstract class BlastShape
    {
        static readonly BlastShape row = new Line(horizontal: true);
        static readonly BlastShape column = new Line(horizontal: false);
        static readonly BlastShape cross = new Cross();

        public static BlastShape Of(BombDir dir) => dir switch
        {
            BombDir.Horizontal => row,
            BombDir.Radial => cross,
            _ => column,
        };

        public abstract void PlayExplodeAnimation(BombObject bomb, GridCell? gCell, float delay, Action? completeCallBack);

        public abstract void ExplodeArea(BombObject bomb, GridCell gCell, float delay, bool showEffect, bool fly, bool hitProtection, Action? completeCallBack);

        public abstract CellsGroup GetArea(BombObject bomb, GridCell gCell);
    }

    /// <summary>A row or a column.</summary>
    sealed class Line(bool horizontal) : BlastShape
    {
        public override void PlayExplodeAnimation(BombObject bomb, GridCell? gCell, float delay, Action? completeCallBack) =>
            bomb.PlayLineAnimation(gCell, delay, horizontal, completeCallBack);

        public override void ExplodeArea(BombObject bomb, GridCell gCell, float delay, bool showEffect, bool fly, bool hitProtection, Action? completeCallBack) =>
            bomb.ExplodeLineArea(gCell, delay, showEffect, fly, hitProtection, completeCallBack);

        public override CellsGroup GetArea(BombObject bomb, GridCell gCell) => LineArea(gCell, horizontal);
    }

    /// <summary>The row and the column together, through a horizontal and a vertical line bomb.</summary>
    sealed class Cross : BlastShape
    {
        public override void PlayExplodeAnimation(BombObject bomb, GridCell? gCell, float delay, Action? completeCallBack) =>
            bomb.PlayRadialAnimation(gCell, delay, bomb.Lines, completeCallBack);

        public override void ExplodeArea(BombObject bomb, GridCell gCell, float delay, bool showEffect, bool fly, bool hitProtection, Action? completeCallBack) =>
            bomb.ExplodeRadialArea(gCell, showEffect, fly, hitProtection, bomb.Lines(), completeCallBack);

        // the two line bombs explode the cells; the cross names none of its own
        public override CellsGroup GetArea(BombObject bomb, GridCell gCell) => new();
    }
}
