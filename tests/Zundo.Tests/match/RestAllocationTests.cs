namespace Zundo.Tests;

public class RestAllocationTests
{
    // the second and third boards stand with bombs of every placement kind, pulsing; the fourth counts its time down
    [Theory]
    [InlineData(0, false)]
    [InlineData(12, true)]
    [InlineData(14, true)]
    [InlineData(5, false)]
    public void A_resting_board_allocates_nothing_per_frame_hints_and_glints_included(int level, bool bombs)
    {
        using var f = new GameFixture(level, seed: 9);
        Assert.True(f.Settle());
        Assert.Equal(bombs, f.Board.CurrentGrid!.Cells.Any(c => c.HasBomb));
        // a mouse resting on the footer keeps every button asking what is under it
        f.Host.Engine.Input.Feed(0, new System.Numerics.Vector2(540, 1790), false);
        // the hint repeats every 5 s and a glint plays every 5.3 s: each window sees both at least twice
        int frames = (int)(12f / f.Host.FrameTime);
        f.Host.Step(frames);
        int hints = 0;
        // the runtime may allocate once on this thread while it recompiles hot code; a real per-frame allocation shows in both windows
        long Window()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            bool was = false;
            for (int i = 0; i < frames; i++)
            {
                // the wall clock runs too: countdowns store their tick each second
                f.Host.WallClock.Advance(TimeSpan.FromSeconds(f.Host.FrameTime));
                f.Host.Step();
                bool showing = f.Board.HintShowing;
                hints += showing && !was ? 1 : 0;
                was = showing;
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        long first = Window();
        long second = Window();
        Assert.Equal(MatchBoardState.Iddle, f.Board.MbState);
        Assert.True(hints >= 4, $"{hints} hints shown");
        Assert.Equal(1, AnimPool.Count);
        Assert.Equal(0, Math.Min(first, second));
    }

    [Fact]
    public void The_hint_search_of_a_resting_board_allocates_nothing_once_it_has_run()
    {
        using var f = new GameFixture(0, seed: 9);
        Assert.True(f.Settle());
        var hints = f.Board.EstimateGroups!;
        hints.CancelTweens();
        hints.CreateGroups(2, true);
        var first = hints.mgList.Select(g => g.Cells.ToList()).ToList();
        long before = GC.GetAllocatedBytesForCurrentThread();
        hints.CreateGroups(2, true);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.NotEmpty(first);
        Assert.Equal(first, hints.mgList.Select(g => g.Cells.ToList()).ToList());
        Assert.Equal(0, bytes);
    }
}
