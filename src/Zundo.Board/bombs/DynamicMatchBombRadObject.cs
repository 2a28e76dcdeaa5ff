using Zundo.Platform;

namespace Zundo;

/// <summary>A bomb carried by a piece that explodes its row and its column, through a horizontal and a vertical line bomb.</summary>
public sealed class DynamicMatchBombRadObject : DynamicMatchBombObject
{
    public BombObject? bombLineHorTemplate;
    public BombObject? bombLineVertTemplate;
    BombObject? r1;
    BombObject? r2;

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        r1 = null;
        r2 = null;
    }

    (BombObject? Hor, BombObject? Vert) Lines() => RadialLines(bombLineHorTemplate, bombLineVertTemplate, ref r1, ref r2);

    public override void PlayExplodeAnimation(GridCell? gCell, float delay, Action? completeCallBack) => PlayRadialAnimation(gCell, delay, Lines, completeCallBack);

    public override void ExplodeArea(GridCell gCell, float delay, bool showEffect, bool fly, bool hitProtection, Action? completeCallBack) =>
        ExplodeRadialArea(gCell, showEffect, fly, hitProtection, Lines(), completeCallBack);
}
