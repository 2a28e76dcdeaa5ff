namespace Zundo;

/// <summary>One row of a grid; index 0 is the leftmost cell.</summary>
public sealed class Row<T> : CellArray<T> where T : GridCell
{
    public Row(int size)
        : base(size)
    {
    }

    public T? GetLeftDynamic() => GetMinDynamic();

    public T? GetRightDynamic() => GetMaxDynamic();
}
