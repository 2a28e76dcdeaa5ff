/*
 * Exercises the scene graph through a headless host: component lifecycle, cloning, delayed
 * destruction, reparenting, routines and the camera. Most lifecycle checks read the log of a
 * Probe, which notes each callback as it comes. Frames pass only when a test calls Step, so
 * whatever is logged before a step happened inside the call itself. Frame time is set where the
 * arithmetic depends on it.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class SceneGraphTests
{
    /// <summary>
    /// Notes its callbacks in order. OnUpdate lets a test change the world in the middle of an
    /// update pass, and Partner shows what cloning does to references.
    /// </summary>
    sealed class Probe : Component, IUpdatable
    {
        public List<string> Log = new();
        public Probe? Partner;
        public Action? OnUpdate;

        protected override void Awake() => Log.Add("awake");

        protected override void OnEnable() => Log.Add("enable");

        protected override void Start() => Log.Add("start");

        public void Update()
        {
            Log.Add("update");
            OnUpdate?.Invoke();
        }

        protected override void OnDisable() => Log.Add("disable");

        protected override void OnDestroy() => Log.Add("destroy");

        /// <summary>
        /// A new list keeps the copy from writing into the template's log. Map turns a reference
        /// inside the cloned tree into its copy and leaves one to an outside object as it is.
        /// </summary>
        protected override void OnCloned(CloneMap map)
        {
            Log = new();
            Partner = map.Map(Partner);
        }
    }

    [Fact]
    public void Lifecycle_runs_in_order_and_stops_at_destroy()
    {
        using var host = new HeadlessHost();
        var obj = host.World.Create("o");
        var p = obj.AddComponent<Probe>();
        host.Step(2);
        obj.SetActive(false);
        host.Step();
        obj.SetActive(true);
        host.World.Destroy(obj);
        host.Step();
        // Start comes once, with the first update, and is not repeated after the object is
        // switched on again. The step while inactive logs nothing, and destroying an active object
        // disables it first.
        Assert.Equal(["awake", "enable", "start", "update", "update", "disable", "enable", "disable", "destroy"], p.Log);
        Assert.Null(obj.World);
    }

    [Fact]
    public void Component_created_during_an_update_starts_next_frame_and_a_destroyed_one_is_skipped_at_once()
    {
        using var host = new HeadlessHost();
        var a = host.World.Create("a").AddComponent<Probe>();
        var b = host.World.Create("b").AddComponent<Probe>();
        Probe? late = null;
        // a was created first and updates before b, so b is destroyed before its turn in the same
        // frame. The null check makes this happen only once.
        a.OnUpdate = () =>
        {
            if (late == null)
            {
                late = host.World.Create("late").AddComponent<Probe>();
                host.World.Destroy(b.Owner);
            }
        };
        host.Step();
        // Awake and enable run during creation, while start waits for the next frame's pass.
        Assert.Equal(["awake", "enable"], late!.Log);
        Assert.DoesNotContain("update", b.Log);
        host.Step();
        Assert.Equal(["awake", "enable", "start", "update"], late.Log);
    }

    [Fact]
    public void A_destroyed_component_stays_out_of_updates_hits_and_drawing_while_its_registry_still_holds_it()
    {
        using var host = new HeadlessHost();
        var probes = new List<Probe>();
        for (int i = 0; i < 20; i++)
        {
            var o = host.World.Create("o" + i);
            probes.Add(o.AddComponent<Probe>());
            o.AddComponent<BoxCollider2D>();
            o.AddComponent<SpriteRenderer>().Picture = new Picture("p", 1, 1);
        }
        host.Step();
        var gone = probes[3];
        host.World.Destroy(gone.Owner);
        host.Step(3);
        // The destroyed probe keeps the single update of the first step, while its neighbour has 1
        // + 3 = 4.
        Assert.Equal(1, gone.Log.Count(e => e == "update"));
        Assert.Equal(4, probes[4].Log.Count(e => e == "update"));
        var hits = new List<Collider2D>();
        host.World.OverlapPointAll(Vector2.Zero, hits);
        // All the objects sit at the origin, so one point hits every live collider: 20 - 1 = 19.
        Assert.Equal(19, hits.Count);
        Assert.Equal(19, host.World.Sprites.Count(s => s.IsVisible));
    }

    [Fact]
    public void Instantiate_makes_an_independent_deep_copy_with_internal_references_remapped()
    {
        using var host = new HeadlessHost();
        // Made by constructor and not by the world, so the template belongs to no world and its
        // components stay asleep.
        var template = new SceneObject("t") { LocalPosition = new Vector3(1, 2, 0) };
        var child = new SceneObject("child");
        child.SetParent(template, false);
        var outside = host.World.Create("outside").AddComponent<Probe>();
        var tp = template.AddComponent<Probe>();
        var cp = child.AddComponent<Probe>();
        // One reference stays inside the tree and the other leaves it, so both ways of mapping are
        // covered.
        tp.Partner = cp;
        cp.Partner = outside;

        var copy = host.World.Instantiate(template);

        Assert.Empty(tp.Log);
        var copyProbe = copy.GetComponent<Probe>()!;
        var copyChild = copy.FindChild("child")!.GetComponent<Probe>()!;
        Assert.Same(copyChild, copyProbe.Partner);
        Assert.Same(outside, copyChild.Partner);
        Assert.Equal(["awake", "enable"], copyProbe.Log);
        copy.LocalPosition = Vector3.Zero;
        Assert.Equal(new Vector3(1, 2, 0), template.LocalPosition);
        Assert.Null(template.World);
    }

    [Fact]
    public void Delayed_destroy_waits_game_time_and_freezes_with_time_scale_zero()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        var obj = host.World.Create("o");
        host.World.Destroy(obj, 0.5f);
        host.Clock.TimeScale = 0;
        // Twenty frames at scale zero add nothing to the delay. Afterwards four frames reach 0.4 s
        // and two more reach 0.6 s, which keeps the check clear of rounding at exactly 0.5.
        host.Step(20);
        Assert.False(obj.IsDestroyed);
        host.Clock.TimeScale = 1;
        host.Step(4);
        Assert.False(obj.IsDestroyed);
        host.Step(2);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_and_scale()
    {
        using var host = new HeadlessHost();
        var a = host.World.Create("a");
        a.LocalPosition = new Vector3(2, 3, 0);
        a.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var b = host.World.Create("b");
        b.Position = new Vector3(5, -1, 0);
        b.SetParent(a);
        AssertNear(new Vector3(5, -1, 0), b.Position);
        // The offset from a is (3, -4), and dividing by its scale of 0.5 gives (6, -8).
        AssertNear(new Vector3(6, -8, 0), b.LocalPosition);
        Assert.Equal(1f, b.LossyScale.X, 4);
        b.SetParent(null);
        AssertNear(new Vector3(5, -1, 0), b.Position);
        Assert.Contains(b, host.World.Roots);
    }

    [Fact]
    public void Attaching_a_template_tree_to_a_live_object_brings_it_alive()
    {
        using var host = new HeadlessHost();
        var parent = host.World.Create("p");
        var detached = new SceneObject("d");
        var probe = detached.AddComponent<Probe>();
        Assert.Empty(probe.Log);
        detached.SetParent(parent, false);
        // No step is needed: attaching to a live parent wakes the components at once.
        Assert.Equal(["awake", "enable"], probe.Log);
        Assert.Same(host.World, detached.World);
    }

    [Fact]
    public void Routine_waits_frames_and_game_seconds()
    {
        using var host = new HeadlessHost(frameTime: 0.25f);
        var steps = new List<long>();
        System.Collections.IEnumerator Body()
        {
            steps.Add(host.Clock.FrameCount);
            yield return null;
            steps.Add(host.Clock.FrameCount);
            yield return new WaitSeconds(0.5f);
            steps.Add(host.Clock.FrameCount);
        }
        host.Engine.Routines.Start(Body());
        host.Step(6);
        // The first part runs at frame 0, the empty yield resumes at frame 1, and 0.5 s at 0.25 s
        // a frame adds two more. The spare steps show that nothing runs twice.
        Assert.Equal([0L, 1L, 3L], steps);
    }

    [Fact]
    public void Camera_keeps_a_letterboxed_nine_by_sixteen_view_and_converts_both_ways()
    {
        var cam = new OrthoCamera();
        cam.SetWindowSize(1000, 960);
        // The height limits the view: 960 * 9 / 16 = 540 wide, with (1000 - 540) / 2 = 230 left at
        // each side.
        Assert.Equal(540, cam.View.Width, 3);
        Assert.Equal(230, cam.View.X, 3);
        var world = new Vector3(2.5f, -4f, 0);
        AssertNear(world, cam.ScreenToWorld(cam.WorldToScreen(world)));
        // Screen Y grows downwards and world Y upwards, so the middle of the top edge is 10 units
        // above the centre.
        AssertNear(new Vector3(0, 10, 0), cam.ScreenToWorld(new Vector2(500, 0)));
    }

    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
