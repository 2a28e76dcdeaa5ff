using Zundo.Platform;

namespace Zundo;

/// <summary>A cover over the piece that takes hits and may block matching or movement.</summary>
public class OverlayObject : GridObject
{
    public BlockProps blockProps;
    public List<Picture> protectionStateImages = new();
    public SceneObject? hitAnimTemplate;

    public bool BlockMatch => blockProps == BlockProps.BlockMatch || blockProps == BlockProps.BlockMovement;

    public bool BlockMovement => blockProps == BlockProps.BlockMovement;

    public int Protection => protectionStateImages.Count - Hits + 1;

    public override IReadOnlyList<Picture>? GetProtectionStateImages() => protectionStateImages;

    public override string ToString() => "Overlay: " + id;
}
