namespace Zundo;

/// <summary>A static match bomb that explodes its row.</summary>
public sealed class StaticMatchBombLineHorObject : StaticMatchBombObject
{
    public StaticMatchBombLineHorObject() => bombDirection = BombDir.Horizontal;
}
