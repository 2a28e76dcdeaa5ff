using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The board-wide source of new pieces: a random kind among the level's colours.</summary>
public sealed class SpawnController : SingleInstance<SpawnController>
{
    readonly List<MatchObject> candidates = new();

    // a level's colours do not change in play, and every spawned piece asks for them
    LevelConstructSet? kindsOf;
    GameObjectsSet? kindsFrom;
    List<MatchObject> kinds = new();

    /// <summary>Creates a random piece of the level in the cell (replacing its dynamic object) at the world position.</summary>
    public GridObject? Get(GridCell? gridCell, LevelConstructSet? lCSet, GameObjectsSet? gOSet, IBoardContext? mBoard, Vector3 position)
    {
        if (gridCell == null || lCSet == null || gOSet == null)
        {
            return null;
        }
        var template = GetMainRandom(lCSet, gOSet, null);
        if (template == null)
        {
            return null;
        }
        var piece = template.Create(gridCell, mBoard != null ? mBoard.TargetCollectEventHandler : null);
        if (piece != null)
        {
            piece.Owner.Position = position;
        }
        return piece;
    }

    /// <summary>
    /// A main piece kind of the level drawn uniformly, leaving out the excluded ones; null when none is left.
    /// Drawing one entry is the same as taking the first of a uniformly shuffled list.
    /// </summary>
    public MatchObject? GetMainRandom(LevelConstructSet lCSet, GameObjectsSet gOSet, IReadOnlyCollection<MatchObject>? exclude)
    {
        candidates.Clear();
        if (!ReferenceEquals(lCSet, kindsOf) || !ReferenceEquals(gOSet, kindsFrom))
        {
            kinds = lCSet.GetMatchObjects(gOSet);
            kindsOf = lCSet;
            kindsFrom = gOSet;
        }
        foreach (var m in kinds)
        {
            if (exclude == null || !exclude.Contains(m))
            {
                candidates.Add(m);
            }
        }
        if (candidates.Count == 0)
        {
            return null;
        }
        return candidates[Engine.Random.Range(0, candidates.Count)];
    }
}
