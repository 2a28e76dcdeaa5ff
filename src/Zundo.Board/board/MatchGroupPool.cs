namespace Zundo;

/// <summary>
/// Match groups handed out again after every <see cref="Reset"/>, so a search repeated on a resting
/// board (the hint every few seconds) makes no new ones. A group is valid until the next reset.
/// </summary>
public sealed class MatchGroupPool
{
    readonly List<MatchGroup> groups = new();
    int used;

    public void Reset() => used = 0;

    /// <summary>An empty group: a pooled one, or a new one when all are in use.</summary>
    public MatchGroup Rent()
    {
        if (used == groups.Count)
        {
            groups.Add(new MatchGroup());
        }
        var g = groups[used++];
        g.Clear();
        return g;
    }
}
