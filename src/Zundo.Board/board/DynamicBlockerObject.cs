using Zundo.Platform;

namespace Zundo;

/// <summary>
/// A blocker in the piece layer: it takes the piece's place, falls with the fill, is never matched,
/// swapped or shuffled, and breaks under side hits.
/// </summary>
public class DynamicBlockerObject : GridObject
{
    public string? privateClip;
    public List<Picture> protectionStateImages = new();
    public SceneObject? hitAnimTemplate;

    public int Protection => LayerProtection(protectionStateImages, Hits);

    public override IReadOnlyList<Picture>? GetProtectionStateImages() => protectionStateImages;

    /// <summary>Replaces the cell's movable object; refuses holes, blocked cells and starting hits beyond the pictures.</summary>
    public override GridObject? Create(GridCell? parent, int hits, Action<int>? targetCollectEvent)
    {
        // with more starting hits than pictures the breaking hit would never come
        if (!StartHitsFit(protectionStateImages, hits))
        {
            return null;
        }
        var copy = CreateReplacingDynamic<DynamicBlockerObject>(parent, hits, targetCollectEvent);
        copy?.ApplyStartHits(copy.protectionStateImages);
        return copy;
    }

    /// <summary>Every hit shows and sounds; the one that finds all pictures used breaks it.</summary>
    public override void Hit(GridCell? gCell, Action? completeCallBack)
    {
        int old = Hits;
        int n = protectionStateImages.Count;
        Hits++;
        if (n > 0)
        {
            ShowPicture(protectionStateImages[Math.Min(old, n - 1)]);
        }
        SpawnHitEffect(hitAnimTemplate, gCell);
        PlayClip(privateClip);
        if (old != n)
        {
            completeCallBack?.Invoke();
            return;
        }
        // the cell is free for the fill from the breaking hit on
        DetachDestroyed();
        var seq = new TweenSeq();
        seq.Add(done =>
        {
            SetToFront(true);
            done();
        });
        seq.Add(DelayAction.Step(Owner, 0.05f));
        seq.Add(done =>
        {
            TargetCollectEvent?.Invoke(id);
            PlayClip(privateClip);
            completeCallBack?.Invoke();
            Engine.World.Destroy(Owner);
            done();
        });
        hitDestroySeq = seq;
        seq.Start();
    }

    public override void SetToFront(bool set)
    {
        if (SRenderer != null)
        {
            int order = set ? SortingOrder.MainToFront : SortingOrder.Main;
            SRenderer.SortingOrder = order + (ParentCell?.AddRenderOrder ?? 0);
        }
    }

    public override string ToString() => "DynamicBlocker: " + id;
}
