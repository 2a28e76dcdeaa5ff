namespace Zundo;

/// <summary>How the program was asked to start.</summary>
public sealed class GameOptions
{
    /// <summary>Level to open at once, as the map numbers it (from 1); null starts on the map.</summary>
    public int? Level { get; init; }

    /// <summary>Seed of the random source; null picks one from the clock.</summary>
    public ulong? Seed { get; init; }

    /// <summary>Swaps the game plays by itself; 0 lets the player play.</summary>
    public int Autoplay { get; init; }

    /// <summary>A window template to open on the first frame instead of the mission window (a check of the windows); null opens none.</summary>
    public string? Window { get; init; }

    /// <summary>The in-animation the window of <see cref="Window"/> opens with; null keeps its own.</summary>
    public WinAnimType? WindowAnim { get; init; }

    /// <summary>The name of a button of that window to press once it is open; null presses none.</summary>
    public string? WindowPress { get; init; }
    /// <summary>Boosters to show by themselves: "Kind+Kind@row,column" picks them and presses the last on that cell; null for none.</summary>
    public string? Booster { get; init; }

    /// <summary>Frames from the booster's press to the tap on its cell; below 0 never taps.</summary>
    public int BoosterTap { get; init; } = -1;

    /// <summary>Show the levels' story pages. The desktop game asks for them; a game started without (tests, tools) plays straight on.</summary>
    public bool Stories { get; init; }

    /// <summary>Keys 1, 2, 3 set the stars while the victory window is open (a check of the star flights).</summary>
    public bool TestKeys { get; init; }
    /// <summary>Bombs to set off by themselves: "shape@row,column" one, "shape+shape@row,column" two swapped together; null for none.</summary>
    public string? Bombs { get; init; }

    /// <summary>Where a start without a level opens.</summary>
    public StartScreen Open { get; init; } = StartScreen.Title;

    /// <summary>Map scroll position to open at (0 the first level, 1 the last); null scrolls to the next level.</summary>
    public float? MapScroll { get; init; }

    /// <summary>Where the log file is, for the error screen; null when there is none.</summary>
    public string? LogPath { get; init; }

    /// <summary>The game data already being read (the desktop starts it before its window opens); null reads it at start.</summary>
    public GameDataLoad? DataLoad { get; init; }
}
