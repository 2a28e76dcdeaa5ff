namespace Zundo;

/// <summary>A bomb fixed to its cell, set off by a match there.</summary>
public class StaticMatchBombObject : BombObject
{
}
