/*
 * Each test brings the board to a point where a step cannot do its usual work, hands it a CallOnce
 * and checks that the callback still ran once. A caller waiting on such a callback would hang if
 * any path skipped it.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>Steps that used to return on some path without reporting.</summary>
public class CompletionRuleTests
{
    static readonly string[] Board = ["BCDEF", "CDEFB", "AABDE", "EFACD", "DEFBC"];

    [Fact]
    public void A_wave_asked_for_while_one_runs_reports_and_a_piece_collected_mid_wave_does_not_hold_it_open()
    {
        using var f = new BoardFixture(Board);
        Assert.True(f.Settle());
        var first = new CallOnce();
        var second = new CallOnce();
        f.Board.ExplodeWave(0, f[2, 2].Owner.Position, 5, first);
        f.Board.ExplodeWave(0, f[2, 2].Owner.Position, 5, second);
        // No frame has run since the request, so the second wave has to report at once instead of
        // queueing behind the first.
        second.AssertOnce("second wave");
        f.Host.Step();
        // One frame into the first wave a piece is taken away; the wave must still report within
        // the second that follows.
        f.Empty((0, 0));
        f.Host.StepSeconds(1f);
        first.AssertOnce("first wave");
        var third = new CallOnce();
        f.Board.ExplodeWave(0, f[2, 2].Owner.Position, 5, third);
        f.Host.StepSeconds(1f);
        third.AssertOnce("wave after the first");
    }

    [Fact]
    public void Resetting_a_drag_whose_piece_has_gone_reports()
    {
        using var f = new BoardFixture(Board);
        Assert.True(f.Settle());
        var input = f.Host.Engine.Input;
        input.Enqueue(new PointerEvent(0, f.Host.Engine.Camera.WorldToScreen(f[3, 2].Owner.Position), PointerPhase.Down));
        // The pointer event is only queued until a step handles it, so Source is set after this.
        f.Host.Step();
        var tm = TouchManager.Instance!;
        Assert.Same(f[3, 2], tm.Source);
        f.Empty((3, 2));
        var once = new CallOnce();
        tm.ResetDrag(once);
        once.AssertOnce();
    }

    [Fact]
    public void A_fill_move_that_waits_for_its_supplier_reports_the_try()
    {
        using var f = new BoardFixture("A", "B", "C");
        f.Board.canPlay = false;
        f.Empty((2, 0));
        // The cell above is marked as busy, so its piece cannot be taken: the try reports and the
        // cell stays empty.
        f[1, 0].PhysStep = true;
        var once = new CallOnce();
        f[2, 0].FillGrab(once);
        once.AssertOnce();
        Assert.Null(f[2, 0].Match);
    }
}
