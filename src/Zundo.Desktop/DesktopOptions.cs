namespace Zundo.Desktop;

/// <summary>What the command line asked the desktop program to do.</summary>
public sealed record DesktopOptions
{
    public const int DefaultScreenshotFrames = 30;

    /// <summary>Level to open at once, from 1; null starts on the map.</summary>
    public int? Level { get; init; }

    /// <summary>Seed of the random source; null picks one from the clock.</summary>
    public ulong? Seed { get; init; }

    /// <summary>Folder for settings and the log; null uses the player's data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>PNG file to save after <see cref="Frames"/> frames, then exit; null plays normally.</summary>
    public string? Screenshot { get; init; }

    public int Frames { get; init; } = DefaultScreenshotFrames;

    /// <summary>Swaps the game plays by itself (a demo, screenshots of play, the frame benchmark); 0 lets the player play.</summary>
    public int Autoplay { get; init; }

    public GameOptions ToGameOptions(string? logPath = null) => new() { Level = Level, Seed = Seed, Autoplay = Autoplay, LogPath = logPath };
}
