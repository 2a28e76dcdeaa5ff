using Zundo.Platform;

namespace Zundo;

/// <summary>An object that moves with the fill and is collected once no overlay covers it.</summary>
public class TreasureObject : GridObject
{
    public string? privateClip;
    public SceneObject? collectAnimTemplate;

    public override string ToString() => "Treasure: " + id;
}
