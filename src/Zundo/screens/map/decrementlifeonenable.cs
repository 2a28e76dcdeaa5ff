using Zundo;
using Zundo.Platform;

// the scene components keep their own lower-case names, outside the game's namespace
#pragma warning disable CS8981

/// <summary>Takes one life when it first becomes active.</summary>
public sealed class decrementlifeonenable : Component
{
    protected override void Start() => MatchPlayer.Instance?.deleteLifes();
}
