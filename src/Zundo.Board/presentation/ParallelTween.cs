namespace Zundo;

/// <summary>Starts steps together and reports once all of them have called their completion. Used once.</summary>
public sealed class ParallelTween
{
    readonly List<Action<Action>> seqL = new();
    Action? completeAction;
    Action? completed;
    int count;
    int ended;

    public void Add(Action<Action> step)
    {
        seqL.Add(step);
        count++;
    }

    public void Start(Action? completeAction)
    {
        if (count == 0)
        {
            completeAction?.Invoke();
            return;
        }
        this.completeAction = completeAction;
        // one completion delegate for every step
        var done = completed ??= Completed;
        int n = seqL.Count;
        for (int i = 0; i < n; i++)
        {
            seqL[i](done);
        }
    }

    void Completed()
    {
        ended++;
        if (ended == count)
        {
            completeAction?.Invoke();
        }
    }
}
