namespace Zundo.Tests;

public class RestAllocationTests
{
    [Fact]
    public void A_resting_board_allocates_nothing_per_frame()
    {
        using var f = new GameFixture(0, seed: 9);
        Assert.True(f.Settle());
        f.Host.Step(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Host.Step(200);
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(MatchBoardState.Iddle, f.Board.MbState);
        Assert.Equal(0, after - before);
    }
}
