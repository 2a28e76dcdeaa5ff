/*
 * Holds the hit pictures of a piece-layer blocker and derives its remaining protection from them
 * and the hits taken.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>A blocker standing with the piece layer.</summary>
public class DynamicBlockerObject : GridObject
{
    public string? privateClip;
    public List<Picture> protectionStateImages = new();
    public SceneObject? hitAnimTemplate;

    /// <summary>
    /// With two pictures this is 3 before any hit and 0 after three.
    /// </summary>
    public int Protection => protectionStateImages.Count - Hits + 1;

    public override IReadOnlyList<Picture>? GetProtectionStateImages() => protectionStateImages;

    public override string ToString() => "DynamicBlocker: " + id;
}
