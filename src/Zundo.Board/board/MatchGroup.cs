namespace Zundo;

/// <summary>A group of equal pieces to collect, or a hint: a pair plus the piece one swap brings into line.</summary>
public sealed class MatchGroup : CellsGroup
{
    /// <summary>Hint: the cell a piece must move into.</summary>
    public GridCell? est1;

    /// <summary>Hint: the piece that must move there.</summary>
    public GridCell? est2;

    Action? showCallBack;
    int zoomsLeft;

    public override void Clear()
    {
        base.Clear();
        est1 = null;
        est2 = null;
    }

    public MatchGroupType GetGroupType()
    {
        int n = Length;
        bool row = IsHorizonal();
        bool column = IsVertical();
        return n switch
        {
            4 when row => MatchGroupType.Hor4,
            4 when column => MatchGroupType.Vert4,
            5 when column => MatchGroupType.Vert5,
            5 when row => MatchGroupType.Hor5,
            5 => MatchGroupType.LT,
            6 => MatchGroupType.MiddleLT,
            7 => MatchGroupType.BigLT,
            _ => MatchGroupType.Simple,
        };
    }

    /// <summary>Every cell's piece zooms together; the callback runs when all have finished.</summary>
    public void Show(Action? callback)
    {
        // hints repeat on a resting board: a counter and static callbacks, no parallel sequence
        showCallBack = callback;
        zoomsLeft = Cells.Count;
        if (zoomsLeft == 0)
        {
            EndShow();
            return;
        }
        for (int i = 0; i < Cells.Count; i++)
        {
            Cells[i].ZoomMatch(static g => ((MatchGroup)g).ZoomDone(), this);
        }
    }

    void ZoomDone()
    {
        if (--zoomsLeft == 0)
        {
            EndShow();
        }
    }

    void EndShow()
    {
        var cb = showCallBack;
        showCallBack = null;
        cb?.Invoke();
    }

    public void CancelTween() => CancelTween(null);

    /// <summary>As <see cref="CancelTween()"/>, passing over the cells in <paramref name="done"/> and adding the others to it.</summary>
    public void CancelTween(HashSet<GridCell>? done)
    {
        showCallBack = null;
        zoomsLeft = 0;
        foreach (var c in Cells)
        {
            if (done == null || done.Add(c))
            {
                c.CancelTween();
            }
        }
    }

    public bool SameCells(MatchGroup other)
    {
        if (other.Length != Length)
        {
            return false;
        }
        foreach (var c in Cells)
        {
            if (!other.Contain(c))
            {
                return false;
            }
        }
        return true;
    }
}
