namespace Zundo.Tests;

public class PlayAllocationTests
{
    /// <summary>Bytes a played frame may allocate on average: spawned pieces and effects are copies of templates, the rest should be pooled.</summary>
    const long BoundPerFrame = 256;

    [Theory]
    [InlineData(0, 3UL)]
    [InlineData(12, 5UL)]
    // bombs made and set off: area blasts and blasted pieces
    [InlineData(14, 5UL)]
    public void A_played_stretch_allocates_little_per_frame(int level, ulong seed)
    {
        using var f = new GameFixture(level, seed);
        var player = f.Host.World.Create("AutoPlayer").AddComponent<AutoPlayer>();
        // the first swaps fill the pools and let the runtime compile what play needs
        Assert.True(f.Host.StepUntil(() => player.SwapsMade >= 3, 6000));
        int swapsBefore = player.SwapsMade;
        const int frames = 1200;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames && !f.Board.IsFinished; i++)
        {
            f.Host.Step();
        }
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        Assert.True(player.SwapsMade - swapsBefore >= 5, $"{player.SwapsMade - swapsBefore} swaps played");
        Assert.True(perFrame <= BoundPerFrame, $"{perFrame} bytes per frame");
    }
}
