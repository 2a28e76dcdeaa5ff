/*
 * Puts a cover on a cell and wears it down by hits. Create works on a template: it checks the
 * cell, removes the old overlay and sets up a copy there. Hit passes each blow to the shared layer
 * code and, once that reports the cover used up, detaches and destroys it.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>A cover over the piece that takes hits and may block matching or movement.</summary>
public class OverlayObject : GridObject
{
    public BlockProps blockProps;
    public List<Picture> protectionStateImages = new();
    public SceneObject? hitAnimTemplate;

    /// <summary>
    /// Blocking movement implies blocking matches, so a cover set to BlockMovement answers true to
    /// both properties.
    /// </summary>
    public bool BlockMatch => blockProps == BlockProps.BlockMatch || blockProps == BlockProps.BlockMovement;

    public bool BlockMovement => blockProps == BlockProps.BlockMovement;

    public int Protection => LayerProtection(protectionStateImages, Hits);

    public override IReadOnlyList<Picture>? GetProtectionStateImages() => protectionStateImages;

    /// <summary>Replaces the cell's overlay; refuses holes, blocked cells and starting hits beyond the pictures.</summary>
    public override GridObject? Create(GridCell? parent, int hits, Action<int>? targetCollectEvent)
    {
        // These checks precede the removal of the old overlay, so a refused call leaves the cell
        // unchanged.
        if (parent == null || parent.IsDisabled || parent.Blocked != null || !StartHitsFit(protectionStateImages, hits))
        {
            return null;
        }
        var old = parent.Overlay;
        if (old != null)
        {
            Engine.World.Destroy(old.Owner);
        }
        var copy = (OverlayObject)Instantiate(parent, hits);
        copy.ApplyStartHits(copy.protectionStateImages);
        copy.TargetCollectEvent = targetCollectEvent;
        copy.SetToFront(false);
        return copy;
    }

    public override void Hit(GridCell? gCell, Action? completeCallBack)
    {
        // On false this method returns without running the callback, which TakeLayerHit has
        // already received.
        if (!TakeLayerHit(gCell, protectionStateImages, hitAnimTemplate, completeCallBack))
        {
            return;
        }
        DetachDestroyed();
        // Destruction waits inside the action handed to RunUsedUp, after the detach.
        RunUsedUp(completeCallBack, () => Engine.World.Destroy(Owner));
    }

    public override void SetToFront(bool set)
    {
        if (SRenderer != null)
        {
            SRenderer.SortingOrder = set ? SortingOrder.OverToFront : SortingOrder.Over;
        }
    }

    public override string ToString() => "Overlay: " + id;
}
