namespace Zundo;

/// <summary>
/// Runs animated steps one after another: each step receives a completion callback and the next
/// step starts inside it. Used once: an owner that runs again builds a new sequence.
/// </summary>
public sealed class TweenSeq
{
    readonly List<Action<Action>> seqL = new();
    readonly List<Action> callBackL = new();
    Action? fullComplete;
    bool breakSeq;

    public bool IsComplete { get; private set; }

    public void Add(Action<Action> step) => seqL.Add(step);

    public void Start()
    {
        breakSeq = false;
        IsComplete = false;
        fullComplete = () => IsComplete = true;
        int n = seqL.Count;
        if (n == 0)
        {
            fullComplete();
            return;
        }

        var last = seqL[n - 1];
        callBackL.Add(() =>
        {
            if (breakSeq)
            {
                return;
            }
            last(() =>
            {
                if (!breakSeq)
                {
                    fullComplete();
                }
            });
        });
        for (int i = 0; i < n - 1; i++)
        {
            var step = seqL[n - 2 - i];
            int next = i;
            callBackL.Add(() =>
            {
                if (breakSeq)
                {
                    return;
                }
                step(() =>
                {
                    if (!breakSeq)
                    {
                        callBackL[next]();
                    }
                });
            });
        }
        if (!breakSeq)
        {
            callBackL[^1]();
        }
    }

    /// <summary>Stops the chain at the next hand-over; a running step is not stopped.</summary>
    public void Break()
    {
        breakSeq = true;
        callBackL.Clear();
        seqL.Clear();
        IsComplete = true;
    }
}
