/*
 * Covers levels made of several boards, where each board brings its own goal. One test lets
 * AutoPlayer play a level to its end while comparing the header's counts with those of the win
 * check on every poll. The other feeds collect events by hand to show that only the current
 * board's goal counts.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class MultiBoardLevelTests
{
    // level 10 has two boards, level 11 three; each later board has its own goal
    [Theory]
    [InlineData(9, 11UL, 2)]
    [InlineData(10, 6UL, 3)]
    public void A_several_board_level_played_through_is_won_and_the_header_counts_what_the_win_check_counts(int level, ulong seed, int boards)
    {
        using var f = new GameFixture(level, seed);
        // moves to spare: the test is about the boards' goals, not the bot's skill
        f.Board.WinController.AddMoves(300);
        f.Host.World.Create("AutoPlayer").AddComponent<AutoPlayer>();
        // A set, so a grid seen on many frames counts once and the total is the number of boards
        // played.
        var shown = new HashSet<MatchGrid>();
        bool agreed = true;
        Assert.True(f.Host.StepUntil(() =>
        {
            shown.Add(f.Board.CurrentGrid!);
            foreach (var (id, t) in f.Board.Targets)
            {
                // A target that the current board does not have must show zero in the header.
                int counted = f.Board.CurTargets.TryGetValue(id, out var ct) ? ct.CurrCount : 0;
                agreed &= t.CurrCount == counted;
            }
            // Stopping at PreLoose too makes a lost run fail on the result below rather than use
            // up all the frames.
            return f.Board.IsFinished || f.Board.WinController.Result == GameResult.PreLoose;
        }, 200_000));
        Assert.True(agreed);
        Assert.Equal(boards, shown.Count);
        Assert.Equal(GameResult.Win, f.Board.WinController.Result);
    }

    [Fact]
    public void Pieces_of_a_later_board_goal_collected_early_do_not_count()
    {
        using var f = new GameFixture(9, 11);
        // Hearts are the goal of the first board, hexagons that of the second.
        const int hexagon = 1005, heart = 1000;
        f.Board.TargetCollectEventHandler(hexagon);
        Assert.Equal(0, f.Board.Targets[hexagon].CurrCount);
        for (int i = 0; i < 13; i++)
        {
            f.Board.TargetCollectEventHandler(heart);
        }
        Assert.True(f.Board.WinController.ObjectTargetsIsCollected());
        f.Board.ShowNextGrid(0.7f);
        // The goal check now looks at the second board, and the hexagon collected early has left
        // it no head start.
        Assert.False(f.Board.WinController.ObjectTargetsIsCollected());
        for (int i = 0; i < 13; i++)
        {
            f.Board.TargetCollectEventHandler(hexagon);
        }
        Assert.Equal(13, f.Board.Targets[hexagon].CurrCount);
        Assert.True(f.Board.WinController.ObjectTargetsIsCollected());
    }
}
