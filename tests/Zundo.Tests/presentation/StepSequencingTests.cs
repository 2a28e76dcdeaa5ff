/*
 * Checks the two step runners. TweenSeq starts a step only after the one before it has called its
 * callback, while ParallelTween starts its steps together and reports once, after the last has
 * finished. A step is an action that receives its own completion callback. Recorder builds such
 * steps, logs each start and either calls back at once or keeps the callback until the test
 * releases it, so the order of events is set by hand, without a host or a clock.
 */
namespace Zundo.Tests;

public class StepSequencingTests
{
    sealed class Recorder
    {
        public readonly List<string> Log = new();
        public readonly Dictionary<string, Action> Pending = new();

        /// <summary>A step that completes when <see cref="Complete"/> is called with its name.</summary>
        public Action<Action> Later(string name) => done =>
        {
            Log.Add("start " + name);
            // Keyed by name, so two waiting steps of one test need different names or the later
            // callback replaces the earlier.
            Pending[name] = done;
        };

        public Action<Action> Now(string name) => done =>
        {
            Log.Add("run " + name);
            done();
        };

        /// <summary>
        /// Throws KeyNotFoundException for a step that has not started, so completing it also
        /// proves that the chain reached it.
        /// </summary>
        public void Complete(string name) => Pending[name]();
    }

    [Fact]
    public void Sequence_without_steps_is_complete_at_once()
    {
        var seq = new TweenSeq();
        seq.Start();
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Synchronous_steps_run_in_order_inside_start()
    {
        var r = new Recorder();
        var seq = new TweenSeq();
        seq.Add(r.Now("a"));
        seq.Add(r.Now("b"));
        seq.Add(r.Now("c"));
        seq.Start();
        Assert.Equal(["run a", "run b", "run c"], r.Log);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Each_step_starts_only_when_the_previous_completes()
    {
        var r = new Recorder();
        var seq = new TweenSeq();
        seq.Add(r.Later("a"));
        seq.Add(r.Later("b"));
        seq.Start();
        Assert.Equal(["start a"], r.Log);
        r.Complete("a");
        Assert.Equal(["start a", "start b"], r.Log);
        Assert.False(seq.IsComplete);
        r.Complete("b");
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Break_while_a_step_runs_stops_the_chain_at_the_next_hand_over()
    {
        var r = new Recorder();
        var seq = new TweenSeq();
        foreach (var n in new[] { "1", "2", "3", "4" })
        {
            seq.Add(r.Later(n));
        }
        seq.Start();
        r.Complete("1");
        // Step 2 is still running here. The sequence counts as complete at once, and the late
        // callback of step 2 must not start step 3.
        seq.Break();
        Assert.True(seq.IsComplete);
        r.Complete("2");
        Assert.Equal(["start 1", "start 2"], r.Log);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Parallel_group_without_steps_completes_at_once()
    {
        int calls = 0;
        new ParallelTween().Start(() => calls++);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData("a", "b", "c")]
    [InlineData("c", "a", "b")]
    [InlineData("b", "c", "a")]
    public void Parallel_group_completes_once_after_the_last_step_in_any_order(string first, string second, string third)
    {
        var r = new Recorder();
        var group = new ParallelTween();
        group.Add(r.Later("a"));
        group.Add(r.Later("b"));
        group.Add(r.Later("c"));
        int calls = 0;
        group.Start(() => calls++);
        // Steps start in the order they were added, whatever order the row completes them in.
        Assert.Equal(["start a", "start b", "start c"], r.Log);
        r.Complete(first);
        r.Complete(second);
        Assert.Equal(0, calls);
        r.Complete(third);
        Assert.Equal(1, calls);
    }
}
