using Zundo.Platform;

namespace Zundo;

/// <summary>A small visual on a cell where new pieces enter the board.</summary>
public sealed class Spawner : Component
{
    public GridCell? gridCell;

    protected override void OnCloned(CloneMap map) => gridCell = null;

    /// <summary>A new piece of a random kind of the level, created in the fed cell at the spawner's position.</summary>
    public GridObject? Get()
    {
        var board = gridCell?.Board;
        var sc = SpawnController.Instance;
        if (board == null || sc == null)
        {
            return null;
        }
        var piece = sc.Get(gridCell, board.CurrentGrid?.LcSet, board.GOSet, board, Owner.Position);
        if (piece != null && board.CurrentGrid != null)
        {
            EdgeClip.Attach(piece, board.CurrentGrid);
        }
        return piece;
    }
}
