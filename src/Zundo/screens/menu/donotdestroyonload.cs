using Zundo;

// the scene components keep their own lower-case names, outside the game's namespace
#pragma warning disable CS8981

/// <summary>Keeps one object of its kind across screen changes: the first one stays, a later one removes itself.</summary>
public sealed class donotdestroyonload : KeptOnce<donotdestroyonload>
{
}
