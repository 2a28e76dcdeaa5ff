namespace Zundo;

/// <summary>A bomb carried by a piece that explodes its column.</summary>
public sealed class DynamicMatchBombLineVertObject : DynamicMatchBombObject
{
    public override void PlayExplodeAnimation(GridCell? gCell, float delay, Action? completeCallBack) => PlayLineAnimation(gCell, delay, horizontal: false, completeCallBack);

    public override void ExplodeArea(GridCell gCell, float delay, bool showEffect, bool fly, bool hitProtection, Action? completeCallBack) =>
        ExplodeLineArea(gCell, delay, showEffect, fly, hitProtection, completeCallBack);

    public override CellsGroup GetArea(GridCell gCell) => LineArea(gCell, horizontal: false);
}
