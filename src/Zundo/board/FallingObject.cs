/*
 * Creates a falling object in a cell and later takes it out again. Create replaces the cell's
 * dynamic object with a copy that carries the target callback; Collect detaches the object and
 * runs a timed sequence of sound, effect and flight, ending in that callback and the object's
 * destruction.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>An object that moves with the fill and is collected at the bottom of its path.</summary>
public class FallingObject : GridObject
{
    public string? privateClip;
    public SceneObject? collectAnimTemplate;
    public bool canSwap;

    /// <summary>Leaves the cell, plays its clip and effect, flies to the target display and counts.</summary>
    public void Collect(float delay, bool showEffect, bool fly, Action? completeCallBack)
    {
        Detach();
        BeginFlight();
        var seq = new TweenSeq();
        if (delay > 0)
        {
            seq.Add(DelayAction.Step(Owner, delay));
        }
        seq.Add(done =>
        {
            PlayClip(privateClip);
            done();
        });
        if (showEffect)
        {
            seq.Add(done =>
            {
                SpawnEffect(collectAnimTemplate, Owner, SortingOrder.MainExplode);
                done();
            });
            seq.Add(DelayAction.Step(Owner, 1f));
            seq.Add(done =>
            {
                SetToFront(true);
                done();
            });
        }
        if (fly)
        {
            seq.Add(done =>
            {
                var target = MatchBoard.Instance?.FlyTarget ?? Owner.Position;
                // The move is started but not awaited: the step after it lasts 0.15 against the
                // move's 0.4, so the collection is counted while the object is still flying.
                SimpleTween.Move(Owner, Owner.Position, target, 0.4f).SetEase(EaseAnim.EaseInQuad);
                done();
            });
            seq.Add(DelayAction.Step(Owner, 0.15f));
        }
        seq.Add(done =>
        {
            TargetCollectEvent?.Invoke(id);
            EndFlight();
            completeCallBack?.Invoke();
            // After a flight the 0.6 delay outlasts the roughly 0.25 left of the move; without one
            // there is nothing to wait for.
            Engine.World.Destroy(Owner, fly ? 0.6f : 0f);
            done();
        });
        collectSequence = seq;
        seq.Start();
    }

    public override void SetToFront(bool set)
    {
        if (SRenderer != null)
        {
            SRenderer.SortingOrder = set ? SortingOrder.MainToFront : SortingOrder.Main;
        }
    }

    public override GridObject? Create(GridCell? parent, Action<int>? targetCollectEvent)
    {
        // Returns null and leaves the cell untouched when there is no cell, or it is a hole or
        // blocked.
        if (parent == null || parent.IsDisabled || parent.Blocked != null)
        {
            return null;
        }
        var old = parent.DynamicObject;
        if (old != null)
        {
            Engine.World.Destroy(old.Owner);
        }
        var copy = (FallingObject)Instantiate(parent);
        copy.TargetCollectEvent = targetCollectEvent;
        copy.SetToFront(false);
        return copy;
    }

    public override string ToString() => "FallingObject: " + id;
}
