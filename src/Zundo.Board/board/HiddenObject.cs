using Zundo.Platform;

namespace Zundo;

/// <summary>A mark under the underlay that counts once hit and spreads along matched groups.</summary>
public class HiddenObject : GridObject
{
    /// <summary>Shown when the mark is hit in a cell; the start-up hit has no cell and shows nothing.</summary>
    public SceneObject? hitAnimTemplate;

    public int Protection => 1 - Hits;

    /// <summary>Replaces the cell's mark; refuses holes and blocked cells.</summary>
    public override GridObject? Create(GridCell? parent, int hits, Action<int>? targetCollectEvent)
    {
        if (parent == null || parent.IsDisabled || parent.Blocked != null)
        {
            return null;
        }
        var old = parent.Hidden;
        if (old != null)
        {
            Engine.World.Destroy(old.Owner);
        }
        var copy = (HiddenObject)Instantiate(parent, hits);
        copy.TargetCollectEvent = targetCollectEvent;
        copy.SetToFront(false);
        return copy;
    }

    /// <summary>The first hit counts the mark; the mark stays, and later hits only complete.</summary>
    public override void Hit(GridCell? gCell, Action? completeCallBack)
    {
        if (Protection <= 0)
        {
            completeCallBack?.Invoke();
            return;
        }
        Hits++;
        ShowPicture(ObjectImage);
        if (gCell != null)
        {
            SpawnHitEffect(hitAnimTemplate, gCell);
        }
        if (Protection > 0)
        {
            completeCallBack?.Invoke();
            return;
        }
        // a found hidden object stays where it lies
        RunUsedUp(completeCallBack, static () => { });
    }

    public override void SetToFront(bool set)
    {
        if (SRenderer != null)
        {
            SRenderer.SortingOrder = set ? SortingOrder.HiddenToFront : SortingOrder.Hidden;
        }
    }

    public override string ToString() => "Hidden: " + id;
}
