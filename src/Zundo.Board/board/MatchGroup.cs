namespace Zundo;

/// <summary>A group of equal pieces to collect, or a hint: a pair plus the piece one swap brings into line.</summary>
public sealed class MatchGroup : CellsGroup
{
    /// <summary>Hint: the cell a piece must move into.</summary>
    public GridCell? est1;

    /// <summary>Hint: the piece that must move there.</summary>
    public GridCell? est2;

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
        var pt = new ParallelTween();
        foreach (var c in Cells)
        {
            pt.Add(c.ZoomMatch);
        }
        pt.Start(callback);
    }

    public void CancelTween()
    {
        foreach (var c in Cells)
        {
            c.CancelTween();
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
