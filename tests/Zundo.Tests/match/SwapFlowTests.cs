/*
 * Follows swaps from the gesture or direct call to the settled board, and then the shuffles that
 * come when no swap can make a line. Each test builds a small board from letters, one letter per
 * piece kind and one string per row, and lets it settle before it acts. Swaps start either through
 * SwapHelper or through pointer events queued on the engine's input, which take effect when the
 * host steps. Results are read from the moves left, from the cell that owns a piece and from the
 * board's letter picture.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class SwapFlowTests
{
    // swapping the A at (3,2) up with the B at (2,2) lines up three A in row 2
    static readonly string[] Board = ["BCDEF", "CDEFB", "AABDE", "EFACD", "DEFBC"];

    static Vector2 Screen(BoardFixture f, int row, int column) => f.Host.Engine.Camera.WorldToScreen(f[row, column].Owner.Position);

    [Fact]
    public void A_matching_swap_uses_one_move_and_the_board_settles_full_after_one_step_event()
    {
        using var f = new BoardFixture(Board);
        Assert.True(f.Settle());
        int before = 0;
        int after = 0;
        // The handlers are attached after the first settle, so steps taken while the board was
        // starting are not counted.
        f.Board.BeforeStepBoardEvent += _ => before++;
        f.Board.AfterStepBoardEvent += _ => after++;
        int moves = f.Board.WinController.MovesRest;

        // Row 2 turns from AABDE into AAADE, so one line of three is collected and the gaps are
        // filled from new pieces.
        SwapHelper.Swap(f[3, 2], f[2, 2]);
        Assert.True(f.Settle());

        Assert.Equal(moves - 1, f.Board.WinController.MovesRest);
        Assert.Equal(1, before);
        Assert.Equal(1, after);
        Assert.Empty(f.Grid.GetFreeCells(true));
        Assert.True(MatchPlayer.Instance!.LevelScore >= 30);
    }

    [Fact]
    public void A_swap_without_a_match_swings_back_costs_nothing_and_touch_returns_once_the_pieces_are_home()
    {
        using var f = new BoardFixture(Board);
        Assert.True(f.Settle());
        var b = f[0, 0].Match!;
        var c = f[0, 1].Match!;
        int moves = f.Board.WinController.MovesRest;

        SwapHelper.Swap(f[0, 0], f[0, 1]);
        var pad = TouchPad.Instance!;
        bool activeWhileMoving = false;
        for (int i = 0; i < 60; i++)
        {
            f.Host.Step();
            // Touch must stay off in each frame where pieces are still moving; one frame with both
            // true is enough to fail the test.
            if (!f.Grid.NoPhys() && pad.IsActive)
            {
                activeWhileMoving = true;
            }
        }
        Assert.False(activeWhileMoving);
        Assert.True(pad.IsActive);
        // Both pieces must belong to their first cells again, and the picture, the moves and the
        // touch pad must agree with that.
        Assert.Same(f[0, 0], b.ParentCell);
        Assert.Same(f[0, 1], c.ParentCell);
        Assert.Equal(moves, f.Board.WinController.MovesRest);
        Assert.Equal(Board, f.Picture);
    }

    [Fact]
    public void A_swap_put_back_shakes_past_its_cell_along_the_swap_and_ends_home()
    {
        using var f = new BoardFixture(Board);
        Assert.True(f.Settle());
        var b = f[0, 0].Match!;
        var home = f[0, 0].Owner.Position;
        // A unit vector from the neighbour towards home. A piece swinging back that overshoots its
        // cell therefore has a positive projection on it.
        var away = Vector3.Normalize(home - f[0, 1].Owner.Position);
        SwapHelper.Swap(f[0, 0], f[0, 1]);
        float past = 0, across = 0;
        for (int i = 0; i < 60; i++)
        {
            f.Host.Step();
            var d = b.Owner.Position - home;
            // The displacement is split into a part along the swap and a remainder across it. With
            // away (-1, 0, 0) and d (-0.05, 0, 0), past is 0.05 and across is 0. While the piece
            // is on the neighbour's side the projection is negative, so past keeps its value.
            past = MathF.Max(past, Vector3.Dot(d, away));
            across = MathF.Max(across, (d - away * Vector3.Dot(d, away)).Length());
        }
        Assert.True(past > 0.02f, $"shake {past}");
        Assert.True(across < 1e-4f);
        Assert.Equal(home, b.Owner.Position);
    }

    [Fact]
    public void With_any_swap_allowed_a_swap_without_a_match_stays_and_costs_a_move()
    {
        using var f = new BoardFixture(BoardPicture.Level(Board), configure: b => b.anySwap = true);
        Assert.True(f.Settle());
        int moves = f.Board.WinController.MovesRest;
        SwapHelper.Swap(f[0, 0], f[0, 1]);
        Assert.True(f.Settle());
        Assert.Equal(moves - 1, f.Board.WinController.MovesRest);
        // Row 0 was BCDEF; the swapped pair stays, so it now begins with CB although no line was
        // made.
        Assert.StartsWith("CB", f.Picture[0]);
    }

    [Fact]
    public void Dragging_a_piece_onto_its_neighbour_swaps_them()
    {
        using var f = new BoardFixture(Board);
        Assert.True(f.Settle());
        int moves = f.Board.WinController.MovesRest;
        var input = f.Host.Engine.Input;
        var from = Screen(f, 3, 2);
        var to = Screen(f, 2, 2);
        input.Enqueue(new PointerEvent(0, from, PointerPhase.Down));
        // The drag starts a fifth of the way to the neighbour and the next event lies on the
        // neighbour itself, so the target cell is found by position, within one frame.
        input.Enqueue(new PointerEvent(0, Vector2.Lerp(from, to, 0.2f), PointerPhase.DragStart));
        input.Enqueue(new PointerEvent(0, to, PointerPhase.Drag));
        f.Host.Step();
        input.Enqueue(new PointerEvent(0, to, PointerPhase.Up));
        Assert.True(f.Settle());
        Assert.Equal(moves - 1, f.Board.WinController.MovesRest);
    }

    [Fact]
    public void A_short_drag_held_still_swaps_towards_its_direction()
    {
        using var f = new BoardFixture(Board);
        Assert.True(f.Settle());
        var input = f.Host.Engine.Input;
        var from = Screen(f, 3, 2);
        var to = Screen(f, 2, 2);
        input.Enqueue(new PointerEvent(0, from, PointerPhase.Down));
        // At 0.3 of the distance the pointer is still nearer to its own cell, so only the
        // direction and the time held can lead to the swap.
        input.Enqueue(new PointerEvent(0, Vector2.Lerp(from, to, 0.3f), PointerPhase.DragStart));
        input.Enqueue(new PointerEvent(0, Vector2.Lerp(from, to, 0.3f), PointerPhase.Drag));
        var piece = f[3, 2].Match!;
        // The hold runs out after 0.4 s: at 0.3 s the piece must still be in its own cell, and at
        // 0.6 s it must be in the one above.
        f.Host.StepSeconds(0.3f);
        Assert.Same(f[3, 2], piece.ParentCell);
        f.Host.StepSeconds(0.3f);
        Assert.Same(f[2, 2], piece.ParentCell);
        Assert.True(f.Settle());
        // The board starts with 20 moves, and the held drag costs one like any other swap.
        Assert.Equal(19, f.Board.WinController.MovesRest);
    }

    [Fact]
    public void Releasing_before_a_target_is_found_puts_the_piece_back()
    {
        using var f = new BoardFixture(Board);
        Assert.True(f.Settle());
        var piece = f[3, 2].Match!;
        var input = f.Host.Engine.Input;
        var from = Screen(f, 3, 2);
        var to = Screen(f, 2, 2);
        input.Enqueue(new PointerEvent(0, from, PointerPhase.Down));
        input.Enqueue(new PointerEvent(0, Vector2.Lerp(from, to, 0.2f), PointerPhase.DragStart));
        // Only one frame passes before the release, well short of the hold time, and no event
        // reaches the neighbour, so nothing may be swapped or charged.
        f.Host.Step();
        input.Enqueue(new PointerEvent(0, Vector2.Lerp(from, to, 0.2f), PointerPhase.Up));
        f.Host.StepSeconds(0.5f);
        Assert.Same(f[3, 2], piece.ParentCell);
        Assert.Equal(f[3, 2].Owner.Position, piece.Owner.Position);
        Assert.Equal(20, f.Board.WinController.MovesRest);
    }

    [Fact]
    public void Clicking_a_piece_and_then_its_neighbour_swaps_them()
    {
        using var f = new BoardFixture(Board);
        Assert.True(f.Settle());
        var input = f.Host.Engine.Input;
        // The first click selects the piece and the second, on a cell beside it, swaps the two;
        // the selection must be empty afterwards.
        foreach (var (r, c) in new[] { (3, 2), (2, 2) })
        {
            var p = Screen(f, r, c);
            input.Enqueue(new PointerEvent(0, p, PointerPhase.Down));
            input.Enqueue(new PointerEvent(0, p, PointerPhase.Up));
            f.Host.StepSeconds(0.2f);
        }
        Assert.True(f.Settle());
        Assert.Equal(19, f.Board.WinController.MovesRest);
        Assert.Null(TouchManager.Instance!.Selected);
    }

    [Fact]
    public void A_board_without_a_move_is_shuffled_before_any_hint()
    {
        // Each row and column holds each letter once. A swap of neighbours brings at most one more
        // of a kind into a line, which makes two, so no move exists.
        using var f = new BoardFixture(BoardPicture.Level("ABCD", "BCDA", "CDAB", "DABC"), pieceKinds: 4);
        f.Host.StepSeconds(0.6f);
        Assert.NotEqual(new[] { "ABCD", "BCDA", "CDAB", "DABC" }, f.Picture);
        Assert.True(f.Settle());
        // Being shuffled is free: all 20 moves are left.
        Assert.Equal(20, f.Board.WinController.MovesRest);
    }

    [Fact]
    public void A_board_whose_pieces_can_never_line_up_gets_new_pieces_instead_of_shuffling_for_ever()
    {
        // Only A occurs twice in this single row, so no order of these pieces can give three
        // alike. Settling within the frame limit shows that the board stopped shuffling and drew
        // other pieces.
        using var f = new BoardFixture("ABCDEFA");
        Assert.True(f.Settle(maxFrames: 3000));
    }

    [Fact]
    public void A_fast_first_drag_swaps_towards_its_own_direction_not_an_earlier_gestures()
    {
        using var f = new BoardFixture(Board);
        Assert.True(f.Settle());
        var input = f.Host.Engine.Input;
        var from = Screen(f, 3, 2);
        var left = Screen(f, 3, 1);
        var up = Screen(f, 2, 2);
        // a short drag to the left, let go before it swaps
        input.Enqueue(new PointerEvent(0, from, PointerPhase.Down));
        input.Enqueue(new PointerEvent(0, Vector2.Lerp(from, left, 0.3f), PointerPhase.DragStart));
        f.Host.StepSeconds(0.2f);
        // Let go after 0.2 s, before the 0.4 s hold runs out, so this gesture leaves behind a
        // direction to the left but no swap.
        input.Enqueue(new PointerEvent(0, Vector2.Lerp(from, left, 0.3f), PointerPhase.Up));
        f.Host.StepSeconds(0.5f);
        Assert.Equal(20, f.Board.WinController.MovesRest);
        // then a flick that is already past the cell above in its first event
        var far = Vector2.Lerp(from, up, 1.6f);
        // The pointer lands 1.6 cells up, beyond the neighbour, so no event lies on the target.
        // The swap must come from this gesture's own direction; a leftover left would move the
        // piece to a different cell and make no line.
        input.Enqueue(new PointerEvent(0, from, PointerPhase.Down));
        input.Enqueue(new PointerEvent(0, far, PointerPhase.DragStart));
        input.Enqueue(new PointerEvent(0, far, PointerPhase.Drag));
        f.Host.Step();
        input.Enqueue(new PointerEvent(0, far, PointerPhase.Up));
        Assert.True(f.Settle());
        Assert.Equal(19, f.Board.WinController.MovesRest);
    }

    [Fact]
    public void The_half_second_reset_of_one_drag_leaves_the_next_gesture_alone()
    {
        using var f = new BoardFixture(Board);
        Assert.True(f.Settle());
        var input = f.Host.Engine.Input;
        var from = Screen(f, 3, 2);
        var to = Screen(f, 2, 2);
        input.Enqueue(new PointerEvent(0, Screen(f, 0, 0), PointerPhase.Down));
        input.Enqueue(new PointerEvent(0, Screen(f, 0, 0) + new Vector2(3, 0), PointerPhase.DragStart));
        f.Host.StepSeconds(0.1f);
        input.Enqueue(new PointerEvent(0, Screen(f, 0, 0) + new Vector2(3, 0), PointerPhase.Up));
        f.Host.StepSeconds(0.1f);
        // a short drag held still swaps after 0.4 s, past the first drag's half second
        input.Enqueue(new PointerEvent(0, from, PointerPhase.Down));
        input.Enqueue(new PointerEvent(0, Vector2.Lerp(from, to, 0.3f), PointerPhase.DragStart));
        input.Enqueue(new PointerEvent(0, Vector2.Lerp(from, to, 0.3f), PointerPhase.Drag));
        var piece = f[3, 2].Match!;
        // Counted from the first drag, the second begins at about 0.2 s, the first one's half
        // second ends at 0.5 s in the middle of the second hold, and the swap is due at about 0.6
        // s. Waiting to 0.8 s covers them all.
        f.Host.StepSeconds(0.6f);
        Assert.Same(f[2, 2], piece.ParentCell);
        Assert.True(f.Settle());
        Assert.Equal(19, f.Board.WinController.MovesRest);
    }
    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(3UL)]
    [InlineData(4UL)]
    [InlineData(5UL)]
    [InlineData(6UL)]
    [InlineData(7UL)]
    [InlineData(8UL)]
    public void A_strip_without_a_move_says_so_and_shuffles_once_into_a_board_with_a_move(ulong seed)
    {
        // one row of eight: most deals of these pieces hold no move
        using var f = new BoardFixture(BoardPicture.Level("ABCDEABC"), seed, pieceKinds: 5);
        int said = 0;
        bool shown = false;
        for (int frame = 0; frame < 600; frame++)
        {
            // The message stays open over many frames, so only the change from hidden to shown is
            // counted: false, true, true, false counts as one.
            bool now = MatchGUIController.Instance!.PopupsList.Any(w => w is WarningMessController m && m.Message == MatchBoard.NoMovesText);
            if (now && !shown)
            {
                said++;
            }
            shown = now;
            f.Host.Step();
        }
        Assert.Equal(1, said);
        Assert.True(f.Settle());
        // The hint groups stand for possible moves, so at least one means that the shuffle left
        // something to play.
        Assert.True(f.Board.EstimateGroups!.Length > 0);
    }

    [Fact]
    public void The_shipped_strip_level_left_alone_shuffles_at_most_once()
    {
        using var f = new LevelFixture("level_003", seed: 3);
        int said = 0;
        bool shown = false;
        // Nobody touches the board during these 900 frames, so a second message would mean that
        // the first shuffle had left it without a move.
        for (int frame = 0; frame < 900; frame++)
        {
            bool now = MatchGUIController.Instance!.PopupsList.Any(w => w is WarningMessController m && m.Message == MatchBoard.NoMovesText);
            said += now && !shown ? 1 : 0;
            shown = now;
            f.Host.Step();
        }
        Assert.True(said <= 1);
    }

    [Theory]
    [InlineData(1020035UL)]
    [InlineData(1020049UL)]
    public void The_strip_level_played_to_its_end_never_hangs_in_a_shuffle_and_shuffles_at_most_once_a_move(ulong seed)
    {
        // boards the simulator once found hung after a shuffle that drew new pieces
        var assets = new FileAssets(FileAssets.FindRoot()!);
        var sim = new LevelSimulator(assets);
        using var host = new HeadlessHost(seed, assets: assets, frameTime: LevelSimulator.FrameTime, layoutUi: false);
        GameSession.Begin(GameMode.Play, showMission: false, sim.Data.Game);
        var board = GameScene.Build(sim.Data.Game, 2);
        // The bot makes the swaps, with the simulator's own frame time and think time, so that
        // play runs at the pace of a simulated game.
        host.World.Create("AutoPlayer").AddComponent<AutoPlayer>().thinkTime = LevelSimulator.ThinkTime;
        int lastMoves = -1;
        int inRow = 0;
        int most = 0;
        board.MessageEvent += (kind, _, _, _) =>
        {
            if (kind != BoardMessage.NoMoves)
            {
                return;
            }
            // Counts messages that arrive with the same number of moves left. Messages at 12, 12
            // and 11 moves give 1, 2 and 1, so most becomes 2 and the test fails. The starting
            // value -1 equals no real count, so the first message gives 1.
            inRow = board.WinController.MovesRest == lastMoves ? inRow + 1 : 1;
            lastMoves = board.WinController.MovesRest;
            most = Math.Max(most, inRow);
        };
        Assert.True(host.StepUntil(() => board.IsFinished, 20000));
        // The watchdog also ends a level, as failed, so finishing alone would not show that the
        // board kept coming to rest.
        Assert.False(board.Stuck);
        // Exactly 1, not at most 1: the game must really have run out of moves at least once for
        // the seed to test anything.
        Assert.Equal(1, most);
    }
}
