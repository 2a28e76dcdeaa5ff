using Zundo.Platform;

namespace Zundo;

/// <summary>The fills of the big timed words: each praise a step brighter, warnings hot; one dark edge reads on every board.</summary>
public static class WordColours
{
    public static readonly Color Good = Color.FromRgb(0x7CF03C);
    public static readonly Color Great = Color.FromRgb(0x3CD8FF);
    public static readonly Color Excellent = Color.FromRgb(0xFFD21F);
    public static readonly Color Warning = Color.FromRgb(0xFF5A3A);
    public static readonly Color Edge = Color.FromRgb(0x2A0E3A);
}
