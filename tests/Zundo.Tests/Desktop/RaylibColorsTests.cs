/*
 * Checks the conversion of float colour channels to the bytes raylib uses.
 */
using Zundo.Desktop;
using PColor = Zundo.Platform.Color;

namespace Zundo.Tests;

public class RaylibColorsTests
{
    /// <summary>
    /// 0.5 is 127.5 of 255 and gives 128, and 0.75 is 191.25 and gives 191. Values outside 0 to 1
    /// are clamped, and NaN becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 255, 255, 255, 255)]
    [InlineData(0f, 0f, 0f, 0f, 0, 0, 0, 0)]
    [InlineData(0.5f, 0.25f, 0.75f, 0.5f, 128, 64, 191, 128)]
    [InlineData(2f, -1f, 1.01f, float.NaN, 255, 0, 255, 0)]
    public void Channels_round_to_bytes_and_clamp(float r, float g, float b, float a, int er, int eg, int eb, int ea)
    {
        var c = RaylibColors.ToRaylib(new PColor(r, g, b, a));
        Assert.Equal((er, eg, eb, ea), (c.R, c.G, c.B, c.A));
    }
}
