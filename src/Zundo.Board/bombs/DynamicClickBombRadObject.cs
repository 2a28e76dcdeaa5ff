namespace Zundo;

/// <summary>A click bomb that explodes its row and its column, through a horizontal and a vertical line bomb.</summary>
public sealed class DynamicClickBombRadObject : DynamicClickBombObject
{
    public DynamicClickBombRadObject() => bombDirection = BombDir.Radial;
}
