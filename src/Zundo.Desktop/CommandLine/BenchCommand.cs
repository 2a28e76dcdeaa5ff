using System.CommandLine;

namespace Zundo.Desktop;

/// <summary>What the bench subcommand was asked for.</summary>
public sealed record BenchOptions(int Level, int Swaps, ulong Seed, string? DataDir, string Scene = BenchCommand.LevelScene);

/// <summary>The bench subcommand: a scripted play-through in the window with frame statistics.</summary>
public static class BenchCommand
{
    public const string LevelScene = "level";
    public const string MapScene = "map";

    public static Command Create(Func<BenchOptions, int> run)
    {
        var level = new Option<int>("--level")
        {
            Description = "Level to play, as the map numbers it.",
            HelpName = "N",
            DefaultValueFactory = _ => 1,
            CustomParser = r => ZundoCommandLine.ParseInt(r, 1) ?? 1,
        };
        var swaps = new Option<int>("--swaps")
        {
            Description = "Automatic swaps to play.",
            HelpName = "N",
            DefaultValueFactory = _ => 40,
            CustomParser = r => ZundoCommandLine.ParseInt(r, 1) ?? 1,
        };
        var seed = new Option<ulong?>("--seed")
        {
            Description = "Seed of the play-through.",
            HelpName = "S",
            CustomParser = ZundoCommandLine.ParseSeed,
        };
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Folder for settings and log (default: a fresh temporary folder).",
            HelpName = "DIR",
            CustomParser = ZundoCommandLine.ParsePath,
        };
        var scene = new Option<string>("--scene")
        {
            Description = "What to measure: level (a scripted play-through) or map (the level map swept from end to end).",
            HelpName = "WHAT",
            DefaultValueFactory = _ => LevelScene,
        };
        scene.AcceptOnlyFromAmong(LevelScene, MapScene);
        var command = new Command("bench", "Replay a scripted play-through (or sweep the map) in the window and print frame-time percentiles and allocation per frame.")
        {
            level, swaps, seed, dataDir, scene,
        };
        command.SetAction(parse => run(new BenchOptions(parse.GetValue(level), parse.GetValue(swaps), parse.GetValue(seed) ?? 1, parse.GetValue(dataDir), parse.GetValue(scene) ?? LevelScene)));
        return command;
    }
}
