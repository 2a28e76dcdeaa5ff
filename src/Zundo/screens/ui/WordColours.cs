using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The shading of the big timed words, light at the top to strong at the bottom: each praise a step
/// warmer, warnings hot; one dark edge reads on every board.
/// </summary>
public static class WordColours
{
    public static readonly (Color Top, Color Bottom) Good = (Color.FromRgb(0xE2FF7A), Color.FromRgb(0x2FB844));
    public static readonly (Color Top, Color Bottom) Great = (Color.FromRgb(0xC4F6FF), Color.FromRgb(0x1C7CFF));
    public static readonly (Color Top, Color Bottom) Excellent = (Color.FromRgb(0xFFF7A0), Color.FromRgb(0xFF7A00));
    public static readonly (Color Top, Color Bottom) Warning = (Color.FromRgb(0xFFD86A), Color.FromRgb(0xF2281E));
    public static readonly Color Edge = Color.FromRgb(0x2A0E3A);
}
