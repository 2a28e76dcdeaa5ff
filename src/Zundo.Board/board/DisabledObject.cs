namespace Zundo;

/// <summary>The marker that takes a cell out of the board (a hole).</summary>
public class DisabledObject : GridObject
{
    /// <summary>Clears the cell; in play the whole cell is switched off, in edit only its picture is hidden.</summary>
    public override GridObject? Create(GridCell? parent, int hits, Action<int>? targetCollectEvent)
    {
        if (parent == null)
        {
            return null;
        }
        parent.DestroyGridObjects();
        var copy = Instantiate(parent, hits);
        copy.TargetCollectEvent = targetCollectEvent;
        if (parent.gMode == GameMode.Play)
        {
            parent.Owner.SetActive(false);
        }
        else if (parent.Background != null)
        {
            parent.Background.Enabled = false;
        }
        if (copy.SRenderer != null)
        {
            copy.SRenderer.SortingOrder = SortingOrder.Blocked;
        }
        return copy;
    }

    public override string ToString() => "Disabled: " + id;
}
