using System.Numerics;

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

    /// <summary>
    /// Puts the column's spawner 1.3 cell pitches above its top cell (the first open cell, or the
    /// very top one with <see cref="SpawnerStyle.DisabledAligned"/>). <paramref name="pitch"/> is the
    /// world row pitch, used when the column has a single cell.
    /// </summary>
    public Spawner? CreateTopSpawner(Spawner template, SpawnerStyle style, float pitch)
    {
        GridCell? cell;
        if (style == SpawnerStyle.DisabledAligned)
        {
            cell = this[0];
            if (cell != null && (cell.Blocked != null || cell.IsDisabled))
            {
                cell = null;
            }
        }
        else
        {
            cell = GetTopDynamic();
        }
        if (cell == null)
        {
            Spawn = null;
            return null;
        }
        float d = Length >= 2 ? this[0]!.Owner.Position.Y - this[1]!.Owner.Position.Y : pitch;
        Spawn = cell.CreateSpawner(template, new Vector3(0, -1.3f * d, 0));
        return Spawn;
    }
}
