/*
 * Checks the garbage collector settings SimProcess gives for a thread count, and that one thread
 * causes no relaunch.
 */
using System.Globalization;
using Zundo.Desktop;

namespace Zundo.Tests;

public class SimProcessTests
{
    /// <summary>
    /// The value must be bare hexadecimal digits, as HexNumber rejects a 0x prefix. Single also
    /// fails on a missing or repeated name.
    /// </summary>
    static long Hex(IReadOnlyList<(string Name, string Value)> knobs, string name) =>
        long.Parse(knobs.Single(k => k.Name == name).Value, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(10)]
    [InlineData(1000)]
    public void Each_thread_gets_a_heap_and_the_first_generations_stay_within_their_budget(int threads)
    {
        var knobs = SimProcess.Knobs(threads);
        long heaps = Hex(knobs, "DOTNET_GCHeapCount");
        Assert.Equal(Math.Min(threads, Environment.ProcessorCount), heaps);
        long perHeap = Hex(knobs, "DOTNET_GCgen0size");
        Assert.InRange(perHeap, SimProcess.FirstGenerationPerHeap / 4, SimProcess.FirstGenerationPerHeap);
        // The total may exceed the budget only when the size per heap is already at its floor, a
        // quarter of FirstGenerationPerHeap.
        Assert.True(perHeap * heaps <= SimProcess.FirstGenerationBytes || perHeap == SimProcess.FirstGenerationPerHeap / 4);
    }

    [Fact]
    public void One_thread_simulates_in_the_process_it_was_asked_in()
    {
        Assert.Null(SimProcess.Relaunch(1));
    }
}
