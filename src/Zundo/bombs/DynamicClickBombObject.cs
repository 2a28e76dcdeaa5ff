namespace Zundo;

/// <summary>A bomb that takes the place of a piece, set off by a tap.</summary>
public class DynamicClickBombObject : BombObject
{
}
