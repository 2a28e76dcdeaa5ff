/*
 * Turns board, win and star events into sound clips. Start builds the match clip names and
 * subscribes; OnDestroy undoes each subscription, so the two lists must be kept in step. The
 * handlers share a cascade counter, which raises the match clip with each collect and returns to
 * zero on a swap or when a step ends.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>The sounds of play: swaps, rejected swaps, matches rising through a cascade, warnings and the end of a level.</summary>
public sealed class BoardSounds : Component
{
    public string swap = "swap";
    public string swapRejected = "swap_rejected";
    public string matchPrefix = "match_";
    public int matchSteps = 6;
    public string warning = "warning";
    public string victory = "victory";
    public string failure = "failure";
    public string star = "star";

    /// <summary>
    /// Board and player are remembered so that OnDestroy unsubscribes from the same objects Start
    /// subscribed to.
    /// </summary>
    MatchBoard? board;
    IPlayerProfile? player;
    int cascade;
    int stars;
    string[] matchClips = [];

    protected override void Start()
    {
        // Names are built once, numbered from 1: six steps give match_1 to match_6. Changing
        // matchPrefix or matchSteps afterwards has no effect.
        matchClips = new string[matchSteps];
        for (int i = 0; i < matchSteps; i++)
        {
            matchClips[i] = matchPrefix + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        board = MatchBoard.Instance;
        if (board != null)
        {
            board.SwapBeginBoardEvent += OnSwap;
            board.SwapUndoBoardEvent += OnUndo;
            board.BeforeCollectBoardEvent += OnCollect;
            board.AfterStepBoardEvent += OnRest;
            var w = board.WinController;
            w.MovesLeft5Event += OnWarning;
            w.TimerLeft30Event += OnWarning;
            w.LevelWinEvent += OnWin;
            w.LevelLooseEvent += OnLoose;
        }
        player = IPlayerProfile.Current;
        if (player != null)
        {
            player.ChangeStarsEvent += OnStars;
        }
    }

    protected override void OnDestroy()
    {
        if (board != null)
        {
            board.SwapBeginBoardEvent -= OnSwap;
            board.SwapUndoBoardEvent -= OnUndo;
            board.BeforeCollectBoardEvent -= OnCollect;
            board.AfterStepBoardEvent -= OnRest;
            var w = board.WinController;
            w.MovesLeft5Event -= OnWarning;
            w.TimerLeft30Event -= OnWarning;
            w.LevelWinEvent -= OnWin;
            w.LevelLooseEvent -= OnLoose;
        }
        if (player != null)
        {
            player.ChangeStarsEvent -= OnStars;
        }
    }

    /// <summary>
    /// Silent when there is no SoundMaster.
    /// </summary>
    static void Play(string clip) => SoundMaster.Instance?.PlayClip(0, clip);

    void OnSwap(MatchBoard b)
    {
        cascade = 0;
        Play(swap);
    }

    void OnUndo(MatchBoard b) => Play(swapRejected);

    void OnCollect(MatchBoard b)
    {
        // The index stops at the last clip: with six clips, the sixth collect and those after it
        // play match_6.
        Play(matchClips[Math.Min(cascade, matchClips.Length - 1)]);
        cascade++;
    }

    void OnRest(MatchBoard b) => cascade = 0;

    void OnWarning() => Play(warning);

    void OnWin() => Play(victory);

    void OnLoose() => Play(failure);

    void OnStars(int count)
    {
        // Only a rise is heard; a drop just lowers the remembered count, so stars earned again
        // sound again.
        if (count > stars)
        {
            Play(star);
        }
        stars = count;
    }
}
