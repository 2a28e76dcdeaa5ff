using System.CommandLine;

namespace Zundo.Desktop;

/// <summary>What the bench subcommand was asked for.</summary>
/// <param name="RestSeconds">With a value: no swaps, the board rests this long (hints and idle glints included).</param>
/// <param name="Cascade">Bombs are laid on a third of the pieces whenever the board rests, so every swap sets off chains.</param>
/// <param name="Msaa">Multisampling forced on or off; null leaves it to the setting and the renderer.</param>
/// <param name="Scene">What is measured: a level (the scenarios above), the level map swept from end to end, or a trip from the map into the level and back.</param>
public sealed record BenchOptions(int Level, int Swaps, ulong Seed, string? DataDir, double? RestSeconds = null, bool Cascade = false, bool? Msaa = null, string Scene = BenchCommand.LevelScene);

/// <summary>The bench subcommand: a scripted play-through in the window with frame statistics.</summary>
public static class BenchCommand
{
    public const string LevelScene = "level";
    public const string MapScene = "map";
    public const string TripScene = "trip";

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
        var rest = new Option<double?>("--rest")
        {
            Description = "Play no swaps: measure the settled board for this many seconds of game time.",
            HelpName = "SECONDS",
            CustomParser = r => ZundoCommandLine.ParseInt(r, 1) is int v ? v : null,
        };
        var cascade = new Option<bool>("--cascade")
        {
            Description = "Lay bombs on a third of the pieces whenever the board rests, so every swap sets off chains of explosions.",
        };
        var msaa = new Option<string?>("--msaa")
        {
            Description = "Force 4x multisampling on or off (default: the setting, off on a software renderer).",
            HelpName = "on|off",
        };
        msaa.AcceptOnlyFromAmong("on", "off");
        var scene = new Option<string>("--scene")
        {
            Description = "What to measure: level (a scripted play-through), map (the level map swept from end to end) or trip (the map, the level's swaps, back to the map).",
            HelpName = "level|map|trip",
            DefaultValueFactory = _ => LevelScene,
        };
        scene.AcceptOnlyFromAmong(LevelScene, MapScene, TripScene);
        var command = new Command("bench", "Replay a scripted play-through in the window and print frame-time percentiles (update, drawing, the whole frame with the buffer swap), wall time per frame, texture changes and allocation per frame, and peak memory.")
        {
            level, swaps, seed, dataDir, rest, cascade, msaa, scene,
        };
        command.Validators.Add(r =>
        {
            if (r.GetResult(rest) != null && r.GetResult(cascade) != null)
            {
                r.AddError("--rest and --cascade are separate scenarios: give one.");
            }
        });
        command.SetAction(parse => run(new BenchOptions(
            parse.GetValue(level),
            parse.GetValue(swaps),
            parse.GetValue(seed) ?? 1,
            parse.GetValue(dataDir),
            parse.GetValue(rest),
            parse.GetValue(cascade),
            parse.GetValue(msaa) switch { "on" => true, "off" => false, _ => null },
            parse.GetValue(scene) ?? LevelScene)));
        return command;
    }
}
