using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Plays levels headless with the hint search as the policy, through the real game code: one
/// engine per thread, the game data loaded once per thread and reused across runs.
/// </summary>
public sealed class LevelSimulator
{
    /// <summary>Simulated frames are longer than real ones; every move still runs frame by frame.</summary>
    public const float FrameTime = 1f / 30f;

    /// <summary>Seconds the simulated player takes per move, as a person would; it matters on timed levels.</summary>
    public const float ThinkTime = 1.5f;

    /// <summary>A run that has not ended after this much game time is counted as lost.</summary>
    public const float MaxGameSeconds = 3600f;

    readonly GameData data;
    readonly IAssets assets;

    public LevelSimulator(IAssets assets)
    {
        this.assets = assets;
        using var host = new HeadlessHost(0, assets: assets);
        data = GameData.Load(assets);
    }

    public GameData Data => data;

    /// <summary>How the simulated player picks its swaps.</summary>
    public SwapPolicy Policy { get; init; }

    public int LevelCount => data.Game.LevelCount;

    /// <summary>
    /// Plays level <paramref name="levelIndex"/> (from 0) once with the given seed; with <paramref name="boosters"/> the player also uses boosters (<see cref="BoosterBot"/>).
    /// With <paramref name="maxSwaps"/> above 0 the run stops once that many swaps are played and the board rests again.
    /// </summary>
    public RunResult Run(int levelIndex, ulong seed, bool boosters = false, int maxSwaps = 0)
    {
        // the window templates and the tables read from the data folder are the same for every run
        EngineCache.ShareAcrossEngines(assets);
        try
        {
            return Play(levelIndex, seed, boosters, maxSwaps);
        }
        finally
        {
            EngineCache.ShareAcrossEngines(null);
        }
    }

    RunResult Play(int levelIndex, ulong seed, bool boosters, int maxSwaps)
    {
        using var host = new HeadlessHost(seed, assets: assets, frameTime: FrameTime, layoutUi: false);
        GameSession.Begin(GameMode.Play, showMission: false, data.Game);
        var board = GameScene.Build(data.Game, levelIndex);
        var autoPlayer = host.World.Create("AutoPlayer").AddComponent<AutoPlayer>();
        autoPlayer.thinkTime = ThinkTime;
        autoPlayer.swapPolicy = Policy;
        autoPlayer.maxSwaps = maxSwaps;
        int used = 0;
        if (boosters)
        {
            host.Step();
            BoosterBot.Pick(board);
            autoPlayer.boosterPolicy = BoosterBot.Act;
            GameEvents.ApplyBoosterEvent += _ => used++;
        }
        int maxFrames = (int)(MaxGameSeconds / FrameTime);
        int frames = 0;
        var win = board.WinController;
        while (frames < maxFrames && !board.IsFinished && board.StartError == null && !(autoPlayer.Done && Resting(board)))
        {
            host.Engine.Step(FrameTime);
            frames++;
        }
        var player = MatchPlayer.Instance;
        bool won = win.Result == GameResult.Win;
        int movesLeft = won ? MovesLeftAtWin(board) : 0;
        return new RunResult(won, win.MovesUsed, movesLeft, player?.LevelScore ?? 0, player?.StarCount ?? 0, frames, frames >= maxFrames, board.Stuck, used);
    }

    static bool Resting(MatchBoard board) => board.MbState == MatchBoardState.Iddle && board.CurrentGrid?.NoPhys() == true;

    static int MovesLeftAtWin(MatchBoard board) => board.WinController.MovesLeftAtAutoWin ?? board.WinController.MovesRest;
}
