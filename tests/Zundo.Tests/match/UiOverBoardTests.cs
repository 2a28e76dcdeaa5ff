/*
 * Checks which presses reach the board when interface elements lie above it. A button must keep
 * the press for itself, while a plain canvas with a header image and a passing message must let it
 * through. Both tests use the same matching drag, so one move less means that the board took it,
 * and unchanged moves mean that it did not.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class UiOverBoardTests
{
    // swapping the A at (3,2) up with the B at (2,2) lines up three A in row 2
    static readonly string[] Board = ["BCDEF", "CDEFB", "AABDE", "EFACD", "DEFBC"];

    static Vector2 Screen(BoardFixture f, int row, int column) => f.Host.Engine.Camera.WorldToScreen(f[row, column].Owner.Position);

    /// <summary>
    /// The release is only queued when this returns; the caller must step or settle the host for it
    /// to take effect.
    /// </summary>
    static void Drag(BoardFixture f, Vector2 from, Vector2 to)
    {
        var input = f.Host.Engine.Input;
        input.Enqueue(new PointerEvent(0, from, PointerPhase.Down));
        input.Enqueue(new PointerEvent(0, Vector2.Lerp(from, to, 0.2f), PointerPhase.DragStart));
        input.Enqueue(new PointerEvent(0, to, PointerPhase.Drag));
        f.Host.Step();
        input.Enqueue(new PointerEvent(0, to, PointerPhase.Up));
    }

    [Fact]
    public void The_board_takes_drags_under_a_canvas_except_where_a_button_covers_the_piece()
    {
        using var f = new BoardFixture(Board);
        Assert.True(f.Settle());
        var ui = f.Host.Engine.Ui;
        var canvas = UiCanvas.Create(f.Host.World);
        var header = Ui.Image("Header", canvas.RectTransform!, null);
        // Anchored to the whole top edge with its pivot there too, which gives a band of full
        // width and 300 high.
        header.RectTransform!.AnchorMin = new Vector2(0, 1);
        header.RectTransform.AnchorMax = Vector2.One;
        header.RectTransform.Pivot = new Vector2(0.5f, 1);
        header.RectTransform.SizeDelta = new Vector2(0, 300);
        header.RectTransform.AnchoredPosition = Vector2.Zero;
        var from = Screen(f, 3, 2);
        var to = Screen(f, 2, 2);
        var cover = Ui.Image("Cover", canvas.RectTransform!, null, new Vector2(60, 60));
        // The piece's screen position is converted to canvas units so that the button sits exactly
        // over it.
        cover.RectTransform!.AnchoredPosition = ui.ScreenToCanvas(from);
        var button = cover.Owner.AddComponent<UiButton>();
        int clicks = 0;
        button.ClickEvent += () => clicks++;
        f.Host.Step();
        int moves = f.Board.WinController.MovesRest;

        Drag(f, from, to);
        Assert.True(f.Settle());
        // The press began on the button, so the board stays as it was; the pointer was let go over
        // the neighbouring piece, so the button has no click either.
        Assert.Equal(moves, f.Board.WinController.MovesRest);
        Assert.Equal(Board, f.Picture);
        Assert.Equal(0, clicks);

        // Only the button goes; the canvas and the header stay, so the same drag now shows that
        // they do not block the board.
        f.Host.World.Destroy(cover.Owner);
        f.Host.Step();
        Drag(f, from, to);
        Assert.True(f.Settle());
        Assert.Equal(moves - 1, f.Board.WinController.MovesRest);
    }

    [Fact]
    public void A_passing_message_over_the_pieces_takes_no_presses_and_waits_for_no_answer()
    {
        using var f = new BoardFixture(Board);
        Assert.True(f.Settle());
        var from = Screen(f, 3, 2);
        MatchGUIController.Instance!.ShowMessageNoMoves("", MatchBoard.NoMovesText, 1.5f);
        f.Host.Step(3);
        // The board asks this handler whether a window is waiting for an answer; a message that
        // closes by itself must not count as one.
        Assert.False(f.Board.WindowOpenHandler!());
        int moves = f.Board.WinController.MovesRest;

        Drag(f, from, Screen(f, 2, 2));
        f.Host.Step(3);
        Assert.False(f.Host.Engine.Ui.IsOverUi(from));
        Assert.True(f.Settle());
        Assert.Equal(moves - 1, f.Board.WinController.MovesRest);
    }
}
