namespace Zundo;

/// <summary>A click bomb that explodes its column.</summary>
public sealed class DynamicClickBombLineVertObject : DynamicClickBombObject
{
    public DynamicClickBombLineVertObject() => bombDirection = BombDir.Vertical;
}
