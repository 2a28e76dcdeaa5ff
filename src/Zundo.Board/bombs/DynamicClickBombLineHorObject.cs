namespace Zundo;

/// <summary>A click bomb that explodes its row.</summary>
public sealed class DynamicClickBombLineHorObject : DynamicClickBombObject
{
    public DynamicClickBombLineHorObject() => bombDirection = BombDir.Horizontal;
}
