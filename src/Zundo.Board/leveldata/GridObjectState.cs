namespace Zundo;

/// <summary>The stored state of one cell object: its id and the hits it has taken.</summary>
public sealed class GridObjectState
{
    public int id;
    public int hits;

    public GridObjectState()
    {
    }

    public GridObjectState(int id, int hits)
    {
        this.id = id;
        this.hits = hits;
    }
}
