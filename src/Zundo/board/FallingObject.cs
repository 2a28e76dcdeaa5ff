using Zundo.Platform;

namespace Zundo;

/// <summary>An object that moves with the fill and is collected at the bottom of its path.</summary>
public class FallingObject : GridObject
{
    public string? privateClip;
    public SceneObject? collectAnimTemplate;
    public bool canSwap;

    public override string ToString() => "FallingObject: " + id;
}
