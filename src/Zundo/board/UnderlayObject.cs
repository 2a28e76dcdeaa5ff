using Zundo.Platform;

namespace Zundo;

/// <summary>A layer under the piece that takes hits; a self-healing one comes back after being used up.</summary>
public class UnderlayObject : GridObject
{
    public List<Picture> protectionStateImages = new();
    public SceneObject? hitAnimTemplate;
    public bool self_healing;

    public int Protection => protectionStateImages.Count - Hits + 1;

    public override IReadOnlyList<Picture>? GetProtectionStateImages() => protectionStateImages;

    public override string ToString() => "Underlay: " + id;
}
