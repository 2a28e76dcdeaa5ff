namespace Zundo.Desktop;

/// <summary>
/// Hands the memory a screen's loading left behind back to the system once the screen has settled (its
/// unused textures freed) and the play warm-up has ended. The workstation collector keeps a generous
/// first generation here: the start-up, the warm-up's own game and a level's build fill it with some
/// 15 MiB of garbage that would otherwise stay committed for many minutes of play, since a resting or
/// playing board allocates almost nothing. One aggressive collection also decommits the regions it
/// empties; the C heaps of the decoding threads give back their free pages.
/// </summary>
public sealed class HeapGiveBack
{
    bool due;

    /// <summary>Times the memory was given back.</summary>
    public int Count { get; private set; }

    /// <summary>A screen has settled: give back once nothing else is still building.</summary>
    public void Due() => due = true;

    /// <summary>Gives back now when due and <paramref name="busy"/> is false (the warm-up still playing); a frame's one call.</summary>
    public void Step(bool busy)
    {
        if (!due || busy)
        {
            return;
        }
        due = false;
        Count++;
        // a blocking collection of a few MiB of live objects: about 10 ms, once a screen
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
