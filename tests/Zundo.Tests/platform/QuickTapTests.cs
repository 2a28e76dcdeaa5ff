/*
 * Feeds pointer states by hand and checks that presses shorter than a frame are not lost, first on
 * PointerInput alone and then on a real board.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>A press let go within one frame is still a click.</summary>
public sealed class QuickTapTests
{
    /// <summary>
    /// The press count matters only as zero or more: two presses still give one Down Up. A pointer
    /// held before, up now and pressed once between must have gone up, down and up again.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, "Down Up")]
    [InlineData(false, false, 2, "Down Up")]
    [InlineData(false, true, 1, "Down")]
    [InlineData(false, true, 2, "Down")]
    [InlineData(true, true, 1, "Up Down")]
    [InlineData(true, false, 1, "Up Down Up")]
    [InlineData(true, false, 0, "Up")]
    [InlineData(false, false, 0, "")]
    public void Presses_seen_between_two_frames_become_their_events(bool downBefore, bool downNow, int presses, string events)
    {
        var input = new PointerInput();
        var seen = new List<string>();
        input.Pointer += e => seen.Add(e.Phase.ToString());
        if (downBefore)
        {
            input.Feed(0, Vector2.Zero, true);
            input.Dispatch();
            seen.Clear();
        }
        input.Feed(0, Vector2.Zero, downNow, true, presses);
        input.Dispatch();
        Assert.Equal(events, string.Join(" ", seen));
    }

    [Fact]
    public void Two_quick_taps_on_neighbouring_pieces_swap_them()
    {
        using var f = new BoardFixture(["BCDEF", "CDEFB", "AABDE", "EFACD", "DEFBC"]);
        Assert.True(f.Settle());
        var input = f.Host.Engine.Input;
        // Swapping these two puts the A of row 3 into row 2, which then starts AAA, so the swap
        // makes a match.
        foreach (var (r, c) in new[] { (3, 2), (2, 2) })
        {
            // The pointer is already up when fed; only the press count tells of the tap.
            input.Feed(0, f.Host.Engine.Camera.WorldToScreen(f[r, c].Owner.Position), false, true, presses: 1);
            f.Host.StepSeconds(0.2f);
        }
        Assert.True(f.Settle());
        Assert.Equal(19, f.Board.WinController.MovesRest);
    }
}
