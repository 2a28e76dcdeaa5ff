/*
 * Checks how trail ghosts are parked, reused and thrown away. TimeStack keeps parked objects,
 * hands out the oldest at a given position and disposes one per Update once its save time has
 * passed without a new park. SpriteTrail leaves fading ghosts behind a moving object and parks
 * them for reuse, and ghosts of a destroyed trail stay available to the next one. Time moves only
 * through the headless host's frames, so counts can be checked frame by frame.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class TrailTests
{
    [Fact]
    public void The_stack_hands_out_the_oldest_and_disposes_one_per_call_once_nothing_was_parked_for_its_save_time()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var source = host.World.Create("source");
        var disposed = new List<SceneObject>();
        var stack = new TimeStack(0.25f, source, disposed.Add);
        var (a, b, c) = (host.World.Create("a"), host.World.Create("b"), host.World.Create("c"));
        stack.Add(a);
        stack.Add(b);
        // Parking an object that is already in the stack adds nothing, so the length below is 3
        // and not 4.
        stack.Add(a);
        stack.Add(c);
        Assert.Equal(3, stack.Length);

        var at = new Vector3(2, 3, 0);
        Assert.Same(a, stack.GetAtPos(at));
        Assert.Equal(at, a.Position);

        stack.Update();
        Assert.Empty(disposed);
        // Three frames of 0.1 s make 0.3 s, just over the save time of 0.25 s. The Update before
        // them came too early to dispose anything.
        host.Step(3);
        stack.Update();
        Assert.Equal([b], disposed);
        stack.Update();
        Assert.Equal([b, c], disposed);
        Assert.Null(stack.GetAtPos(at));

        stack.Add(a);
        // Once the source is gone, Update leaves the parked object alone even after 0.5 s. Destroy
        // then passes what is left to its callback, here the one object a.
        host.World.Destroy(source);
        host.Step(5);
        stack.Update();
        Assert.Equal(2, disposed.Count);
        int handed = 0;
        stack.Destroy(list => handed = list.Count);
        Assert.Equal(1, handed);
    }

    static SpriteTrail Mover(HeadlessHost host, out SceneObject obj)
    {
        obj = host.World.Create("mover");
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Picture = host.Engine.Assets.GetPicture("pieces/piece_0");
        return obj.AddComponent<SpriteTrail>();
    }

    [Theory]
    [InlineData(0.09f, false)]
    [InlineData(0.2f, true)]
    public void A_trail_leaves_ghosts_only_when_the_object_moves_more_than_the_minimum_step_a_frame(float step, bool ghosts)
    {
        using var host = new HeadlessHost();
        var trail = Mover(host, out var obj);
        for (int i = 0; i < 30; i++)
        {
            obj.Position += new Vector3(step, 0, 0);
            host.Step();
        }
        Assert.Equal(ghosts, trail.MadeCount > 0);
    }

    [Fact]
    public void Faded_ghosts_are_reused_without_allocating_and_the_spares_go_one_a_frame_after_the_object_stops()
    {
        using var host = new HeadlessHost();
        var trail = Mover(host, out var obj);
        void Move(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                obj.Position += new Vector3(0.3f, 0, 0);
                host.Step();
            }
        }
        Move(60);
        int made = trail.MadeCount;
        // a ghost lives 0.15 s: about ten frames of them at once, then the parked ones come back
        Assert.InRange(made, 9, 13);
        // The first 60 frames filled the pool, so from here on each ghost must come from a parked
        // one. The counter covers this thread only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Move(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(made, trail.MadeCount);

        Assert.True(host.StepUntil(() => trail.FadingCount == 0, 30));
        int parked = trail.ParkedCount;
        Assert.Equal(made, parked);
        // kept while a park is recent, then one disposed a frame
        host.StepSeconds(0.2f);
        Assert.Equal(parked, trail.ParkedCount);
        Assert.True(host.StepUntil(() => trail.ParkedCount < parked, 30));
        // StepUntil stopped on the frame that removed the first spare, so the count starts at
        // parked - 1 and must fall by exactly one a frame.
        for (int left = parked - 1; left > 0; left--)
        {
            Assert.Equal(left, trail.ParkedCount);
            host.Step();
        }
        Assert.Equal(0, trail.ParkedCount);

        host.World.Destroy(obj);
        host.Step();
        // out of sight, they wait in the board's park for the next trail, which makes no sprite of its own
        Assert.DoesNotContain(host.World.Sprites, s => s.Picture?.Name == "pieces/piece_0" && !s.Owner.IsDestroyed && s.Enabled);
        var next = Mover(host, out var other);
        host.Step();
        // Counted after the new mover exists, so its own sprite is included. The total must not
        // grow, although MadeCount of the new trail again reaches 9 to 13: ghosts taken from the
        // park count there too.
        int sprites = host.World.Sprites.Count(s => !s.Owner.IsDestroyed);
        for (int i = 0; i < 60; i++)
        {
            other.Position += new Vector3(0.3f, 0, 0);
            host.Step();
        }
        Assert.InRange(next.MadeCount, 9, 13);
        Assert.Equal(sprites, host.World.Sprites.Count(s => !s.Owner.IsDestroyed));
    }
}
