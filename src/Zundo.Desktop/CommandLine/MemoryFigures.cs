namespace Zundo.Desktop;

/// <summary>What the garbage collector did over a stretch of the program: bytes handed out, collections, pauses.</summary>
public readonly record struct MemoryFigures(long Allocated, int Gen0, int Gen1, int Gen2, TimeSpan Paused)
{
    public static MemoryFigures Now() =>
        new(GC.GetTotalAllocatedBytes(false), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration());

    public static MemoryFigures operator -(MemoryFigures a, MemoryFigures b) =>
        new(a.Allocated - b.Allocated, a.Gen0 - b.Gen0, a.Gen1 - b.Gen1, a.Gen2 - b.Gen2, a.Paused - b.Paused);

    /// <summary>Per run and in all, with the share of the wall time spent paused.</summary>
    public string Describe(int runs, double wallSeconds) =>
        FormattableString.Invariant($"memory: {Allocated / 1024.0 / Math.Max(1, runs):0} KB allocated a run, {Gen0}/{Gen1}/{Gen2} collections of gen 0/1/2, paused {Paused.TotalSeconds / Math.Max(0.001, wallSeconds):P0} of the time");
}
