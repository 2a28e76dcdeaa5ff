using Zundo.Platform;

namespace Zundo;

public partial class GridObject
{
    /// <summary>Protection of a layered kind with N pictures: it takes N + 1 hits.</summary>
    protected static int LayerProtection(IReadOnlyList<Picture> pictures, int hits) => pictures.Count - hits + 1;

    /// <summary>Starting hits above the number of pictures are refused: such an object would start used up.</summary>
    protected static bool StartHitsFit(IReadOnlyList<Picture> pictures, int hits) => hits <= pictures.Count;

    /// <summary>Clamps the starting hits of a fresh copy and shows the picture of that protection state.</summary>
    protected void ApplyStartHits(IReadOnlyList<Picture> pictures)
    {
        Hits = Math.Clamp(Hits, 0, pictures.Count);
        if (pictures.Count > 0 && Hits > 0)
        {
            ShowPicture(pictures[Hits - 1]);
        }
    }

    protected void ShowPicture(Picture? picture)
    {
        if (SRenderer != null && picture != null)
        {
            SRenderer.Picture = picture;
        }
    }

    /// <summary>The hit effect belongs to the cell, so it stays when the object leaves or dies.</summary>
    protected void SpawnHitEffect(SceneObject? template, GridCell? gCell) =>
        AnimPool.Play(template, (gCell ?? ParentCell)?.Owner, Owner.Position, SortingOrder.MainExplode);

    /// <summary>
    /// Steps 1 to 4 of a layer hit: nothing on a used-up object, else one more hit, its picture and effect.
    /// True when this hit used the object up; the callback is then left to the caller.
    /// </summary>
    protected bool TakeLayerHit(GridCell? gCell, IReadOnlyList<Picture> pictures, SceneObject? hitAnimTemplate, Action? completeCallBack)
    {
        if (LayerProtection(pictures, Hits) <= 0)
        {
            completeCallBack?.Invoke();
            return false;
        }
        Hits++;
        if (pictures.Count > 0)
        {
            ShowPicture(pictures[Math.Min(Hits - 1, pictures.Count - 1)]);
        }
        SpawnHitEffect(hitAnimTemplate, gCell);
        if (LayerProtection(pictures, Hits) > 0)
        {
            PlayClip(ObstacleSounds.Hit);
            completeCallBack?.Invoke();
            return false;
        }
        PlayClip(ObstacleSounds.Break);
        return true;
    }

    /// <summary>The end of a used-up object: raised, counted after 0.05 s, then <paramref name="ending"/>.</summary>
    protected void RunUsedUp(Action? completeCallBack, Action ending)
    {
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
            completeCallBack?.Invoke();
            ending();
            done();
        });
        hitDestroySeq = seq;
        seq.Start();
    }

    /// <summary>Leaves the cell at once so the cell stops counting it, and says so in the log.</summary>
    protected void DetachDestroyed()
    {
        Detach();
        GameLog.Log("destroyed " + ToString());
    }
}
