using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>
/// The bench's round trip: the map for a while, a press on a level, automatic swaps in it, back to the map
/// and a rest there. Notes the resident memory at the end of each screen, so what a screen leaves behind shows.
/// </summary>
public sealed class TripScript(int level, int swaps)
{
    /// <summary>Frames each map visit lasts: long enough for the map's pictures to settle.</summary>
    public const int MapFrames = 300;

    /// <summary>Longest trip, in frames, should a screen never come.</summary>
    public const int MaxFrames = 60_000;

    enum Phase { Map, ToLevel, Level, ToMap, MapAgain }

    readonly List<(string Screen, double MiB)> resident = new();
    Phase phase;
    int frames;
    int total;
    AutoPlayer? auto;

    public IReadOnlyList<(string Screen, double MiB)> Resident => resident;

    /// <summary>One frame of the trip; false once it is over.</summary>
    public bool Step(Engine engine)
    {
        frames++;
        bool loading = SceneLoader.Instance?.IsLoading ?? true;
        switch (phase)
        {
            case Phase.Map when frames >= MapFrames && !loading && MapController.Instance is { } map:
                Note("map");
                map.LevelClick(level - 1);
                Next(Phase.ToLevel);
                break;
            case Phase.ToLevel when !loading && MatchBoard.Instance != null:
                auto = engine.World.Create("AutoPlayer").AddComponent<AutoPlayer>();
                auto.maxSwaps = swaps;
                auto.instant = false;
                Next(Phase.Level);
                break;
            case Phase.Level when auto!.Done || MatchBoard.Instance?.IsFinished != false:
                Note("level");
                LevelLeave.ToMap();
                Next(Phase.ToMap);
                break;
            case Phase.ToMap when !loading && MapController.Instance != null:
                Next(Phase.MapAgain);
                break;
            case Phase.MapAgain when frames >= MapFrames:
                Note("map again");
                return false;
        }
        return ++total < MaxFrames;
    }

    void Next(Phase next)
    {
        phase = next;
        frames = 0;
    }

    void Note(string screen) => resident.Add((screen, Environment.WorkingSet / (1024.0 * 1024.0)));
}
