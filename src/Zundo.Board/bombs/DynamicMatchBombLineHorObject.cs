namespace Zundo;

/// <summary>A bomb carried by a piece that explodes its row.</summary>
public sealed class DynamicMatchBombLineHorObject : DynamicMatchBombObject
{
    public DynamicMatchBombLineHorObject() => bombDirection = BombDir.Horizontal;
}
