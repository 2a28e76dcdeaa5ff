namespace Zundo.Desktop;

/// <summary>
/// Decodes pictures a few at a time, in the order they were asked for. A screen-sized picture is held
/// twice while it decodes (its compressed rows and its pixels); started all at once, a start's dozen
/// pictures would stack those copies into the process's highest memory of the session. A job the game
/// waits for before a worker took it runs on the waiting thread instead, so asking late never waits
/// behind the queue.
/// </summary>
public sealed class DecodeQueue<T>(int lanes)
{
    readonly object gate = new();
    readonly List<Job> waiting = new();
    int running;

    sealed class Job(Func<T> work)
    {
        public readonly Func<T> Work = work;
        public readonly TaskCompletionSource<T> Done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    /// <summary>Jobs not taken by a worker yet.</summary>
    public int Waiting
    {
        get
        {
            lock (gate)
            {
                return waiting.Count;
            }
        }
    }

    /// <summary>Queues the work; its task completes once a worker (or a waiter) has run it.</summary>
    public Task<T> Add(Func<T> work)
    {
        var job = new Job(work);
        bool start;
        lock (gate)
        {
            waiting.Add(job);
            start = running < lanes;
            if (start)
            {
                running++;
            }
        }
        if (start)
        {
            Task.Run(Lane);
        }
        return job.Done.Task;
    }

    /// <summary>The task's result, running its work here and now when no worker has taken it yet.</summary>
    public T Result(Task<T> task)
    {
        if (Take(task) is { } job)
        {
            Run(job);
        }
        return task.Result;
    }

    /// <summary>Drops the task's work when no worker has taken it: the task then ends with <paramref name="none"/>. False when it runs or ran.</summary>
    public bool Cancel(Task<T> task, T none)
    {
        if (Take(task) is not { } job)
        {
            return false;
        }
        job.Done.TrySetResult(none);
        return true;
    }

    Job? Take(Task<T> task)
    {
        lock (gate)
        {
            int i = waiting.FindIndex(j => j.Done.Task == task);
            if (i < 0)
            {
                return null;
            }
            var job = waiting[i];
            waiting.RemoveAt(i);
            return job;
        }
    }

    void Lane()
    {
        while (true)
        {
            Job job;
            lock (gate)
            {
                if (waiting.Count == 0)
                {
                    running--;
                    return;
                }
                job = waiting[0];
                waiting.RemoveAt(0);
            }
            Run(job);
        }
    }

    static void Run(Job job)
    {
        try
        {
            job.Done.TrySetResult(job.Work());
        }
        catch (Exception e)
        {
            job.Done.TrySetException(e);
        }
    }
}
