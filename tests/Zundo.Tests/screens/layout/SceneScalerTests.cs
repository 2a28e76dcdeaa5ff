/*
 * Checks the scale SceneScaler derives from the window's ratio, first as plain arithmetic through
 * ScaleFor, then on an object that takes the scale as the host steps and the window changes size.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class SceneScalerTests
{
    /// <summary>
    /// The full scale is the window's ratio over the base ratio: 1 / (2732 / 2048) = 0.7496. The
    /// weight goes from 1 towards it, so 0.5 gives 0.8748. Covering turns a result below 1 over:
    /// 0.45 / 0.5625 = 0.8 becomes 1.25.
    /// </summary>
    [Theory]
    [InlineData(2732, 2048, 2732, 2048, 1f, false, 1f)]
    [InlineData(2048, 2048, 2732, 2048, 1f, false, 0.7496f)]  // narrower than the base: smaller
    [InlineData(2048, 2048, 2732, 2048, 0.5f, false, 0.8748f)] // half way to the ratio
    [InlineData(2048, 2048, 2732, 2048, 0f, false, 1f)]
    [InlineData(1920, 1080, 1080, 1920, 1f, false, 3.1604f)]
    [InlineData(1080, 2400, 1080, 1920, 1f, false, 0.8f)]
    [InlineData(1080, 2400, 1080, 1920, 1f, true, 1.25f)]       // covering: a tall window scales up instead
    public void The_scale_follows_the_screen_ratio_against_the_base_as_strongly_as_the_weight_says(int w, int h, int bw, int bh, float weight, bool cover, float expected)
    {
        // The cast keeps the fraction; as integers 1080 / 1920 would be 0.
        Assert.Equal(expected, SceneScaler.ScaleFor(w, h, (float)bw / bh, weight, cover), 3);
    }

    [Fact]
    public void The_object_takes_the_scale_and_again_when_the_window_changes_with_bad_values_mended()
    {
        using var host = new HeadlessHost();
        var obj = host.World.Create("Background");
        var s = obj.AddComponent<SceneScaler>();
        (s.baseWidth, s.baseHeight, s.Height_Width) = (-1080, 1920, 7f);
        host.Engine.Camera.SetWindowSize(1920, 1080);
        host.Step();
        // The negative width loses its sign and the weight of 7 is brought down to 1.
        Assert.Equal((1080, 1f), (s.baseWidth, s.Height_Width));
        Assert.Equal(3.1604f, obj.LocalScale.X, 3);
        Assert.Equal(obj.LocalScale.X, obj.LocalScale.Z);

        host.Engine.Camera.SetWindowSize(1080, 1920);
        host.Step();
        Assert.Equal(Vector3.One, obj.LocalScale);
    }
}
