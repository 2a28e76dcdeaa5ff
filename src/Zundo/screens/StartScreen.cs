namespace Zundo;

/// <summary>Where a start without a level opens: the title (as players see it), or further on for checks and pictures.</summary>
public enum StartScreen
{
    Title,
    Menu,
    Map,

    /// <summary>The map, then at once the loading run into the next level.</summary>
    Loading,
}
