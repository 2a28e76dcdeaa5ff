/*
 * Checks cached world transforms against matrices recomputed from scratch. The test builds a chain
 * of root, top, middle and leaf plus a separate root called other, reads the leaf once to fill the
 * caches, applies one named change and compares. Fresh and FreshZ walk up the parents using local
 * values alone, so they give the expected result whatever the caches hold.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>Kept world matrices must always equal the chain of local matrices, whatever moved.</summary>
public class TransformCacheTests
{
    /// <summary>
    /// Matrix3x2 treats points as row vectors, so the local matrix stands on the left and the
    /// parent's on the right; swapping them would apply the parent first.
    /// </summary>
    static Matrix3x2 Fresh(SceneObject o) => o.Parent == null ? o.LocalMatrix : o.LocalMatrix * Fresh(o.Parent);

    /// <summary>
    /// Depth is a plain sum that ignores scale and rotation: before any change the leaf has 0.5 + 0
    /// + 1 + 0.25 = 1.75.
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
            case "set world position of middle": middle.Position = new Vector3(7, 7, 0); break;
            case "reparent middle": middle.SetParent(other); break;
            case "middle becomes a root": middle.SetParent(null); break;
            case "move other parent after reparent":
                middle.SetParent(other, false);
                // This read caches the leaf under its new parent, so the rotation that follows
                // must reach it through the new link.
                _ = leaf.Position;
                other.LocalRotation = 90;
                break;
            case "leaf moves": leaf.LocalPosition = new Vector3(-2, 0, 0); break;
        }

        // Compared without tolerance, so the cache has to multiply in the same order as Fresh.
        Assert.Equal(Fresh(leaf), leaf.WorldMatrix);
        var p = Vector2.Transform(new Vector2(leaf.LocalPosition.X, leaf.LocalPosition.Y), Fresh(middle));
        Assert.Equal(new Vector3(p.X, p.Y, FreshZ(leaf)), leaf.Position);
        Assert.True(Matrix3x2.Invert(Fresh(leaf), out var inv));
        var back = Vector2.Transform(new Vector2(probe.X, probe.Y), inv);
        Assert.Equal(new Vector3(back.X, back.Y, probe.Z - FreshZ(leaf)), leaf.InverseTransformPoint(probe));
    }
}
