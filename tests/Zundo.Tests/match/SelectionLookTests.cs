/*
 * Checks the bob and glow of a selected piece on a board at rest. Clicks and drags go in as
 * pointer events at the screen position of a cell, pass through the normal touch handling, and the
 * result is read from the piece's sprite and from the SelectionLook component beside TouchManager.
 * The look moves only the sprite's draw offset and scale, so a selection that ends must leave both
 * as they were.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class SelectionLookTests
{
    static readonly string[] Board = ["BCDEF", "CDEFB", "AABDE", "EFACD", "DEFBC"];

    /// <summary>
    /// Down and Up are queued together and handled in one frame, so the click ends before the hold
    /// of a drag could begin.
    /// </summary>
    static void Click(BoardFixture f, int row, int column)
    {
        var p = f.Host.Engine.Camera.WorldToScreen(f[row, column].Owner.Position);
        f.Host.Engine.Input.Enqueue(new PointerEvent(0, p, PointerPhase.Down));
        f.Host.Engine.Input.Enqueue(new PointerEvent(0, p, PointerPhase.Up));
        f.Host.Step();
    }

    /// <summary>
    /// The pointer moves only 4 pixels and is released one frame later, so the gesture counts as a
    /// drag but ends without a swap.
    /// </summary>
    static void ShortDrag(BoardFixture f, int row, int column)
    {
        var input = f.Host.Engine.Input;
        var from = f.Host.Engine.Camera.WorldToScreen(f[row, column].Owner.Position);
        var near = from + new Vector2(4, 0);
        input.Enqueue(new PointerEvent(0, from, PointerPhase.Down));
        input.Enqueue(new PointerEvent(0, near, PointerPhase.DragStart));
        f.Host.Step();
        input.Enqueue(new PointerEvent(0, near, PointerPhase.Up));
        f.Host.Step();
    }

    [Theory]
    [InlineData("clicked again")]
    [InlineData("neighbour clicked")]
    [InlineData("another piece clicked")]
    [InlineData("another piece dragged")]
    [InlineData("touch switched off")]
    [InlineData("board shuffled")]
    public void A_selected_piece_bobs_and_glows_until_the_selection_ends_then_is_drawn_exactly_where_it_stands(string end)
    {
        using var f = new BoardFixture(Board);
        Assert.True(f.Settle());
        var piece = f[3, 2].Match!;
        var sprite = piece.SRenderer!;
        var scale = piece.Owner.LocalScale;
        var drawScale = sprite.DrawScale;
        Vector2? atSwapStart = null;
        // Records the offset at the moment the swap begins. It stays null if no swap starts, so
        // the later comparison with zero also proves that the neighbour click did swap.
        f.Board.SwapBeginBoardEvent += _ => atSwapStart = sprite.DrawOffset;

        Click(f, 3, 2);
        float rise = 0;
        // The peak is taken over 40 frames because a single frame could catch the bob anywhere
        // between its lowest and highest point.
        for (int i = 0; i < 40; i++)
        {
            f.Host.Step();
            rise = MathF.Max(rise, sprite.DrawOffset.Y);
        }
        var look = TouchManager.Instance!.GetComponent<SelectionLook>()!;
        Assert.Same(piece, look.Piece);
        Assert.InRange(rise, SelectionLook.BobHeight * 0.9f, SelectionLook.BobHeight);
        switch (end)
        {
            case "clicked again": Click(f, 3, 2); break;
            case "neighbour clicked": Click(f, 2, 2); break;
            case "another piece clicked": Click(f, 0, 0); break;
            case "another piece dragged": ShortDrag(f, 0, 0); break;
            case "touch switched off": TouchPad.Instance!.SetTouchActivity(false); break;
            case "board shuffled": f.Board.MixGrid(null); break;
        }
        // a shuffle's jump takes a few frames to get going
        f.Host.StepSeconds(0.1f);

        // Checks for a different piece rather than for null, since some endings select another
        // piece at once.
        Assert.NotSame(piece, look.Piece);
        Assert.Equal(Vector2.Zero, sprite.DrawOffset);
        if (end == "neighbour clicked")
        {
            Assert.Equal(Vector2.Zero, atSwapStart);
        }
        // One case switched touch off; it is turned on again for the last second, which shows that
        // the bob does not come back.
        TouchPad.Instance!.SetTouchActivity(true);
        f.Host.StepSeconds(1f);
        Assert.Equal(Vector2.Zero, sprite.DrawOffset);
        Assert.Equal(drawScale, sprite.DrawScale);
        // a swap that made a line collected the piece, and a collected piece shrinks on its way to the score
        if (!piece.Owner.IsDestroyed)
        {
            Assert.Equal(scale, piece.Owner.LocalScale);
        }
        // A piece without a cell, or a board still moving, has no resting place to compare with.
        if (piece.ParentCell is { } home && f.Grid.NoPhys())
        {
            Assert.Equal(home.Owner.Position, piece.Owner.Position);
        }
    }

    [Fact]
    public void A_selection_outlasts_the_hints_of_a_resting_board()
    {
        using var f = new BoardFixture(Board);
        Assert.True(f.Settle());
        Click(f, 3, 2);
        f.Host.StepSeconds(12f);
        Assert.Same(f[3, 2].Match, TouchManager.Instance!.GetComponent<SelectionLook>()!.Piece);
    }
}
