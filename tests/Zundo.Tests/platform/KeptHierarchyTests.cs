/*
 * Compares what scene objects report with values worked out again by recursion through Parent.
 * Each theory builds a small tree, makes the one change its string names, and then checks the
 * objects against the Fresh helpers. A stale value can only show if it was read before the change,
 * so the transform test reads the leaf first. The strings must match the switch labels exactly,
 * since an unmatched one leaves the tree unchanged.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>What the scene graph keeps (world matrices, active in hierarchy) must always equal a fresh walk up the chain.</summary>
public class KeptHierarchyTests
{
    /// <summary>
    /// Vectors are rows here, so the child's matrix stands on the left and the root's on the right:
    /// leaf * (middle * (top * root)). The grouping matters too, because the result is compared
    /// exactly and float products depend on it.
    /// </summary>
    static Matrix3x2 Fresh(SceneObject o) => o.Parent == null ? o.LocalMatrix : o.LocalMatrix * Fresh(o.Parent);

    /// <summary>
    /// Depth is a plain sum that scale and rotation do not touch: the leaf starts at 0.5 + 0 + 1 +
    /// 0.25 = 1.75.
    /// </summary>
    static float FreshZ(SceneObject o) => o.Parent == null ? o.LocalPosition.Z : FreshZ(o.Parent) + o.LocalPosition.Z;

    [Theory]
    [InlineData("move root")]
    [InlineData("scale middle")]
    [InlineData("rotate top")]
    [InlineData("set world position of middle")]
    [InlineData("reparent middle")]
    [InlineData("middle becomes a root")]
    [InlineData("move other parent after reparent")]
    [InlineData("leaf moves")]
    public void Kept_world_transform_follows_every_change_above_it(string change)
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var root = world.Create("root");
        root.LocalPosition = new Vector3(1, 2, 0.5f);
        var top = world.Create("top", root);
        top.LocalRotation = 30;
        top.LocalScale = new Vector3(2, 2, 1);
        var middle = world.Create("middle", top);
        middle.LocalPosition = new Vector3(0.5f, -1, 1);
        var leaf = world.Create("leaf", middle);
        leaf.LocalPosition = new Vector3(1, 1, 0.25f);
        var other = world.Create("other");
        other.LocalPosition = new Vector3(-3, 4, 0);
        var probe = new Vector3(0.3f, 0.7f, 0);

        // read everything once, so the matrices are kept before the change
        _ = leaf.Position;
        _ = leaf.InverseTransformPoint(probe);

        switch (change)
        {
            case "move root": root.LocalPosition += new Vector3(5, 0, 1); break;
            case "scale middle": middle.LocalScale = new Vector3(3, 0.5f, 1); break;
            case "rotate top": top.LocalRotation = 75; break;
            // The check does not ask whether middle lands on (7, 7), only whether the leaf agrees
            // with the local values that this leaves behind.
            case "set world position of middle": middle.Position = new Vector3(7, 7, 0); break;
            case "reparent middle": middle.SetParent(other); break;
            case "middle becomes a root": middle.SetParent(null); break;
            case "move other parent after reparent":
                // Passing false keeps the local values. The read after it fills the kept matrices
                // again under the new parent, so the rotation has to reach the leaf through the
                // new chain.
                middle.SetParent(other, false);
                _ = leaf.Position;
                other.LocalRotation = 90;
                break;
            case "leaf moves": leaf.LocalPosition = new Vector3(-2, 0, 0); break;
        }

        Assert.Equal(Fresh(leaf), leaf.WorldMatrix);
        // A position is the local point taken through the parent's matrix, hence middle and not
        // leaf.
        var p = Vector2.Transform(new Vector2(leaf.LocalPosition.X, leaf.LocalPosition.Y), Fresh(middle));
        Assert.Equal(new Vector3(p.X, p.Y, FreshZ(leaf)), leaf.Position);
        // Inversion works because no case uses a scale of zero.
        Assert.True(Matrix3x2.Invert(Fresh(leaf), out var inv));
        var back = Vector2.Transform(new Vector2(probe.X, probe.Y), inv);
        // Depth is undone by subtraction alone: with the leaf at 1.75, the probe at 0 gives -1.75.
        Assert.Equal(new Vector3(back.X, back.Y, probe.Z - FreshZ(leaf)), leaf.InverseTransformPoint(probe));
    }

    /// <summary>
    /// One switched-off ancestor is enough to make the object inactive, whatever its own flag says.
    /// </summary>
    static bool FreshActive(SceneObject o) => o.ActiveSelf && (o.Parent == null || FreshActive(o.Parent));

    [Theory]
    [InlineData("switch off top")]
    [InlineData("switch off top, then leaf on and off")]
    [InlineData("move leaf under an inactive object")]
    [InlineData("move an inactive branch under the root")]
    [InlineData("copy an inactive branch")]
    [InlineData("destroy middle")]
    public void Kept_active_flag_follows_every_change_above_it(string change)
    {
        using var host = new HeadlessHost();
        var world = host.World;
        var root = world.Create("root");
        var top = world.Create("top", root);
        var middle = world.Create("middle", top);
        var leaf = world.Create("leaf", middle);
        var off = world.Create("off");
        off.SetActive(false);
        var objects = new List<SceneObject> { root, top, middle, leaf, off };
        switch (change)
        {
            case "switch off top": top.SetActive(false); break;
            case "switch off top, then leaf on and off":
                // The leaf is switched off while already inactive through top, so switching top on
                // must not revive it; only its own switch does.
                top.SetActive(false);
                leaf.SetActive(false);
                top.SetActive(true);
                leaf.SetActive(true);
                break;
            case "move leaf under an inactive object": leaf.SetParent(off); break;
            case "move an inactive branch under the root":
                // The branch is moved while inactive and then woken one level at a time, so its
                // kept flag has to follow both its own switch and its parent's.
                middle.SetActive(false);
                middle.SetParent(off);
                off.SetActive(true);
                middle.SetActive(true);
                middle.SetParent(root);
                break;
            case "copy an inactive branch":
                top.SetActive(false);
                var copy = world.Instantiate(top, off);
                off.SetActive(true);
                objects.Add(copy);
                // The copies of middle and leaf are checked as well, since a wrong flag could hide
                // below the copied top.
                objects.Add(copy.Children[0]);
                objects.Add(copy.Children[0].Children[0]);
                break;
            // No frame is stepped, so the flags of middle and leaf must be right straight after
            // the call.
            case "destroy middle": world.Destroy(middle); break;
        }
        foreach (var o in objects)
        {
            Assert.Equal(FreshActive(o), o.ActiveInHierarchy);
        }
    }
}
