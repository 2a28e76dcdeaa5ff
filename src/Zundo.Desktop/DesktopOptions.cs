namespace Zundo.Desktop;

/// <summary>What the command line asked the desktop program to do.</summary>
public sealed record DesktopOptions
{
    public const int DefaultScreenshotFrames = 30;

    /// <summary>Frames an autoplay screenshot waits at most for the swaps to be played (a minute and a half at 60 frames a second).</summary>
    public const int AutoplayScreenshotFrames = 5400;

    /// <summary>Level to open at once, from 1; null starts on the map.</summary>
    public int? Level { get; init; }

    /// <summary>Seed of the random source; null picks one from the clock.</summary>
    public ulong? Seed { get; init; }

    /// <summary>Folder for settings and the log; null uses the player's data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>PNG file to save after <see cref="Frames"/> frames, then exit; null plays normally.</summary>
    public string? Screenshot { get; init; }

    public int Frames { get; init; } = DefaultScreenshotFrames;

    /// <summary>Window size in pixels to open with; null opens the default size.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Swaps the game plays by itself (a demo, screenshots of play, the frame benchmark); 0 lets the player play.</summary>
    public int Autoplay { get; init; }

    /// <summary>Where a start without a level opens (title, menu, map, loading).</summary>
    public StartScreen Open { get; init; } = StartScreen.Title;

    /// <summary>Map scroll position to open at, 0..1; null scrolls to the next level.</summary>
    public float? MapScroll { get; init; }

    /// <summary>Every diagnostic line also goes to standard error, not only warnings.</summary>
    public bool Verbose { get; init; }

    /// <summary>Multisampling asked for on the command line; null leaves it to the setting and the renderer.</summary>
    public bool? Msaa { get; init; }

    /// <summary>Print the time from process start to the first drawn frame, then exit.</summary>
    public bool ProbeStartup { get; init; }

    /// <summary>A window template to open at once (a check of the windows); null opens none.</summary>
    public string? Window { get; init; }

    /// <summary>The in-animation that window opens with; null keeps its own.</summary>
    public WinAnimType? WindowAnim { get; init; }

    /// <summary>A button of that window to press once it is open; null presses none.</summary>
    public string? WindowPress { get; init; }

    /// <summary>Show the levels' story pages; the bench, which measures play, goes without.</summary>
    public bool Stories { get; init; } = true;

    /// <summary>Keys 1, 2, 3 set the stars while the victory window is open.</summary>
    public bool TestKeys { get; init; }


    /// <summary>Boosters to show by themselves ("Kind+Kind@row,column"); null for none.</summary>
    public string? Booster { get; init; }

    /// <summary>Frames from the booster's press to its tap; below 0 never taps.</summary>
    public int BoosterTap { get; init; } = -1;

    /// <summary>Bombs to set off by themselves ("shape+shape@row,column"); null for none.</summary>
    public string? Bombs { get; init; }

    public GameOptions ToGameOptions(string? logPath = null, GameDataLoad? dataLoad = null) => new() { DataLoad = dataLoad, Level = Level, Seed = Seed, Autoplay = Autoplay, LogPath = logPath, Booster = Booster, BoosterTap = BoosterTap, Bombs = Bombs, Open = Open, MapScroll = MapScroll, Window = Window, WindowAnim = WindowAnim, WindowPress = WindowPress, TestKeys = TestKeys, Stories = Stories };
}
