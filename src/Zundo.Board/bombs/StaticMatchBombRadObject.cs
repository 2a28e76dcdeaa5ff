namespace Zundo;

/// <summary>A static match bomb that explodes its row and its column, through a horizontal and a vertical line bomb.</summary>
public sealed class StaticMatchBombRadObject : StaticMatchBombObject
{
    public StaticMatchBombRadObject() => bombDirection = BombDir.Radial;
}
