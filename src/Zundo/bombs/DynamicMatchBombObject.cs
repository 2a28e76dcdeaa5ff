namespace Zundo;

/// <summary>A bomb carried by a piece, set off when the piece is matched.</summary>
public class DynamicMatchBombObject : BombObject
{
}
