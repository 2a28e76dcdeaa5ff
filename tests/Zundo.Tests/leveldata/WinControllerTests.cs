/*
 * Plays small boards through BoardFixture to check how WinController decides between win, loss and
 * the offer of extra moves, and what the player gains or loses by it. Level builds a board with a
 * known winning swap and a chosen mission. The tests let the board settle, make that swap, step
 * the host until a condition holds and then read Result. Others cover joined missions, levels with
 * a second board and levels with a time limit. Step counts given to StepUntil are upper bounds, so
 * a stuck board fails instead of hanging.
 */
namespace Zundo.Tests;

public class WinControllerTests
{
    // a board with a move: swapping (3,2) up lines up three A in row 2
    static readonly string[] Board = ["BCDEF", "CDEFB", "AABDE", "EFACD", "DEFBC"];

    /// <summary>
    /// Builds a fresh level from Board with a limit of moves, a score target and targets given as
    /// id and count. OnEnable comes last, when the mission is complete.
    /// </summary>
    static LevelConstructSet Level(int moves, int score, params (int Id, int Count)[] targets)
    {
        var level = BoardPicture.Level(Board);
        level.levelMission = new MissionConstruct { movesConstrain = moves, scoreTarget = score };
        foreach (var (id, count) in targets)
        {
            level.levelMission.targets.AddById(id, count);
        }
        level.OnEnable();
        return level;
    }

    /// <summary>
    /// With no targets and a score target of 0 the goals are met before any move. The result is
    /// first WinAuto, with ten moves left, and becomes Win once those are used up, which is why
    /// MovesRest ends at 0.
    /// </summary>
    [Fact]
    public void A_mission_without_targets_or_score_is_won_early_when_the_board_first_rests()
    {
        using var f = new BoardFixture(Level(10, 0));
        int autoWins = 0;
        f.Board.WinController.AutoWinEvent += () => autoWins++;
        f.Host.StepUntil(() => f.Board.WinController.Result != GameResult.None, 600);
        Assert.Equal(GameResult.WinAuto, f.Board.WinController.Result);
        Assert.Equal(1, autoWins);
        // The bound is much larger here because the remaining moves are played out one after
        // another.
        Assert.True(f.Host.StepUntil(() => f.Board.IsFinished, 20_000));
        Assert.Equal(GameResult.Win, f.Board.WinController.Result);
        Assert.Equal(0, f.Board.WinController.MovesRest);
    }

    [Fact]
    public void The_last_move_meeting_the_goals_wins_at_once_without_automatic_play()
    {
        // One move and a target of three pieces: the swap collects exactly three and uses the last
        // move, so nothing is left to play automatically.
        using var f = new BoardFixture(Level(1, 0, (1000, 3)));
        Assert.True(f.Settle());
        int autoWins = 0;
        f.Board.WinController.AutoWinEvent += () => autoWins++;
        SwapHelper.Swap(f[3, 2], f[2, 2]);
        Assert.True(f.Host.StepUntil(() => f.Board.IsFinished, 3000));
        Assert.Equal(GameResult.Win, f.Board.WinController.Result);
        Assert.Equal(0, autoWins);
    }

    [Fact]
    public void Collected_targets_without_the_score_do_not_win()
    {
        // The score target is far out of reach, so the collected target alone must leave the
        // result at None, with two of the three moves still to play.
        using var f = new BoardFixture(Level(3, 1_000_000, (1000, 3)));
        Assert.True(f.Settle());
        SwapHelper.Swap(f[3, 2], f[2, 2]);
        Assert.True(f.Settle());
        Assert.True(f.Board.Targets[1000].Achieved);
        Assert.Equal(GameResult.None, f.Board.WinController.Result);
    }

    /// <summary>
    /// The unreachable score makes the single move a losing one. PreLoose needs both the offer and
    /// enough coins: 500 suffice, 50 do not, and without the offer the 500 do not help.
    /// </summary>
    [Theory]
    [InlineData(true, 500, GameResult.PreLoose)]
    [InlineData(false, 500, GameResult.Loose)]
    [InlineData(true, 50, GameResult.Loose)]
    public void Running_out_of_moves_offers_extra_moves_only_when_the_board_offers_them_and_the_player_can_pay(bool offer, int coins, GameResult expected)
    {
        using var f = new BoardFixture(Level(1, 1_000_000), configure: b => b.showAlmostMessage = offer);
        Assert.True(f.Settle());
        // Coins are set before the swap, because they are weighed when the last move has been
        // played.
        MatchPlayer.Instance!.SetCoinsCount(coins);
        SwapHelper.Swap(f[3, 2], f[2, 2]);
        Assert.True(f.Host.StepUntil(() => f.Board.WinController.Result != GameResult.None, 3000));
        Assert.Equal(expected, f.Board.WinController.Result);
    }

    /// <summary>
    /// Follows one result through its changes: PreLoose, None after five moves are added, PreLoose
    /// again at zero moves, and Loose once the offer is switched off. CheckResult is called after
    /// each change so that the result is worked out again.
    /// </summary>
    [Fact]
    public void Declining_the_offer_loses_and_accepting_it_plays_on()
    {
        using var f = new BoardFixture(Level(1, 1_000_000));
        Assert.True(f.Settle());
        SwapHelper.Swap(f[3, 2], f[2, 2]);
        Assert.True(f.Host.StepUntil(() => f.Board.WinController.Result == GameResult.PreLoose, 3000));
        f.Board.WinController.AddMoves(5);
        f.Board.WinController.CheckResult();
        Assert.Equal(GameResult.None, f.Board.WinController.Result);
        f.Board.WinController.SetMoves(0);
        f.Board.WinController.CheckResult();
        Assert.Equal(GameResult.PreLoose, f.Board.WinController.Result);
        f.Board.showAlmostMessage = false;
        f.Board.WinController.CheckResult();
        Assert.Equal(GameResult.Loose, f.Board.WinController.Result);
    }

    /// <summary>
    /// The first SetMoves(5) changes the count and raises both events. The second leaves it at 5,
    /// so only MovesLeft5Event is raised again, giving 2 and 1.
    /// </summary>
    [Fact]
    public void Five_moves_left_is_announced_every_time_while_a_change_is_announced_once()
    {
        var w = new WinController();
        int five = 0;
        int changes = 0;
        w.MovesLeft5Event += () => five++;
        w.ChangeMovesEvent += _ => changes++;
        w.SetMoves(5);
        w.SetMoves(5);
        Assert.Equal(2, five);
        Assert.Equal(1, changes);
    }

    /// <summary>
    /// The move limit stays at the first mission's 30 and is not added up, while the scores give
    /// 500 + 200 = 700 and the shared target 4 + 3 = 7. The last assert checks that joining leaves
    /// the left operand's own targets unchanged.
    /// </summary>
    [Fact]
    public void Joined_missions_keep_the_first_limits_and_add_score_targets_and_targets()
    {
        var a = new MissionConstruct { movesConstrain = 30, scoreTarget = 500 };
        a.targets.AddById(1000, 4);
        var b = new MissionConstruct { movesConstrain = 10, scoreTarget = 200 };
        b.targets.AddById(1000, 3);
        b.targets.AddById(1001, 2);
        var joined = a + b;
        Assert.Equal(30, joined.MovesConstrain);
        Assert.Equal(700, joined.ScoreTarget);
        Assert.Equal(7, joined.GetTargetCount(1000));
        Assert.Equal(2, joined.GetTargetCount(1001));
        Assert.Equal(4, a.GetTargetCount(1000));
    }

    [Fact]
    public void A_two_board_level_slides_to_its_second_board_when_the_first_targets_are_done()
    {
        var main = Level(20, 0, (1000, 3));
        main.Name = "Duo";
        var second = BoardPicture.Level("ABCDE", "BCDEA", "CDEAB", "DEABC");
        // An additional level belongs to the main level whose name it extends, so "Duo_add1" goes
        // with "Duo".
        second.Name = "Duo_add1";
        second.levelMission = new MissionConstruct { movesConstrain = 0 };
        second.levelMission.targets.AddById(1001, 50);
        // The second board asks for 50 pieces, so it cannot be finished by chance and the result
        // stays at None after the slide.
        using var f = new BoardFixture(main, configure: null, additional: second);
        Assert.True(f.Settle());
        Assert.True(f.Board.IsMainGridActive);
        // Targets covers both boards, 3 + 50 = 53, while CurTargets holds just those of the board
        // in play.
        Assert.Equal(53, f.Board.Targets.Values.Sum(t => t.NeedCount));
        Assert.Single(f.Board.CurTargets);
        SwapHelper.Swap(f[3, 2], f[2, 2]);
        Assert.True(f.Host.StepUntil(() => !f.Board.IsMainGridActive, 3000));
        Assert.True(f.Board.CurTargets.ContainsKey(1001));
        Assert.False(f.Board.HaveNextGrid);
        Assert.Equal(GameResult.None, f.Board.WinController.Result);
    }

    [Fact]
    public void While_the_second_board_slides_in_the_board_waits_and_then_collects()
    {
        var main = Level(20, 0, (1000, 3));
        main.Name = "Duo";
        var second = BoardPicture.Level("ABCDE", "BCDEA", "CDEAB", "DEABC");
        second.Name = "Duo_add1";
        second.levelMission = new MissionConstruct { movesConstrain = 0 };
        second.levelMission.targets.AddById(1001, 50);
        using var f = new BoardFixture(main, configure: null, additional: second);
        Assert.True(f.Settle());
        SwapHelper.Swap(f[3, 2], f[2, 2]);
        Assert.True(f.Host.StepUntil(() => !f.Board.IsMainGridActive, 3000));
        var states = new List<MatchBoardState>();
        // The state is read before each step, starting with the very step in which the boards
        // changed over. The slide must last at least these 30 steps for the check to hold.
        for (int i = 0; i < 30; i++)
        {
            states.Add(f.Board.MbState);
            f.Host.Step();
        }
        Assert.All(states, s => Assert.Equal(MatchBoardState.Waiting, s));
        Assert.False(f.Board.HintShowing);
        // Settling afterwards proves that the board leaves the waiting state and does not stay
        // locked.
        Assert.True(f.Settle());
    }

    [Fact]
    public void A_timed_level_counts_down_from_when_play_begins_and_is_lost_when_time_is_up()
    {
        // No move limit and a score out of reach, so time alone can end the level. The limit of
        // three seconds is set before the fixture is built.
        var level = Level(0, 1_000_000);
        level.levelMission!.timeConstrain = 3;
        using var f = new BoardFixture(level);
        Assert.Equal(1200, MatchPlayer.Instance!.AverageScore);
        var ticks = new List<int>();
        f.Board.WinController.TimerTickEvent += ticks.Add;
        // Two of the three seconds pass, so the level must still be open.
        f.Host.StepSeconds(2f);
        Assert.Equal(GameResult.None, f.Board.WinController.Result);
        Assert.True(f.Host.StepUntil(() => f.Board.IsFinished, 600));
        Assert.Equal(GameResult.Loose, f.Board.WinController.Result);
        // Ticks of 3 or more are left out, and the rest must count down to 0 without gaps or
        // repeats.
        Assert.Equal([2, 1, 0], ticks.Where(t => t < 3));
    }

    /// <summary>
    /// The unlimited case keeps 5 lives, the number the player starts with, and the other case ends
    /// one lower, at 4.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 5)]
    public void A_lost_level_takes_a_life_unless_lives_are_unlimited(bool unlimited, int lives)
    {
        // Switching the offer off lets the last move lead straight to Loose; otherwise the board
        // could stop at PreLoose and never finish.
        using var f = new BoardFixture(Level(1, 1_000_000), configure: b => b.showAlmostMessage = false);
        f.Game.unLimited = unlimited;
        Assert.True(f.Settle());
        SwapHelper.Swap(f[3, 2], f[2, 2]);
        Assert.True(f.Host.StepUntil(() => f.Board.IsFinished, 3000));
        Assert.Equal(GameResult.Loose, f.Board.WinController.Result);
        Assert.Equal(lives, MatchPlayer.Instance!.Life);
    }

    /// <summary>
    /// TopPassedLevel holds a zero-based index, so -1 means that no level has been passed and 0
    /// that the first one has. The score must be above zero although the mission asks for none,
    /// since collecting pieces earns points.
    /// </summary>
    [Fact]
    public void A_won_level_is_passed_and_opens_the_next()
    {
        using var f = new BoardFixture(Level(1, 0, (1000, 3)));
        Assert.True(f.Settle());
        Assert.Equal(-1, MatchPlayer.Instance!.TopPassedLevel);
        SwapHelper.Swap(f[3, 2], f[2, 2]);
        Assert.True(f.Host.StepUntil(() => f.Board.IsFinished, 3000));
        Assert.Equal(0, MatchPlayer.Instance.TopPassedLevel);
        Assert.True(MatchPlayer.Instance.GetLevelScore(0) > 0);
    }
}
