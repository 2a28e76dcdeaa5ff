/*
 * Create sends each cell's piece of a match group towards the group's lastMatchedCell and, when
 * those moves have reported done, calls BombCreate. That derives the shape from the group type and
 * hands over to SetBomb, which picks the setter for the bomb type. The caller's callback runs
 * last, so it finds the bomb step already finished.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>Turns a big match group into a bomb: pulls every piece into the group's most recently swapped cell and leaves the bomb its shape calls for.</summary>
public sealed class BombCreator : Component
{
    public Picture? glow;
    public SceneObject? scoreFlyer;

    /// <summary>The bomb shape a group leaves, or null for groups that leave none.</summary>
    public static BombDir? GetBombDir(MatchGroupType groupType) => groupType switch
    {
        MatchGroupType.Hor4 or MatchGroupType.Hor5 => BombDir.Vertical,
        MatchGroupType.Vert4 or MatchGroupType.Vert5 => BombDir.Horizontal,
        MatchGroupType.LT or MatchGroupType.MiddleLT or MatchGroupType.BigLT => BombDir.Radial,
        _ => null,
    };

    public void Create(BombType bombType, MatchGroup m, bool showScore, int score, Action? completeCallBack)
    {
        var bombCell = m.lastMatchedCell;
        if (bombCell == null)
        {
            // Without a target cell nothing moves and no bomb is made, yet the callback still runs
            // so the caller's sequence can go on.
            completeCallBack?.Invoke();
            return;
        }
        var pt = new ParallelTween();
        foreach (var c in m.Cells)
        {
            var cell = c;
            var piece = cell.Match;
            if (piece != null && glow != null)
            {
                Creator.CreateSprite(piece.Owner, glow, piece.Owner.Position, SortingOrder.BombCreator - 1);
            }
            // Each move has to call its done, or the completion below, and with it the bomb, would
            // not come.
            pt.Add(done => cell.MoveMatchAndCollect(bombCell, 0, CollectStyle.IntoBomb, done));
        }
        pt.Start(() =>
        {
            BombCreate(m, bombType, showScore, score);
            completeCallBack?.Invoke();
        });
    }

    public void BombCreate(MatchGroup m, BombType bombType, bool showScore, int score)
    {
        // The bomb lies across the match: a Hor4 group gives Vertical, a Vert4 group Horizontal.
        var dir = GetBombDir(m.GetGroupType());
        if (dir == null || m.lastMatchedCell == null)
        {
            return;
        }
        SetBomb(m.lastMatchedCell, bombType, dir.Value, m.lastMatchedID, showScore, score);
    }

    public void SetBomb(GridCell c, BombType bombType, BombDir bombDir, int matchID, bool showScore, int score)
    {
        // A bomb type without a case here leaves the cell as it is.
        switch (bombType)
        {
            case BombType.StaticMatch:
                SetStaticMatchBomb(c, bombDir, matchID, showScore, score);
                break;
            case BombType.DynamicMatch:
                SetDynamicMatchBomb(c, bombDir, matchID, showScore, score);
                break;
            case BombType.DynamicClick:
                SetDynamicClickBomb(c, bombDir, matchID, showScore, score);
                break;
        }
    }

    public void SetStaticMatchBomb(GridCell c, BombDir bombDir, int matchID, bool showScore, int score)
    {
        c.SetObject(c.goSet?.GetStaticMatchBombObject(bombDir, matchID));
        ShowScore(c, showScore, score);
    }

    /// <summary>
    /// Unlike the other two setters, this places two objects in order: the plain piece for matchID,
    /// then the bomb.
    /// </summary>
    public void SetDynamicMatchBomb(GridCell c, BombDir bombDir, int matchID, bool showScore, int score)
    {
        var template = c.goSet?.GetDynamicMatchBombObject(bombDir, matchID);
        // the fresh piece stands even when its kind has no bomb of that shape
        c.SetObject(matchID);
        c.SetObject(template);
        ShowScore(c, showScore, score);
    }

    public void SetDynamicClickBomb(GridCell c, BombDir bombDir, int matchID, bool showScore, int score)
    {
        c.SetObject(c.goSet?.GetDynamicClickBombObject(bombDir, matchID));
        ShowScore(c, showScore, score);
    }

    /// <summary>
    /// Call it after SetObject, because it looks up the bomb now in the cell. Nothing is shown for
    /// a score of 0 or when no bomb is found.
    /// </summary>
    void ShowScore(GridCell c, bool showScore, int score)
    {
        if (score >= 1 && showScore && c.GetBomb() is { } bomb)
        {
            bomb.InstantiateScoreFlyer(scoreFlyer, score);
        }
    }
}
