/*
 * Checks that pooled board effects carry nothing over from their last use. A beam is played to its
 * end, then two identical rings start together, one able to take over the beam's object and the
 * other needing a new one. They are compared frame by frame, and a third ring afterwards must
 * create and allocate nothing.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class BoardFxPoolTests
{
    [Fact]
    public void A_ring_played_on_a_finished_beam_grows_and_fades_frame_for_frame_as_a_new_ring_and_the_next_makes_nothing()
    {
        using var host = new HeadlessHost(seed: 1);
        Assert.True(BoardFx.Watched);
        // A long vertical beam leaves behind a size, rotation and colour unlike a ring's, so
        // anything not reset would show.
        BoardFx.Beam(Vector3.Zero, horizontal: false, length: 9f, Color.White);
        host.Step(30);
        var at = new Vector3(1, 2, 0);
        BoardFx.Ring(at, 2f, Color.White, 0.3f);
        BoardFx.Ring(at, 2f, Color.White, 0.3f);
        var rings = host.World.Roots.Where(o => o.Name == "effects/fx_ring").ToList();
        Assert.Equal(2, rings.Count);
        for (int frame = 0; frame < 30; frame++)
        {
            // Compares all the visible state in every frame, since a difference in the fade or
            // growth might appear only midway.
            var (a, b) = (rings[0].GetComponent<SpriteRenderer>()!, rings[1].GetComponent<SpriteRenderer>()!);
            Assert.Equal((rings[0].ActiveSelf, rings[0].LocalScale, rings[0].LocalRotation, a.Size, a.Color, a.Picture), (rings[1].ActiveSelf, rings[1].LocalScale, rings[1].LocalRotation, b.Size, b.Color, b.Picture));
            host.Step();
        }
        Assert.False(rings[0].ActiveSelf);

        // Both rings are idle now, so this one and its thirty frames must run on existing objects,
        // and the root count stays at two.
        long before = GC.GetAllocatedBytesForCurrentThread();
        BoardFx.Ring(at, 2f, Color.White, 0.3f);
        host.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, host.World.Roots.Count(o => o.Name == "effects/fx_ring"));
    }
}
