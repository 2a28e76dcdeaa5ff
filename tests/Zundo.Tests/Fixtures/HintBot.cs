/*
 * Runs one level from start to end without a player and reports how it went. Play builds a game
 * holding just that level, adds an AutoPlayer to the world and steps the host until the win
 * controller reports an end or the frames run out. The outcome is read from the controller and the
 * board's targets afterwards.
 */
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>Plays one shipped level headless with the shipped catalogue and the game's automatic player (click bombs first, then the first hint).</summary>
public static class HintBot
{
    /// <summary>
    /// MovesLeftAtGoal is -1 unless the level was won; Moves is the allowance at the start, not the
    /// number used.
    /// </summary>
    public readonly record struct Outcome(bool Won, int MovesLeftAtGoal, int Moves, int Collected, int Needed);

    public static Outcome Play(string levelName, ulong seed, float frameTime = 1f / 30f, int maxFrames = 60_000, SwapPolicy policy = SwapPolicy.Hint)
    {
        using var host = new HeadlessHost(seed, frameTime: frameTime);
        GameSession.Begin(GameMode.Play, showMission: false);
        var data = GameData.Load(host.Engine.Assets);
        var level = LevelFile.Load(host.Engine.Assets.DataPath($"levels/{levelName}.json")!, out var error)
            ?? throw new InvalidOperationException(error);
        var game = new GameConstructSet { gOSet = data.Catalogue, levelSets = [level] };
        var board = GameScene.Build(game, 0);
        host.World.Create("AutoPlayer").AddComponent<AutoPlayer>().swapPolicy = policy;
        host.Step();
        var wc = board.WinController;
        int moves = wc.MovesRest;
        int movesAtGoal = -1;
        for (int frame = 0; frame < maxFrames; frame++)
        {
            var result = wc.Result;
            if (result is GameResult.Win or GameResult.Loose or GameResult.PreLoose)
            {
                break;
            }
            // Only the first frame seen in WinAuto counts, so later changes to the remaining moves
            // don't alter the figure.
            if (result == GameResult.WinAuto && movesAtGoal < 0)
            {
                movesAtGoal = wc.MovesRest;
            }
            host.Step();
        }
        bool won = wc.Result == GameResult.Win;
        // Surplus is cut per target, so 14 of 10 counts as 10 and can't hide a shortfall
        // elsewhere.
        int collected = board.Targets.Values.Sum(t => Math.Min(t.CurrCount, t.NeedCount));
        int needed = board.Targets.Values.Sum(t => t.NeedCount);
        // A win reached without WinAuto being seen leaves movesAtGoal at -1, which is reported as
        // 0.
        return new Outcome(won, won ? Math.Max(0, movesAtGoal) : -1, moves, collected, needed);
    }
}
