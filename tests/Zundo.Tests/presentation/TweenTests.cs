/*
 * Checks SimpleTween, the integer counter TweenIntValue built for animated numbers, and the easing
 * functions. A test starts a tween, steps the host by frames of a chosen length and compares the
 * reported values and completion counts. Finished tweens go back to a pool and their entries are
 * used again, so several tests look at what happens when an entry is freed, restarted or taken
 * over while callbacks still run. Cancelling by owner has to stay right through all of that.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class TweenTests
{
    /// <summary>
    /// Each test picks a frame length that makes the expected values easy to work out, such as 0.25
    /// s for four equal parts of a second.
    /// </summary>
    static HeadlessHost Host(float frame) => new(frameTime: frame);

    [Fact]
    public void A_linear_tween_reports_each_frame_and_ends_exactly_on_its_end_value()
    {
        using var host = Host(0.25f);
        var values = new List<float>();
        int completed = 0;
        SimpleTween.Value(host.World.Create("o"), 0, 10, 1).SetOnUpdate(values.Add).AddCompleteCallBack(() => completed++);
        host.Step(4);
        Assert.Equal([2.5f, 5f, 7.5f, 10f], values);
        Assert.Equal(1, completed);
        // Two more frames after the end show that a finished tween reports nothing further.
        host.Step(2);
        Assert.Equal(4, values.Count);
    }

    [Fact]
    public void A_delay_holds_the_tween_and_the_remainder_of_a_frame_is_not_carried_over()
    {
        using var host = Host(0.2f);
        var values = new List<float>();
        SimpleTween.Value(host.World.Create("o"), 0, 1, 1).SetDelay(0.5f).SetOnUpdate(values.Add);
        // Three frames of 0.2 s pass the 0.5 s delay with 0.1 s to spare. That rest is dropped, so
        // the fourth frame reports 0.2 and not 0.3.
        host.Step(3);
        Assert.Empty(values);
        host.Step();
        Assert.Single(values);
        Assert.Equal(0.2f, values[0], 4);
    }

    [Fact]
    public void A_zero_length_tween_reports_its_end_and_completes_on_its_first_frame()
    {
        using var host = Host(0.1f);
        float last = -1;
        bool done = false;
        // The owner may be null. With a length of zero the tween goes straight to 7, whatever the
        // ease.
        SimpleTween.Value(null, 3, 7, 0).SetEase(EaseAnim.EaseOutBounce).SetOnUpdate(v => last = v).AddCompleteCallBack(() => done = true);
        host.Step();
        Assert.Equal(7, last);
        Assert.True(done);
    }

    [Theory]
    [InlineData(true, CancelCondition.AsIs, 5f, 1)]
    [InlineData(false, CancelCondition.SetEndValue, 10f, 0)]
    [InlineData(false, CancelCondition.SetStartValue, 0f, 0)]
    public void Cancelling_by_owner_reports_once_more_and_runs_completions_only_when_asked(bool onComplete, CancelCondition condition, float lastReported, int completions)
    {
        using var host = Host(0.5f);
        var owner = host.World.Create("o");
        var values = new List<float>();
        int completed = 0;
        var t = SimpleTween.Value(owner, 0, 10, 1).SetOnUpdate(values.Add).AddCompleteCallBack(() => completed++);
        host.Step();
        // One frame of 0.5 s has brought the value to 5. Cancel then reports a second time: 5 as
        // it is, 10 for the end value or 0 for the start value.
        SimpleTween.Cancel(owner, onComplete, condition);
        Assert.Equal([5f, lastReported], values);
        Assert.Equal(completions, completed);
        Assert.True(t.IsFree);
        // The entry is free by now, so a second cancel that asks for completions must not run them
        // again.
        SimpleTween.Cancel(owner, true);
        Assert.Equal(completions, completed);
    }

    [Fact]
    public void A_cycled_tween_completes_every_lap_and_restarts_without_its_delay()
    {
        using var host = Host(0.5f);
        int laps = 0;
        var values = new List<float>();
        SimpleTween.Value(null, 0, 1, 1).SetDelay(0.5f).SetCycled().SetOnUpdate(values.Add).AddCompleteCallBack(() => laps++);
        // Frame 1 is used up by the delay, frames 2 and 3 make the first lap, 4 and 5 the second.
        // If the delay came back on each lap, frame 4 would report nothing.
        host.Step(5);
        Assert.Equal(2, laps);
        Assert.Equal([0.5f, 1f, 0.5f, 1f], values);
    }

    [Fact]
    public void Ids_start_at_two_and_every_reuse_takes_a_new_one()
    {
        using var host = Host(0.1f);
        var first = SimpleTween.Value(null, 0, 1, 0);
        // Holds whichever tests ran before only because a new host begins with a fresh tween pool.
        Assert.Equal(2, first.ID);
        host.Step();
        // The zero-length tween ended in the step above and freed its entry, so this call gets the
        // same object back. A kept reference can therefore stand for a later tween, and only the
        // ID tells the two apart.
        var reused = SimpleTween.Value(null, 0, 1, 1);
        Assert.Same(first, reused);
        Assert.Equal(3, reused.ID);
    }

    [Fact]
    public void A_move_tween_moves_its_object_and_a_time_scale_of_zero_freezes_it()
    {
        using var host = Host(0.5f);
        var obj = host.World.Create("o");
        SimpleTween.Move(obj, Vector3.Zero, new Vector3(4, 2, 0), 1);
        host.Clock.TimeScale = 0;
        host.Step(3);
        Assert.Equal(Vector3.Zero, obj.Position);
        host.Clock.TimeScale = 1;
        // The three frozen frames must not count. One frame of 0.5 s is half the duration, so the
        // object stands halfway to (4, 2, 0).
        host.Step();
        Assert.Equal(new Vector3(2, 1, 0), obj.Position);
    }

    [Theory]
    [InlineData(0, 300, 100f, 3f)]
    [InlineData(0, 50, 100f, 1f)]
    [InlineData(0, 150, 100f, 1.5f)]
    public void Int_counter_speed_is_bounded_by_the_minimum_and_maximum_time(int start, int target, float perSecond, float seconds)
    {
        using var host = Host(0.05f);
        int shown = start;
        var counter = new TweenIntValue(host.World.Create("c"), start, 1f, 3f, true, v => shown = v);
        // The time is distance divided by speed, kept between 1 and 3 s: 300 / 100 gives 3 s, 50 /
        // 100 gives 0.5 s and is raised to 1 s, 150 / 100 gives 1.5 s and stays.
        counter.Tween(target, perSecond);
        // Looks 0.1 s before the expected end and again 0.05 s after it, which pins the duration
        // to that window.
        host.StepSeconds(seconds - 0.1f);
        Assert.NotEqual(target, shown);
        host.StepSeconds(0.15f);
        Assert.Equal(target, shown);
    }

    [Fact]
    public void Int_counter_that_only_counts_up_jumps_down_at_once()
    {
        using var host = Host(0.05f);
        int shown = 0;
        var counter = new TweenIntValue(null, 100, 1f, 3f, true, v => shown = v);
        // No frame is stepped: for a lower target the callback runs inside Tween itself, and the
        // value is already 40 when it returns.
        counter.Tween(40, 100);
        Assert.Equal(40, shown);
        Assert.Equal(40, counter.value);
    }

    [Theory]
    [InlineData(EaseAnim.EaseLinear)]
    [InlineData(EaseAnim.EaseInSine)]
    [InlineData(EaseAnim.EaseInOutQuad)]
    [InlineData(EaseAnim.EaseOutCubic)]
    [InlineData(EaseAnim.EaseInOutQuart)]
    [InlineData(EaseAnim.EaseInQuint)]
    [InlineData(EaseAnim.EaseInOutExpo)]
    [InlineData(EaseAnim.EaseInOutCirc)]
    [InlineData(EaseAnim.EaseOutBack)]
    [InlineData(EaseAnim.EaseInOutBack)]
    [InlineData(EaseAnim.EaseInElastic)]
    [InlineData(EaseAnim.EaseInOutElastic)]
    [InlineData(EaseAnim.EaseInBounce)]
    [InlineData(EaseAnim.EaseOutBounce)]
    [InlineData(EaseAnim.EaseInOutBounce)]
    public void Easing_runs_from_no_change_to_the_whole_change(EaseAnim ease)
    {
        var f = Easing.Get(ease)!;
        Assert.Equal(0f, f(0, 8, 2), 3);
        // The arguments are time, change and duration. This samples just short of the duration, so
        // the result is compared to one decimal only.
        Assert.Equal(8f, f(1.99999f, 8, 2), 1);
    }

    [Theory]
    [InlineData(EaseAnim.EaseInQuad, 0.5f, 0.25f)]
    [InlineData(EaseAnim.EaseOutQuad, 0.5f, 0.75f)]
    [InlineData(EaseAnim.EaseInOutCubic, 0.25f, 0.0625f)]
    [InlineData(EaseAnim.EaseInSine, 0.5f, 0.29289323f)]
    [InlineData(EaseAnim.EaseOutBounce, 0.5f, 0.765625f)]
    [InlineData(EaseAnim.EaseOutElastic, 0.5f, -0.0026529f)]
    public void Easing_values_follow_their_formulas(EaseAnim ease, float p, float expected)
    {
        // With a change and a duration of 1, p is the part of the time passed and the result the
        // part of the change made. EaseInQuad gives 0.5 * 0.5 = 0.25, and EaseInOutCubic gives 4 *
        // 0.25 cubed = 0.0625.
        Assert.Equal(expected, Easing.Get(ease)!(p, 1, 1), 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tween_started_in_a_completion_that_frees_its_own_entry_still_runs_to_its_end(bool byCancel)
    {
        // the shuffle's last jump lands, its callback draws new pieces (cancelling the jumping one's tweens) and starts the landings
        using var host = Host(0.1f);
        var owner = host.World.Create("old");
        var next = host.World.Create("new");
        int landings = 0;
        float reached = 0;
        var jump = SimpleTween.Value(owner, 0, 1, 0.1f).AddCompleteCallBack(() =>
        {
            // Frees the entry whose callbacks are running right now, so the next Value may take
            // that same entry. The rest of the old completion must neither free the new tween nor
            // run its callbacks early.
            SimpleTween.Cancel(owner, false);
            SimpleTween.Value(next, 0, 1, 0.2f).SetOnUpdate(v => reached = v).AddCompleteCallBack(() => { }).AddCompleteCallBack(() => landings++);
        }).AddCompleteCallBack(() => { });
        if (byCancel)
        {
            // Runs the completions at once, outside a frame. Without it the jump ends in the first
            // of the four frames, which leaves three for the landing of 0.2 s.
            jump.Cancel(true);
        }
        host.Step(4);
        Assert.Equal((1f, 1), (reached, landings));
    }

    [Theory]
    [InlineData("entry reused by another owner")]
    [InlineData("restarted after it ended")]
    [InlineData("replaced in its own completion")]
    [InlineData("pool shrank and its spares came back")]
    [InlineData("a second tween of the owner ended")]
    public void Cancelling_by_owner_finds_every_running_tween_whatever_happened_to_the_pool(string history)
    {
        using var host = Host(0.1f);
        var first = host.World.Create("first");
        var owner = host.World.Create("owner");
        int completions = 0;
        void Count() => completions++;
        // Every case leaves the owner with running tweens that call Count and differs only in how
        // their entries came about.
        switch (history)
        {
            case "entry reused by another owner":
                SimpleTween.Value(first, 0, 1, 0.1f);
                host.Step();
                // Takes the entry that the first object's tween has just freed, so the entry must
                // now be found under the new owner and no longer under the old.
                SimpleTween.Value(owner, 0, 1, 1).AddCompleteCallBack(Count);
                break;
            case "restarted after it ended":
                var ended = SimpleTween.Value(owner, 0, 1, 0.1f);
                host.Step();
                ended.Restart();
                // Added after Restart, so the first end of this tween is not counted.
                ended.AddCompleteCallBack(Count);
                break;
            case "replaced in its own completion":
                SimpleTween.Value(first, 0, 1, 0.1f).AddCompleteCallBack(() => SimpleTween.Value(owner, 0, 1, 1).AddCompleteCallBack(Count));
                host.Step();
                break;
            case "pool shrank and its spares came back":
                // Lengths of 0.1, 0.2 and 0.3 s make the 80 tweens end in different frames. Ten
                // frames are more than enough for all of them.
                for (int i = 0; i < 80; i++)
                {
                    SimpleTween.Value(first, 0, 1, 0.1f * (1 + i % 3));
                }
                host.Step(10);
                for (int i = 0; i < 60; i++)
                {
                    SimpleTween.Value(i % 2 == 0 ? owner : first, 0, 1, 5).AddCompleteCallBack(i % 2 == 0 ? Count : null);
                }
                break;
            case "a second tween of the owner ended":
                SimpleTween.Value(owner, 0, 1, 1).AddCompleteCallBack(Count);
                // Ends after one frame, while the owner's longer tween runs on and must still be
                // found.
                SimpleTween.Value(owner, 0, 1, 0.1f);
                host.Step();
                break;
        }
        // The 60 tweens alternate between the two objects, so 30 of them belong to the owner.
        int expected = history == "pool shrank and its spares came back" ? 30 : 1;
        SimpleTween.Cancel(first, false);
        // Cancelling the first object must not touch a tween of the owner, even one in an entry
        // the first object used before.
        Assert.Equal(0, completions);
        SimpleTween.Cancel(owner, true);
        Assert.Equal(expected, completions);
    }
}
