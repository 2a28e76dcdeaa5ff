namespace Zundo;

/// <summary>
/// Runs animated steps one after another: each step receives a completion callback and the next
/// step starts inside it. Used once: an owner that runs again builds a new sequence.
/// </summary>
public sealed class TweenSeq
{
    readonly List<Action<Action>> seqL = new();

    // every step gets the same hand-over: a sequence allocates one delegate, not a chain of closures
    Action? next;
    int index;
    int count;
    bool breakSeq;

    public bool IsComplete { get; private set; }

    public void Add(Action<Action> step) => seqL.Add(step);

    public void Start()
    {
        breakSeq = false;
        IsComplete = false;
        index = 0;
        count = seqL.Count;
        Next();
    }

    void Next()
    {
        if (breakSeq)
        {
            return;
        }
        if (index >= count || index >= seqL.Count)
        {
            IsComplete = true;
            return;
        }
        var step = seqL[index++];
        step(next ??= Next);
    }

    /// <summary>Stops the chain at the next hand-over; a running step is not stopped.</summary>
    public void Break()
    {
        breakSeq = true;
        seqL.Clear();
        IsComplete = true;
    }
}
