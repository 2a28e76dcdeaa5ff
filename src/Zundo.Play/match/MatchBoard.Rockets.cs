/*
 * Plays the remaining moves of a won level as line bombs. Rockets picks and shuffles the cells,
 * PlaceRocket turns each into a bomb of the board's bombType, and after one second they explode
 * together. The board waits throughout; the last callback spends the moves and returns to Fill, so
 * a level with more moves comes back here through MakeStep.
 */
using Zundo.Platform;

namespace Zundo;

public sealed partial class MatchBoard
{
    /// <summary>The automatic win with bombs: up to ten random pieces become line bombs that all go off within two seconds.</summary>
    void Rockets()
    {
        SetControlActivity(false, false);
        var grid = CurrentGrid!;
        // One cell for each move, ten at most: 14 moves left ask for 10 cells, 3 ask for 3.
        var candidates = grid.GetRandomMatch(Math.Min(WinController.MovesRest, 10));
        candidates.RemoveAll(static c => c.MatchProtected);
        var random = Engine.Random;
        // Swaps each place, from the last down, with a random one at or before it, which gives a
        // fair shuffle. The upper bound i + 1 is exclusive, so a piece may also stay where it is.
        for (int i = candidates.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (candidates[i], candidates[j]) = (candidates[j], candidates[i]);
        }
        // Taken after the protected cells are dropped, so the moves spent at the end match the
        // bombs placed.
        int count = candidates.Count;
        MbState = MatchBoardState.Waiting;
        foreach (var c in candidates)
        {
            PlaceRocket(c, random.Range(0, 2) == 0 ? BombDir.Horizontal : BombDir.Vertical);
        }
        DelayAction.Run(Owner, 1f, () =>
        {
            if (count == 0)
            {
                // nothing left to turn into a bomb: spend the moves, or automatic play would never end
                WinController.MakeMove(WinController.MovesRest);
                MbState = MatchBoardState.Fill;
                SetControlActivity(true, true);
                return;
            }
            var pt = new ParallelTween();
            foreach (var c in candidates)
            {
                var cell = c;
                float delay = random.Range(0f, 2f);
                pt.Add(done => cell.ExplodeBomb(delay, true, true, false, done));
            }
            // Runs once, after the slowest bomb, and spends the moves for all of them together.
            pt.Start(() =>
            {
                WinController.MakeMove(count);
                MbState = MatchBoardState.Fill;
                SetControlActivity(true, true);
            });
        });
    }

    void PlaceRocket(GridCell cell, BombDir dir)
    {
        // A cell without a match piece uses id 0. Click bombs are looked up by direction alone, so
        // the id does not matter for them.
        int id = cell.Match?.id ?? 0;
        switch (bombType)
        {
            case BombType.StaticMatch:
                StaticMatchBombObject.Create(cell, GOSet?.GetStaticMatchBombObject(dir, id), TargetCollectEventHandler);
                break;
            case BombType.DynamicMatch:
                DynamicMatchBombObject.Create(cell, GOSet?.GetDynamicMatchBombObject(dir, id), TargetCollectEventHandler)?.SetToFront(true);
                break;
            default:
                DynamicClickBombObject.Create(cell, GOSet?.GetDynamicClickBombObject(dir), TargetCollectEventHandler)?.SetToFront(true);
                break;
        }
    }
}
