/*
 * Tests the order, the inline running and the cancelling of jobs in DecodeQueue. Each test starts
 * from HeldQueue, whose single lane is blocked by a job until Release is set, so later jobs are
 * sure to be still waiting when they are inspected.
 */
using Zundo.Desktop;

namespace Zundo.Tests;

public class DecodeQueueTests
{
    // one lane held busy, so what is queued behind it waits
    static (DecodeQueue<int> Queue, ManualResetEventSlim Release, Task<int> Busy) HeldQueue()
    {
        var queue = new DecodeQueue<int>(1);
        var release = new ManualResetEventSlim();
        var started = new ManualResetEventSlim();
        var busy = queue.Add(() =>
        {
            started.Set();
            release.Wait();
            return 0;
        });
        // Waiting for the start proves that the lane has taken the blocking job, so it no longer
        // counts as waiting and later jobs can't overtake it.
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)));
        return (queue, release, busy);
    }

    [Fact]
    public async Task Jobs_run_in_the_order_asked_no_more_at_once_than_its_lanes()
    {
        var (queue, release, busy) = HeldQueue();
        var order = new List<int>();
        var tasks = Enumerable.Range(1, 4).Select(i => queue.Add(() =>
        {
            lock (order)
            {
                order.Add(i);
            }
            return i;
        })).ToList();
        // Only the four new jobs count here, as the blocking one is already running.
        Assert.Equal(4, queue.Waiting);

        release.Set();
        await Task.WhenAll([busy, .. tasks]).WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        Assert.Equal([1, 2, 3, 4], order);
    }

    [Fact]
    public async Task A_job_waited_for_before_its_turn_runs_on_the_waiting_thread_and_a_cancelled_one_never_runs()
    {
        var (queue, release, busy) = HeldQueue();
        bool ran = false;
        int here = Environment.CurrentManagedThreadId;
        var dropped = queue.Add(() =>
        {
            ran = true;
            return 1;
        });
        var wanted = queue.Add(() => Environment.CurrentManagedThreadId);

        // The lane is still blocked, so Result has to run the job on this thread; waiting for the
        // lane would hang, because release is set only further down.
        Assert.Equal(here, queue.Result(wanted));
        // Cancelling a waiting job completes its task with the given value, here -1. Once a job
        // has run, as busy has below, Cancel returns false.
        Assert.True(queue.Cancel(dropped, -1));
        Assert.Equal(-1, await dropped);
        release.Set();
        await busy.WaitAsync(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        Assert.False(queue.Cancel(busy, -1));
        Assert.False(ran);
    }
}
