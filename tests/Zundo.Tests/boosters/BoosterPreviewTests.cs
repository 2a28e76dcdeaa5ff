/*
 * Checks the outlines that show which cells the active booster would hit, and the two ways of
 * cancelling it without a button. A test presses a booster, feeds a pointer position and steps the
 * host, because the preview is brought up to date during a step. The outlines are then read from
 * the BoosterPreview component in the scene.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class BoosterPreviewTests
{
    static readonly string[] Board =
    [
        "ABCD#",
        "BCDEA",
        "CDEAB",
        "DEABC",
        "EABCD",
    ];

    /// <summary>
    /// Input works in screen coordinates, so the cell's world position goes through the camera
    /// first; the new position shows up in the preview after the next step.
    /// </summary>
    static void PointAt(BoardFixture f, GridCell cell) =>
        f.Host.Engine.Input.Feed(0, f.Host.Engine.Camera.WorldToScreen(cell.Owner.Position), false);

    static BoosterPreview Preview(BoardFixture f) => f.Host.World.Roots.First(r => r.Name == "GameScene").FindChild("BoosterPreview")!.GetComponent<BoosterPreview>()!;

    /// <summary>
    /// The wand outlines four cells, as the fifth place on that diagonal is the hole. Extra moves
    /// apply on the press and leave no active booster, hence zero.
    /// </summary>
    [Theory]
    [InlineData("Bomb", 0, 0, 9)]
    [InlineData("Hammer", 2, 2, 1)]
    [InlineData("Wand", 2, 2, 4)]
    [InlineData("MovesPlus5", 2, 2, 0)]
    public void The_cells_a_booster_would_hit_are_outlined_under_the_pointer(string kind, int row, int column, int outlined)
    {
        using var f = BoosterBoard.Create(Board);
        f.Press(kind);
        PointAt(f, f[row, column]);
        f.Host.Step();
        var outlines = Preview(f).Outlines;
        Assert.Equal(outlined, outlines.Count);
        Assert.All(outlines, o => Assert.True(o.IsVisible));
    }

    [Fact]
    public void The_outline_follows_the_pointer_and_goes_with_the_booster()
    {
        using var f = BoosterBoard.Create(Board);
        f.Press("Explosive");
        PointAt(f, f[2, 2]);
        f.Host.Step();
        Assert.Equal(9, Preview(f).Outlines.Count);
        // In the corner the three by three square is cut to 2 x 2, so five of the nine outlines
        // must go.
        PointAt(f, f[0, 0]);
        f.Host.Step();
        Assert.Equal(4, Preview(f).Outlines.Count);
        f.Press("Explosive");
        f.Host.Step();
        Assert.Empty(Preview(f).Outlines);

        f.Press("Explosive");
        f.Host.Step();
        f.Board.MbState = MatchBoardState.Iddle;
        // The tap starts the effect, and the outlines must be gone one step later although the
        // pointer has not moved.
        f.Board.MatchPointerDownHandler(f[0, 0]);
        f.Host.Step();
        Assert.Empty(Preview(f).Outlines);
    }

    [Fact]
    public void Escape_and_a_right_click_put_the_booster_back_unspent_without_pausing()
    {
        using var f = BoosterBoard.Create(Board);
        var keys = (KeyboardInput)f.Host.Engine.Keyboard;
        f.Press("Bomb");
        keys.Press(Key.Escape);
        // Several steps give a pause window the chance to appear, so the checks below would notice
        // one.
        f.Host.Step(5);
        Assert.Null(Booster.ActiveBooster);
        Assert.Equal(1f, f.Host.Clock.TimeScale);
        Assert.True(MatchGUIController.Instance!.HasNoPopUp);

        f.Press("Wand");
        f.Host.Engine.Input.FeedSecondary(true);
        f.Host.Step();
        Assert.Null(Booster.ActiveBooster);
        Assert.Equal(3, f.Booster("Bomb").Count);
        Assert.Equal(3, f.Booster("Wand").Count);
    }
}
