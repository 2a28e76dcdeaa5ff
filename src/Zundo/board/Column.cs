namespace Zundo;

/// <summary>One column of a grid; index 0 is the top cell.</summary>
public sealed class Column<T> : CellArray<T> where T : GridCell
{
    public Column(int size)
        : base(size)
    {
    }

    /// <summary>The column's top spawner, or null.</summary>
    public Spawner? Spawn { get; set; }

    public T? GetTopDynamic() => GetMinDynamic();

    public T? GetBottomDynamic() => GetMaxDynamic();
}
