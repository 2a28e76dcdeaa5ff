using RlColor = Raylib_cs.Color;

namespace Zundo.Desktop;

/// <summary>Colour conversion between the platform's float channels and Raylib's bytes.</summary>
public static class RaylibColors
{
    public static RlColor ToRaylib(Platform.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>What a colour has above 1 in each channel (the light to add), with its alpha.</summary>
    public static RlColor Excess(Platform.Color c) => new(ToByte(c.R - 1f), ToByte(c.G - 1f), ToByte(c.B - 1f), ToByte(c.A));

    static byte ToByte(float v) => float.IsNaN(v) ? (byte)0 : (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
