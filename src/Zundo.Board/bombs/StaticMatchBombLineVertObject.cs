namespace Zundo;

/// <summary>A static match bomb that explodes its column.</summary>
public sealed class StaticMatchBombLineVertObject : StaticMatchBombObject
{
    public StaticMatchBombLineVertObject() => bombDirection = BombDir.Vertical;
}
