namespace Zundo;

/// <summary>A fixed-length array whose indexer gives null outside its range and ignores writes there.</summary>
public class GenInd<T> where T : class
{
    public readonly T?[] cells;

    public GenInd(int size)
    {
        cells = new T?[Math.Max(0, size)];
    }

    public int Length => cells.Length;

    public bool ok(int index) => index >= 0 && index < cells.Length;

    public T? this[int index]
    {
        get => ok(index) ? cells[index] : null;
        set
        {
            if (ok(index))
            {
                cells[index] = value;
            }
        }
    }

    public T? GetMiddleCell() => this[Length / 2];
}
