using Zundo.Platform;

namespace Zundo;

/// <summary>An object that fills its cell alone; a destroyable one breaks under side hits.</summary>
public class BlockedObject : GridObject
{
    public bool destroyable;
    public List<Picture> protectionStateImages = new();
    public SceneObject? hitAnimTemplate;

    public int Protection => protectionStateImages.Count - Hits + 1;

    public override IReadOnlyList<Picture>? GetProtectionStateImages() => protectionStateImages;

    public override string ToString() => "Blocked: " + id;
}
