namespace Zundo.Platform;

/// <summary>The two faces the game's texts use: one for running text, a heavier one for titles and buttons.</summary>
public enum TextStyle
{
    Body,
    Title,
}

/// <summary>
/// Text metrics of the backend's fonts, in the units the size is given in: the UI lays out and wraps
/// text with them, so the platform needs no font of its own.
/// </summary>
public interface IFonts
{
    /// <summary>Width of one line of <paramref name="text"/> at <paramref name="size"/>.</summary>
    float Measure(ReadOnlySpan<char> text, float size, TextStyle style);

    /// <summary>Distance from one line's top to the next one's at <paramref name="size"/>.</summary>
    float LineHeight(float size, TextStyle style);
}
