using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>The bench's bomb-rich board: every rest, a third of the plain pieces get a bomb of their own kind.</summary>
public sealed class CascadeBoard
{
    public int Laid { get; private set; }

    public void LayBombs(MatchBoard board)
    {
        var set = GameConstructSet.Instance?.GOSet;
        var grid = board.CurrentGrid;
        if (set == null || grid == null)
        {
            return;
        }
        foreach (var cell in grid.Cells)
        {
            if (cell.Match is not { } piece || cell.HasBomb || (cell.Row * 2 + cell.Column) % 3 != 0)
            {
                continue;
            }
            var kind = set.matchObjects.Find(m => m != null && m.id == piece.id);
            if (kind == null)
            {
                continue;
            }
            // alternate the three kinds of bomb so rows, columns and areas all go off
            var bomb = ((cell.Row + cell.Column) % 3) switch
            {
                0 => kind.dynamicMatchBombObjectHorizontal,
                1 => kind.dynamicMatchBombObjectVertical,
                _ => kind.dynamicMatchBombObjectRadial,
            };
            if (bomb != null && cell.SetObject(bomb) != null)
            {
                Laid++;
            }
        }
    }
}
