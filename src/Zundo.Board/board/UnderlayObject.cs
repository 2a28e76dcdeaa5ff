using Zundo.Platform;

namespace Zundo;

/// <summary>A layer under the piece that takes hits; a self-healing one comes back after being used up.</summary>
public class UnderlayObject : GridObject
{
    public List<Picture> protectionStateImages = new();
    public SceneObject? hitAnimTemplate;
    public bool self_healing;

    Picture? undamagedImage;

    public int Protection => LayerProtection(protectionStateImages, Hits);

    /// <summary>How often a self-healing underlay was used up and came back.</summary>
    public int HealCount { get; private set; }

    public override IReadOnlyList<Picture>? GetProtectionStateImages() => protectionStateImages;

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        undamagedImage = null;
        HealCount = 0;
    }

    /// <summary>Replaces the cell's underlay; refuses holes, blocked cells and starting hits beyond the pictures.</summary>
    public override GridObject? Create(GridCell? parent, int hits, Action<int>? targetCollectEvent)
    {
        if (parent == null || parent.IsDisabled || parent.Blocked != null || !StartHitsFit(protectionStateImages, hits))
        {
            return null;
        }
        var old = parent.Underlay;
        if (old != null)
        {
            Engine.World.Destroy(old.Owner);
        }
        var copy = (UnderlayObject)Instantiate(parent, hits);
        copy.undamagedImage = copy.ObjectImage;
        copy.ApplyStartHits(copy.protectionStateImages);
        copy.TargetCollectEvent = targetCollectEvent;
        copy.SetToFront(false);
        return copy;
    }

    /// <summary>A used-up underlay stays in its cell until it has counted; a self-healing one stays for good.</summary>
    public override void Hit(GridCell? gCell, Action? completeCallBack)
    {
        if (!TakeLayerHit(gCell, protectionStateImages, hitAnimTemplate, completeCallBack))
        {
            return;
        }
        RunUsedUp(completeCallBack, self_healing ? Heal : () => Engine.World.Destroy(Owner));
    }

    void Heal()
    {
        Hits = 0;
        HealCount++;
        ShowPicture(undamagedImage);
        SetToFront(false);
    }

    public override void SetToFront(bool set)
    {
        if (SRenderer != null)
        {
            SRenderer.SortingOrder = set ? SortingOrder.UnderToFront : SortingOrder.Under;
        }
    }

    public override string ToString() => "Underlay: " + id;
}
