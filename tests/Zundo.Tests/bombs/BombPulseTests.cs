/*
 * Checks that the idle pulse of a bomb shows in the DrawScale of its renderer, while the object's
 * position and scale and the draw offset stay unchanged.
 */
using System.Numerics;

namespace Zundo.Tests;

public class BombPulseTests
{
    [Fact]
    public void A_resting_bomb_swells_on_its_picture_only_and_its_object_keeps_place_and_scale()
    {
        using var f = new GameFixture(12, seed: 9);
        Assert.True(f.Settle());
        var bombs = f.Grid.Cells.Select(c => c.GetBomb()).OfType<BombObject>().ToList();
        Assert.NotEmpty(bombs);
        var places = bombs.Select(b => (b.Owner.Position, b.Owner.LocalScale)).ToList();
        float least = float.MaxValue, most = float.MinValue;
        for (int i = 0; i < 120; i++)
        {
            f.Host.Step();
            float s = bombs[0].SRenderer!.DrawScale;
            least = MathF.Min(least, s);
            most = MathF.Max(most, s);
        }
        // The 120 steps have to take in both ends of the swing: close to 1 at the bottom and at
        // least nine tenths of Amplitude at the top.
        Assert.InRange(least, 1f, 1.01f);
        Assert.InRange(most, 1f + BombPulse.Amplitude * 0.9f, 1f + BombPulse.Amplitude);
        Assert.Equal(places, bombs.Select(b => (b.Owner.Position, b.Owner.LocalScale)).ToList());
        Assert.All(bombs, b => Assert.Equal(Vector2.Zero, b.SRenderer!.DrawOffset));
    }
}
