using Zundo.Platform;

namespace Zundo;

/// <summary>An object that fills its cell alone; a destroyable one breaks under side hits.</summary>
public class BlockedObject : GridObject
{
    public bool destroyable;
    public List<Picture> protectionStateImages = new();
    public SceneObject? hitAnimTemplate;

    public int Protection => LayerProtection(protectionStateImages, Hits);

    public override IReadOnlyList<Picture>? GetProtectionStateImages() => protectionStateImages;

    /// <summary>Takes the cell alone: everything in it goes; refuses starting hits beyond the pictures.</summary>
    public override GridObject? Create(GridCell? parent, int hits, Action<int>? targetCollectEvent)
    {
        if (parent == null || !StartHitsFit(protectionStateImages, hits))
        {
            return null;
        }
        parent.DestroyGridObjects();
        var copy = (BlockedObject)Instantiate(parent, hits);
        copy.ApplyStartHits(copy.protectionStateImages);
        copy.TargetCollectEvent = targetCollectEvent;
        copy.SetToFront(false);
        return copy;
    }

    /// <summary>One that is not destroyable takes no hit at all.</summary>
    public override void Hit(GridCell? gCell, Action? completeCallBack)
    {
        if (!destroyable)
        {
            completeCallBack?.Invoke();
            return;
        }
        if (!TakeLayerHit(gCell, protectionStateImages, hitAnimTemplate, completeCallBack))
        {
            return;
        }
        DetachDestroyed();
        RunUsedUp(completeCallBack, () => Engine.World.Destroy(Owner));
    }

    public override void SetToFront(bool set)
    {
        if (SRenderer != null)
        {
            SRenderer.SortingOrder = SortingOrder.Blocked;
        }
    }

    public override string ToString() => "Blocked: " + id;
}
