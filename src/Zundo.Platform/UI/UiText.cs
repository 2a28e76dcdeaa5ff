using System.Numerics;

namespace Zundo.Platform;

/// <summary>
/// A text drawn in its object's rectangle with the backend's font: size in canvas units, alignment,
/// optional wrapping, shrinking to fit, and an outline or shadow. The lines are laid out again only
/// when the text, a setting or the rectangle's size changes.
/// </summary>
public sealed class UiText : UiGraphic
{
    string? text = "";
    char[] kept = [];
    int keptLength;
    TextSettings settings = new(48f, TextStyle.Body, HorizontalAlign.Center, VerticalAlign.Middle, true, false, 16f, 1f, false);
    TextLayout layout = new();
    bool dirty = true;
    UiRect laidOutRect;
    IFonts? laidOutFonts;

    public UiText()
    {
        RaycastTarget = false;
    }

    public string Text
    {
        // a text set as characters becomes a string only when someone asks for one
        get => text ??= new string(kept, 0, keptLength);
        set
        {
            value ??= "";
            if (text == null ? !value.AsSpan().SequenceEqual(Chars) : !string.Equals(text, value, StringComparison.Ordinal))
            {
                dirty = true;
            }
            text = value;
        }
    }

    /// <summary>The characters shown, with no string made for them.</summary>
    public ReadOnlySpan<char> Chars => text != null ? text.AsSpan() : kept.AsSpan(0, keptLength);

    /// <summary>
    /// Shows <paramref name="value"/> from a buffer the text keeps, so a label that changes every frame
    /// (a counting score) makes no string.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Chars))
        {
            return;
        }
        if (kept.Length < value.Length)
        {
            kept = new char[Math.Max(16, value.Length)];
        }
        value.CopyTo(kept);
        keptLength = value.Length;
        text = null;
        dirty = true;
    }

    public float FontSize
    {
        get => settings.FontSize;
        set => Change(settings with { FontSize = value });
    }

    public TextStyle Style
    {
        get => settings.Style;
        set => Change(settings with { Style = value });
    }

    public HorizontalAlign HorizontalAlign
    {
        get => settings.Horizontal;
        set => Change(settings with { Horizontal = value });
    }

    public VerticalAlign VerticalAlign
    {
        get => settings.Vertical;
        set => Change(settings with { Vertical = value });
    }

    /// <summary>Breaks lines at spaces to fit the width; off keeps each paragraph on one line.</summary>
    public bool Wrap
    {
        get => settings.Wrap;
        set => Change(settings with { Wrap = value });
    }

    /// <summary>Makes the size smaller, down to <see cref="MinFontSize"/>, until the text fits.</summary>
    public bool AutoShrink
    {
        get => settings.AutoShrink;
        set => Change(settings with { AutoShrink = value });
    }

    public float MinFontSize
    {
        get => settings.MinFontSize;
        set => Change(settings with { MinFontSize = value });
    }

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing
    {
        get => settings.LineSpacing;
        set => Change(settings with { LineSpacing = value });
    }

    /// <summary>A line wider than the rectangle shows its end (an input field's text while typing).</summary>
    public bool KeepEndVisible
    {
        get => settings.KeepEndVisible;
        set => Change(settings with { KeepEndVisible = value });
    }

    public TextEffect Effect { get; set; }

    public Color EffectColor { get; set; } = new(0, 0, 0, 0.6f);

    /// <summary>Outline thickness or shadow offset in canvas units.</summary>
    public float EffectDistance { get; set; } = 3f;

    /// <summary>When set, each line shades from <c>Color</c> at its top to this at its bottom.</summary>
    public Color? GradientColor { get; set; }

    /// <summary>Character index a caret is drawn after, or -1 for none; input fields set it.</summary>
    public int CaretIndex { get; set; } = -1;

    /// <summary>The lines of the last layout (the layout pass runs every frame before drawing).</summary>
    public TextLayout Layout => layout;

    /// <summary>Lays the text out now in the current rectangle, as the layout pass would.</summary>
    public TextLayout Refresh(IFonts? fonts = null)
    {
        Prepare(Rect, fonts ?? (Engine.HasCurrent ? Engine.Fonts : FixedWidthFonts.Instance));
        return layout;
    }

    /// <summary>The caret's top-left corner in the element's frame and its height; false when none is shown.</summary>
    public bool TryGetCaret(out Vector2 topLeft, out float height)
    {
        topLeft = default;
        height = 0f;
        if (CaretIndex < 0 || laidOutFonts == null)
        {
            return false;
        }
        var (x, top) = layout.Caret(Chars, CaretIndex, settings.Style, laidOutFonts);
        topLeft = new Vector2(x, top);
        height = layout.LineHeight;
        return true;
    }

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        // the copy must not write into the buffer of the text it was copied from
        _ = Text;
        kept = [];
        keptLength = 0;
        layout = new TextLayout();
        dirty = true;
        laidOutFonts = null;
    }

    internal override void Prepare(UiRect rect, IFonts fonts)
    {
        if (!dirty && laidOutRect == rect && ReferenceEquals(fonts, laidOutFonts))
        {
            return;
        }
        layout.Build(Chars, settings, rect, fonts);
        laidOutRect = rect;
        laidOutFonts = fonts;
        dirty = false;
    }

    void Change(TextSettings s)
    {
        if (s != settings)
        {
            settings = s;
            dirty = true;
        }
    }
}
