/*
 * Checks how a sprite's place, scale and rotation in the world become a rectangle in window
 * pixels, and how a clip box cuts that rectangle. The transform tests send values through
 * SpriteQuad.Compute, or a live sprite through SpriteQuad.Of, with a camera of known window size.
 * The clip tests build a quad directly and call Cut. World y points up and window y points down,
 * so heights are subtracted from the view centre and rotations change sign.
 */
using System.Numerics;
using Zundo.Desktop;
using Zundo.Platform;

namespace Zundo.Tests;

public class SpriteQuadTests
{
    // 540 x 960 window: 48 pixels per world unit, view centre at (270, 480)
    static OrthoCamera Camera(int width = 540, int height = 960)
    {
        var camera = new OrthoCamera();
        camera.SetWindowSize(width, height);
        return camera;
    }

    /// <summary>
    /// The third row, traced: x = 270 - 2 * 48 = 174, y = 480 + 1 * 48 = 528, width = 2 * 0.5 * 48
    /// = 48, height = 1 * 2 * 48 = 96. A negative scale gives a positive size plus a flip on that
    /// axis.
    /// </summary>
    [Theory]
    // x, y, scaleX, scaleY, rotation, sizeX, sizeY -> centre x, centre y, width, height, raylib rotation, flip x, flip y
    [InlineData(0f, 0f, 1f, 1f, 0f, 1f, 1f, 270f, 480f, 48f, 48f, 0f, false, false)]
    [InlineData(1f, 2f, 1f, 1f, 0f, 1f, 1f, 318f, 384f, 48f, 48f, 0f, false, false)]
    [InlineData(-2f, -1f, 0.5f, 2f, 0f, 2f, 1f, 174f, 528f, 48f, 96f, 0f, false, false)]
    [InlineData(0f, 0f, 1f, 1f, 90f, 1f, 1f, 270f, 480f, 48f, 48f, -90f, false, false)]
    [InlineData(0f, 0f, 1f, 1f, -30f, 1f, 1f, 270f, 480f, 48f, 48f, 30f, false, false)]
    [InlineData(0f, 0f, -1f, 1f, 0f, 1f, 1f, 270f, 480f, 48f, 48f, 0f, true, false)]
    [InlineData(0f, 0f, 1f, -0.5f, 0f, 1f, 1f, 270f, 480f, 48f, 24f, 0f, false, true)]
    [InlineData(0f, 10f, 1f, 1f, 0f, 11.25f, 20f, 270f, 0f, 540f, 960f, 0f, false, false)]
    public void World_transform_maps_to_window_pixels(float x, float y, float sx, float sy, float rotation, float w, float h,
        float cx, float cy, float pw, float ph, float rlRotation, bool flipX, bool flipY)
    {
        var quad = SpriteQuad.Compute(new Vector3(x, y, 0), new Vector3(sx, sy, 1), rotation, new Vector2(w, h), Camera());
        Assert.Equal(cx, quad.Center.X, 3);
        Assert.Equal(cy, quad.Center.Y, 3);
        Assert.Equal(pw, quad.Size.X, 3);
        Assert.Equal(ph, quad.Size.Y, 3);
        Assert.Equal(rlRotation, quad.Rotation, 3);
        Assert.Equal(flipX, quad.FlipX);
        Assert.Equal(flipY, quad.FlipY);
    }

    [Fact]
    public void A_sprite_is_drawn_nudged_and_sized_by_its_look_while_its_object_stays()
    {
        using var host = new HeadlessHost();
        var sprite = host.World.Create("s").AddComponent<SpriteRenderer>();
        sprite.Owner.Position = new Vector3(1f, 2f, 0f);
        // The offset is in world units and upwards: y = 480 - (2 + 0.5) * 48 = 360. The draw scale
        // makes the width 48 * 1.5 = 72.
        sprite.DrawOffset = new Vector2(0f, 0.5f);
        sprite.DrawScale = 1.5f;
        var quad = SpriteQuad.Of(sprite, Camera());
        Assert.Equal(318f, quad.Center.X, 3);
        Assert.Equal(360f, quad.Center.Y, 3);
        Assert.Equal(72f, quad.Size.X, 3);
        Assert.Equal(new Vector3(1f, 2f, 0f), sprite.Owner.Position);
        Assert.Equal(Vector3.One, sprite.Owner.LocalScale);
    }

    [Fact]
    public void A_wide_window_letterboxes_and_scales_by_height()
    {
        // 1000 x 960: the 540 x 960 view is centred, 230 px of letterbox each side
        var quad = SpriteQuad.Compute(new Vector3(1, 0, 0), Vector3.One, 0, Vector2.One, Camera(1000, 960));
        // The window's centre is x = 500, and the height of 960 still gives 48 pixels per unit, so
        // one unit to the right lands on 548.
        Assert.Equal(500f + 48f, quad.Center.X, 3);
        Assert.Equal(48f, quad.Size.X, 3);
    }

    [Fact]
    public void A_child_sprite_uses_its_world_transform()
    {
        using var host = new HeadlessHost();
        var parent = host.World.Create("parent");
        parent.LocalPosition = new Vector3(1, 1, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalRotation = 10;
        var child = host.World.Create("child", parent);
        child.LocalPosition = new Vector3(0.5f, 0, 0);
        child.LocalRotation = 20;
        var sprite = child.AddComponent<SpriteRenderer>();
        var camera = Camera();

        var quad = SpriteQuad.Compute(child.Position, child.LossyScale, child.WorldRotation, sprite.Size, camera);

        // The child's offset is scaled and turned by its parent, so the expected centre comes from
        // the parent's TransformPoint and not from adding positions.
        var expected = camera.WorldToScreen(parent.TransformPoint(new Vector3(0.5f, 0, 0)));
        Assert.Equal(expected.X, quad.Center.X, 3);
        Assert.Equal(expected.Y, quad.Center.Y, 3);
        // The parent's scale of 2 doubles the 48 pixels of a one-unit sprite. The rotations add up
        // to 10 + 20 = 30 degrees, negated for the window.
        Assert.Equal(96f, quad.Size.X, 3);
        Assert.Equal(-30f, quad.Rotation, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    public void Zero_size_is_not_drawn(float sx, float sy)
    {
        // A zero on one axis is enough to make the quad empty, whatever the other holds.
        var quad = SpriteQuad.Compute(Vector3.Zero, new Vector3(sx, sy, 1), 0, Vector2.One, Camera());
        Assert.True(quad.IsEmpty);
    }

    [Theory]
    // a 48 px quad at (270, 480) cut by a box from y = top: the part below stays, with the lower share of the picture
    [InlineData(456f, 48f, 480f, 0f)]
    [InlineData(480f, 24f, 492f, 0.5f)]
    [InlineData(500f, 4f, 502f, 44f / 48f)]
    public void A_clip_box_keeps_the_part_of_the_quad_inside_it(float top, float height, float centreY, float v0)
    {
        // The quad spans y 456 to 504. A box from 480 leaves 24 pixels centred on 492, and the
        // picture starts at (480 - 456) / 48 = 0.5.
        var quad = new SpriteQuad(new Vector2(270, 480), new Vector2(48, 48), 0f, false, false);
        var cut = quad.Cut(new Vector2(0, top), new Vector2(540, 960), out var uvMin, out var uvMax);
        Assert.Equal(new Vector2(270, centreY), cut.Center);
        Assert.Equal(new Vector2(48, height), cut.Size);
        Assert.Equal(v0, uvMin.Y, 4);
        // The right and bottom edges lie inside the box, so the far corner of the picture stays at
        // 1, 1.
        Assert.Equal(Vector2.One, uvMax);
    }

    [Fact]
    public void A_quad_outside_its_clip_box_is_empty()
    {
        // This quad spans y 376 to 424, wholly above the box that begins at 480.
        var quad = new SpriteQuad(new Vector2(270, 400), new Vector2(48, 48), 0f, false, false);
        Assert.True(quad.Cut(new Vector2(0, 480), new Vector2(540, 960), out _, out _).IsEmpty);
    }
}

