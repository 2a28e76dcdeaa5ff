namespace Zundo.Platform;

/// <summary>Where lines sit across the rectangle.</summary>
public enum HorizontalAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Where the block of lines sits up and down the rectangle.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>A drawn copy under the text that sets it off from busy backgrounds.</summary>
public enum TextEffect
{
    None,

    /// <summary>Copies all round at <c>EffectDistance</c>.</summary>
    Outline,

    /// <summary>One copy offset down and right by <c>EffectDistance</c>.</summary>
    Shadow,
}
