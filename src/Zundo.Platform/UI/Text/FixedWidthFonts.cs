namespace Zundo.Platform;

/// <summary>
/// Metrics without a font: every character is <see cref="Advance"/> times the size wide and a line is the
/// size tall. The headless host uses it, so layout and wrapping work in tests and give round numbers.
/// </summary>
public sealed class FixedWidthFonts : IFonts
{
    public static readonly FixedWidthFonts Instance = new();

    public float Advance { get; init; } = 0.5f;

    public float Measure(ReadOnlySpan<char> text, float size, TextStyle style) => text.Length * Advance * size;

    public float LineHeight(float size, TextStyle style) => size;
}
