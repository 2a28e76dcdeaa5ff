/*
 * Checks the geometry of placing and scaling a panel as pure arithmetic, with no game host
 * running. One table covers where Place puts the panel's centre, the other the scale and shift
 * that ScaledPanel gives halfway through.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class PanelPlacementTests
{
    // a window 1000 x 2000 centred on the origin, a panel 400 x 300 now at (7, 9), custom point (-50, 60)
    static readonly UiRect Window = new(-500, -1000, 1000, 2000);
    static readonly Vector2 PanelSize = new(400, 300);

    /// <summary>
    /// Out sets the panel outside the window's edge and In sets it inside, half a panel away in
    /// both cases. The left edge is at -500 and half the panel is 200, so Out gives -700 and In
    /// gives -300.
    /// </summary>
    [Theory]
    [InlineData(Position.LeftMiddleOut, -700, 0)]
    [InlineData(Position.RightMiddleOut, 700, 0)]
    [InlineData(Position.MiddleBottomOut, 0, -1150)]
    [InlineData(Position.MiddleTopOut, 0, 1150)]
    [InlineData(Position.LeftMiddleIn, -300, 0)]
    [InlineData(Position.RightMiddleIn, 300, 0)]
    [InlineData(Position.MiddleBottomIn, 0, -850)]
    [InlineData(Position.MiddleTopIn, 0, 850)]
    [InlineData(Position.CustomPosition, -50, 60)]
    [InlineData(Position.AsIs, 7, 9)]
    [InlineData(Position.Center, 0, 0)]
    public void Each_position_puts_the_panel_centre_where_the_table_says(Position position, float x, float y)
    {
        var c = PanelPlacement.Place(position, Window, PanelSize, new Vector2(7, 9), new Vector2(-50, 60));
        Assert.Equal(new Vector2(x, y), c);
    }

    /// <summary>
    /// The shift makes up for the lost size. At half height the 300 panel is 150 tall, so for Top
    /// its centre rises 75 and the top edge stays at 150.
    /// </summary>
    [Theory]
    [InlineData(ScaleType.CenterXY, 0.5f, 0.5f, 0, 0)]
    [InlineData(ScaleType.CenterX, 0.5f, 1f, 0, 0)]
    [InlineData(ScaleType.CenterY, 1f, 0.5f, 0, 0)]
    [InlineData(ScaleType.Top, 1f, 0.5f, 0, 75)]
    [InlineData(ScaleType.Bottom, 1f, 0.5f, 0, -75)]
    [InlineData(ScaleType.Left, 0.5f, 1f, -100, 0)]
    [InlineData(ScaleType.Right, 0.5f, 1f, 100, 0)]
    public void A_half_scaled_panel_keeps_its_chosen_edge_in_place(ScaleType type, float sx, float sy, float dx, float dy)
    {
        var scale = GuiFader_v2.ScaledPanel(type, 0.5f, Vector3.Zero, PanelSize, out var position);
        Assert.Equal(new Vector3(sx, sy, 1), scale);
        Assert.Equal(new Vector3(dx, dy, 0), position);
    }
}
