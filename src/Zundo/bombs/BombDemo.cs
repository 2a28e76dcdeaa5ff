using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Sets bombs off by themselves, for screenshots: once the board first rests, one shape lays a click
/// bomb on the cell and sets it off; two shapes lay bombs of the pieces' own colours on the cell and
/// its right-hand neighbour and swap them, so they go off together.
/// </summary>
public sealed class BombDemo : Component, IUpdatable
{
    public List<BombDir> shapes = new();
    public int row;
    public int column;

    bool done;

    public void Update()
    {
        MissionWindowController.PlayIfShown();
        var board = MatchBoard.Instance;
        var set = board?.GOSet;
        if (done || board == null || set == null || shapes.Count == 0 || !BoardRestWaiter.IsResting(board))
        {
            return;
        }
        done = true;
        var a = board.CurrentGrid?[row, column];
        var b = board.CurrentGrid?[row, column + 1];
        if (a == null || (shapes.Count > 1 && b == null))
        {
            GameLog.Log("bomb demo: no such cell");
            return;
        }
        if (shapes.Count == 1)
        {
            var click = shapes[0] switch
            {
                BombDir.Horizontal => set.dynamicClickBombObjectHorizontal,
                BombDir.Radial => set.dynamicClickBombObjectRadial,
                _ => set.dynamicClickBombObjectVertical,
            };
            if (click != null && a.SetObject(click) != null)
            {
                board.ExplodeClickBomb(a);
            }
            return;
        }
        if (Lay(set, a, shapes[0]) && Lay(set, b!, shapes[1]))
        {
            SwapHelper.Swap(a, b!);
        }
    }

    static bool Lay(GameObjectsSet set, GridCell cell, BombDir shape)
    {
        var kind = cell.Match == null ? null : set.matchObjects.Find(m => m != null && m.id == cell.Match.id);
        var bomb = shape switch
        {
            BombDir.Horizontal => kind?.dynamicMatchBombObjectHorizontal,
            BombDir.Radial => kind?.dynamicMatchBombObjectRadial,
            _ => kind?.dynamicMatchBombObjectVertical,
        };
        return bomb != null && cell.SetObject(bomb) != null;
    }
}
