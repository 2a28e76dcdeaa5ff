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
        CollectToTarget(delay, showEffect, fly, privateClip, collectAnimTemplate, 1f, completeCallBack);
    }

    public override void SetToFront(bool set)
    {
        if (SRenderer != null)
        {
            SRenderer.SortingOrder = set ? SortingOrder.MainToFront : SortingOrder.Main;
        }
    }

    public override GridObject? Create(GridCell? parent, int hits, Action<int>? targetCollectEvent) => CreateReplacingDynamic<FallingObject>(parent, hits, targetCollectEvent);

    public override string ToString() => "FallingObject: " + id;
}
