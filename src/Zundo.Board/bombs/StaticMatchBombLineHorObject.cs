namespace Zundo;

/// <summary>A static match bomb that explodes its row.</summary>
public sealed class StaticMatchBombLineHorObject : StaticMatchBombObject
{
    public override void PlayExplodeAnimation(GridCell? gCell, float delay, Action? completeCallBack) => PlayLineAnimation(gCell, delay, horizontal: true, completeCallBack);

    public override void ExplodeArea(GridCell gCell, float delay, bool showEffect, bool fly, bool hitProtection, Action? completeCallBack) =>
        ExplodeLineArea(gCell, delay, showEffect, fly, hitProtection, completeCallBack);

    public override CellsGroup GetArea(GridCell gCell) => LineArea(gCell, horizontal: true);
}
