using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class BoardFramingTests
{
    /// <summary>The window-covering canvas of a window: the 9:16 reference fits inside, the rest extends it.</summary>
    static Vector2 CanvasOf(float width, float height)
    {
        float k = MathF.Min(width / UiCanvas.ReferenceWidth, height / UiCanvas.ReferenceHeight);
        return Vector2.Max(UiCanvas.ReferenceSize, new Vector2(width / k, height / k));
    }

    static UiRect BoardRect(BoardArrangement a, Vector2 board)
    {
        var size = board * a.UnitsPerWorld;
        return new UiRect(a.Area.Center.X - size.X / 2, a.Area.Center.Y - size.Y / 2, size.X, size.Y);
    }

    [Theory]
    // boards of the shipped levels: 7 x 7, 8 x 8 and 1 x 8 at 0.9, 9 x 9 at 0.85
    [InlineData(6.3f, 6.3f)]
    [InlineData(7.2f, 7.2f)]
    [InlineData(7.65f, 7.65f)]
    [InlineData(7.2f, 0.9f)]
    public void On_a_9_16_window_the_widest_board_takes_about_92_percent_of_the_width(float w, float h)
    {
        foreach (var (ww, wh) in new[] { (540f, 960f), (1080f, 1920f) })
        {
            var a = BoardFraming.Arrange(CanvasOf(ww, wh), new Vector2(w, h));
            Assert.Equal(ScreenShape.Portrait, a.Shape);
            Assert.InRange(w * a.UnitsPerWorld / UiCanvas.ReferenceWidth, 0.915f, 0.925f);
        }
    }

    [Theory]
    [InlineData(5.6f, 7.2f, 540, 960)]     // 7 columns of 9 rows at 0.8
    [InlineData(6.3f, 27f, 540, 960)]     // a tower of 30 rows
    [InlineData(27f, 27f, 540, 960)]      // the largest board a level may have
    [InlineData(7.65f, 7.65f, 720, 1600)] // a phone taller than 9:16
    [InlineData(7.65f, 7.65f, 900, 1200)] // 3:4
    [InlineData(6.3f, 6.3f, 1920, 1080)]
    [InlineData(7.2f, 5.4f, 1280, 720)]
    [InlineData(27f, 9f, 1920, 1080)]
    [InlineData(6.3f, 6.3f, 1000, 1000)]
    public void The_board_stays_clear_of_header_and_footer_and_inside_the_window(float w, float h, float ww, float wh)
    {
        var canvas = CanvasOf(ww, wh);
        var board = new Vector2(w, h);
        var a = BoardFraming.Arrange(canvas, board);
        var r = BoardRect(a, board);
        Assert.InRange(r.X, -canvas.X / 2, r.XMax);
        Assert.InRange(r.XMax, r.X, canvas.X / 2);
        Assert.InRange(r.Y, -canvas.Y / 2, r.YMax);
        Assert.InRange(r.YMax, r.Y, canvas.Y / 2);
        if (a.Shape == ScreenShape.Portrait)
        {
            Assert.True(r.YMax <= canvas.Y / 2 - BoardFraming.HeaderDepth, "under the header");
            Assert.True(r.Y >= -canvas.Y / 2 + BoardFraming.FooterHeight, "over the footer");
        }
        else
        {
            Assert.True(r.X >= -canvas.X / 2 + BoardFraming.ColumnWidth, "over the header's column");
        }
        // as large as fits: one side nearly fills its share of the free area
        Assert.True(r.Width >= BoardFraming.WidthShare * a.Area.Width - 1 || r.Height >= BoardFraming.HeightShare * a.Area.Height - 1);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_landscape_window_puts_the_header_beside_a_board_drawn_larger(int ww, int wh)
    {
        var board = new Vector2(6.3f);
        var a = BoardFraming.Arrange(CanvasOf(ww, wh), board);
        var portrait = BoardFraming.Arrange(UiCanvas.ReferenceSize, board);
        Assert.Equal(ScreenShape.Landscape, a.Shape);
        // in window pixels: the portrait board drawn in the 9:16 part of this window would be far smaller
        Assert.True(a.UnitsPerWorld > 1.5f * portrait.UnitsPerWorld);
    }

    [Fact]
    public void The_camera_puts_the_level_board_where_the_arrangement_says_and_follows_a_resized_window()
    {
        using var f = new GameFixture(0, seed: 2);
        f.Host.Step(2);
        var camera = f.Host.Engine.Camera;
        var cells = f.Grid.Cells;
        float Fraction() => (camera.WorldToScreen(cells[^1].Owner.Position).X - camera.WorldToScreen(cells[0].Owner.Position).X) / camera.Window.Width;
        // 7 cells of 0.9: the centres span 6 of the board's 7 cell widths
        Assert.InRange(Fraction(), 0.92f * 6 / 7 - 0.01f, 0.92f * 6 / 7 + 0.01f);
        Assert.True(camera.FillWindow);

        camera.SetWindowSize(1920, 1080);
        f.Host.Step();
        var layouts = new List<GameScreenLayout>();
        foreach (var root in f.Host.World.Roots)
        {
            root.GetComponentsInChildren(layouts);
        }
        var layout = Assert.Single(layouts);
        Assert.Equal(ScreenShape.Landscape, layout.Arrangement.Shape);
        var header = HeaderGUIController.Instance!.Owner.GetComponent<RectTransform>()!.CanvasRect;
        var left = f.Host.Engine.Ui.WorldToCanvas(cells[0].Owner.Position);
        var right = f.Host.Engine.Ui.WorldToCanvas(cells[^1].Owner.Position);
        Assert.True(left.X > header.XMax, "the board stands right of the header");
        Assert.InRange(right.X, left.X, f.Host.Engine.Ui.WindowCanvasSize.X / 2);
        // collected pieces still fly to the header's targets
        var targets = HeaderGUIController.Instance.targetsContainer!.CanvasRect.Center;
        Assert.True(Vector2.Distance(targets, f.Host.Engine.Ui.WorldToCanvas(f.Board.FlyTarget)) < 1f);
    }
}
