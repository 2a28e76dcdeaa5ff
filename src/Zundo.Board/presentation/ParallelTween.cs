namespace Zundo;

/// <summary>Starts steps together and reports once all of them have called their completion. Used once.</summary>
public sealed class ParallelTween
{
    readonly List<Action<Action>> seqL = new();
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
        void Completed()
        {
            ended++;
            if (ended == count)
            {
                completeAction?.Invoke();
            }
        }
        int n = seqL.Count;
        for (int i = 0; i < n; i++)
        {
            seqL[i](Completed);
        }
    }
}
