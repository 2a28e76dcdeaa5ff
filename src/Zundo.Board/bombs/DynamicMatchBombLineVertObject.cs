namespace Zundo;

/// <summary>A bomb carried by a piece that explodes its column.</summary>
public sealed class DynamicMatchBombLineVertObject : DynamicMatchBombObject
{
    public DynamicMatchBombLineVertObject() => bombDirection = BombDir.Vertical;
}
