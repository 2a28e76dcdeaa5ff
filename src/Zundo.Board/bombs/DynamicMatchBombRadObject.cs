namespace Zundo;

/// <summary>A bomb carried by a piece that explodes its row and its column, through a horizontal and a vertical line bomb.</summary>
public sealed class DynamicMatchBombRadObject : DynamicMatchBombObject
{
    public DynamicMatchBombRadObject() => bombDirection = BombDir.Radial;
}
