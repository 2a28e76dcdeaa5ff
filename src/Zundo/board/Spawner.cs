using Zundo.Platform;

namespace Zundo;

/// <summary>A small visual on a cell where new pieces enter the board.</summary>
public sealed class Spawner : Component
{
    public GridCell? gridCell;

    protected override void OnCloned(CloneMap map) => gridCell = null;
}
