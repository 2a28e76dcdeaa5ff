/*
 * Turns a text and a rectangle into positioned lines for drawing and for placing a caret. Build
 * runs Break, which splits at newlines and hands each paragraph to Wrap or straight to AddLine;
 * when the block does not fit and shrinking is on, it repeats Break at other sizes. Align then
 * gives the finished lines their positions. All passes share one line list and LineHeight, so the
 * lines always come from the last Break. Caret reads that state and needs the same text and style
 * that Build was given.
 */
namespace Zundo.Platform;

/// <summary>What a text layout depends on besides the text and the rectangle.</summary>
public readonly record struct TextSettings(
    float FontSize,
    TextStyle Style,
    HorizontalAlign Horizontal,
    VerticalAlign Vertical,
    bool Wrap,
    bool AutoShrink,
    float MinFontSize,
    float LineSpacing,
    bool KeepEndVisible);

/// <summary>
/// Breaks a text into lines that fit a rectangle (at spaces, or inside a word too long for a line),
/// shrinks the size when asked until the block fits, and aligns the lines. The lines are kept in a
/// reused list, so laying out again allocates nothing.
/// </summary>
public sealed class TextLayout
{
    /// <summary>
    /// Each step halves the range of sizes, so ten leave 1/1024 of it: between 16 and 48 the result
    /// is within about 0.03 of the largest size found to fit.
    /// </summary>
    const int ShrinkSteps = 10;
    readonly List<TextLine> lines = new();

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The size the lines were laid out at (below the asked size after shrinking).</summary>
    public float FontSize { get; private set; }

    public float LineHeight { get; private set; }

    /// <summary>Height of all lines together.</summary>
    public float Height => lines.Count * LineHeight;

    /// <summary>True when the lines fit the rectangle at <see cref="FontSize"/>.</summary>
    public bool Fits { get; private set; }

    public void Build(ReadOnlySpan<char> text, TextSettings s, UiRect rect, IFonts fonts)
    {
        float size = MathF.Max(0f, s.FontSize);
        Fits = Break(text, size, s, rect, fonts);
        if (!Fits && s.AutoShrink && s.MinFontSize < size)
        {
            float lo = MathF.Max(0.5f, s.MinFontSize);
            float hi = size;
            // If even the smallest size overflows, the search is skipped and the text stays at
            // that size with Fits false.
            if (Break(text, lo, s, rect, fonts))
            {
                for (int i = 0; i < ShrinkSteps; i++)
                {
                    // Here lo has fitted and hi has not. From 16 and 48 the first try is 32; if it
                    // fits the range becomes 32 to 48, otherwise 16 to 32.
                    float mid = (lo + hi) * 0.5f;
                    if (Break(text, mid, s, rect, fonts))
                    {
                        lo = mid;
                    }
                    else
                    {
                        hi = mid;
                    }
                }
            }
            size = lo;
            // The last size tried may have been one that failed, so the lines are rebuilt at the
            // size kept.
            Fits = Break(text, size, s, rect, fonts);
        }
        FontSize = size;
        Align(s, rect);
    }

    /// <summary>Where a caret after character <paramref name="index"/> stands: its line's top-left x and top.</summary>
    public (float X, float Top) Caret(ReadOnlySpan<char> text, int index, TextStyle style, IFonts fonts)
    {
        if (lines.Count == 0)
        {
            return (0f, 0f);
        }
        index = Math.Clamp(index, 0, text.Length);
        var line = lines[^1];
        for (int i = 0; i < lines.Count; i++)
        {
            // An index at a line's end stays on that line. One among spaces dropped at a wrap
            // falls to the next line, where the clamp below puts it at the start.
            if (index <= lines[i].Start + lines[i].Length)
            {
                line = lines[i];
                break;
            }
        }
        int n = Math.Clamp(index - line.Start, 0, line.Length);
        return (line.X + fonts.Measure(text.Slice(line.Start, n), FontSize, style), line.Top);
    }

    bool Break(ReadOnlySpan<char> text, float size, TextSettings s, UiRect rect, IFonts fonts)
    {
        lines.Clear();
        LineHeight = fonts.LineHeight(size, s.Style) * (s.LineSpacing > 0 ? s.LineSpacing : 1f);
        float width = rect.Width;
        bool fits = true;
        int paragraph = 0;
        while (true)
        {
            // Empty text still yields one empty line, and "a\n" yields two, so a caret has a line
            // to stand on after a final newline.
            int end = text[paragraph..].IndexOf('\n');
            end = end < 0 ? text.Length : paragraph + end;
            // The non-short-circuit &= keeps adding lines after one has failed to fit, so the list
            // covers the whole text.
            fits &= s.Wrap ? Wrap(text, paragraph, end, size, s.Style, width, fonts) : AddLine(text, paragraph, end - paragraph, size, s.Style, width, fonts);
            if (end >= text.Length)
            {
                break;
            }
            paragraph = end + 1;
        }
        return fits && Height <= rect.Height + 0.01f;
    }

    bool Wrap(ReadOnlySpan<char> text, int start, int end, float size, TextStyle style, float width, IFonts fonts)
    {
        bool fits = true;
        while (true)
        {
            int lineEnd = start;
            int pos = start;
            while (pos < end)
            {
                int wordEnd = pos;
                while (wordEnd < end && text[wordEnd] == ' ')
                {
                    wordEnd++;
                }
                while (wordEnd < end && text[wordEnd] != ' ')
                {
                    wordEnd++;
                }
                // Measures from the line's start, spaces included, rather than summing word
                // widths; the 0.01 absorbs float rounding.
                if (fonts.Measure(text.Slice(start, wordEnd - start), size, style) <= width + 0.01f)
                {
                    lineEnd = wordEnd;
                    pos = wordEnd;
                    continue;
                }
                // Not even the first word fits, so it is cut between characters.
                if (lineEnd == start)
                {
                    lineEnd = FitCharacters(text, start, wordEnd, size, style, width, fonts);
                }
                break;
            }
            int trimmed = lineEnd;
            while (trimmed > start && text[trimmed - 1] == ' ')
            {
                trimmed--;
            }
            // The trimmed spaces count neither towards the width nor towards alignment.
            fits &= AddLine(text, start, trimmed - start, size, style, width, fonts);
            start = lineEnd;
            while (start < end && text[start] == ' ')
            {
                start++;
            }
            if (start >= end)
            {
                return fits;
            }
        }
    }

    // At least one character goes on a line, so a very narrow rectangle still makes progress.
    static int FitCharacters(ReadOnlySpan<char> text, int start, int end, float size, TextStyle style, float width, IFonts fonts)
    {
        int n = 1;
        while (start + n < end && fonts.Measure(text.Slice(start, n + 1), size, style) <= width + 0.01f)
        {
            n++;
        }
        return start + n;
    }

    bool AddLine(ReadOnlySpan<char> text, int start, int length, float size, TextStyle style, float width, IFonts fonts)
    {
        float w = fonts.Measure(text.Slice(start, length), size, style);
        // X and Top stay zero until Align, which needs the full line count first.
        lines.Add(new TextLine(start, length, 0f, 0f, w));
        return w <= width + 0.01f;
    }

    void Align(TextSettings s, UiRect rect)
    {
        float block = Height;
        // Y points up, so lines step down from the top. In a rectangle from 0 to 100, a middle
        // block of two 20-unit lines starts at 70, then 50.
        float top = s.Vertical switch
        {
            VerticalAlign.Top => rect.YMax,
            VerticalAlign.Bottom => rect.Y + block,
            _ => rect.YMax - (rect.Height - block) * 0.5f,
        };
        for (int i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            float x = s.Horizontal switch
            {
                HorizontalAlign.Left => rect.X,
                HorizontalAlign.Right => rect.XMax - l.Width,
                _ => rect.X + (rect.Width - l.Width) * 0.5f,
            };
            // Overrides the alignment for a line that is too wide: 300 units in a rectangle 200
            // wide at X 0 starts at -100, so the start spills out and the end shows.
            if (s.KeepEndVisible && l.Width > rect.Width)
            {
                x = rect.XMax - l.Width;
            }
            lines[i] = l with { X = x, Top = top - i * LineHeight };
        }
    }
}
