using System.CommandLine;
using System.CommandLine.Parsing;

namespace Zundo.Desktop;

/// <summary>
/// The program's command line. The root command plays; subcommands such as sim and bench are added
/// to <see cref="Root"/> beside it.
/// </summary>
public sealed class ZundoCommandLine
{
    public ZundoCommandLine(Func<DesktopOptions, int> play)
    {
        Level.Validators.Add(r => RequireAtLeast(r, 1));
        Frames.Validators.Add(r => RequireAtLeast(r, 1));
        DataDir.Validators.Add(r => RequireNotBlank(r));
        Screenshot.Validators.Add(r => RequireNotBlank(r));

        Root = new RootCommand("Zundo, a match-three puzzle game. Without options it opens the game window.");
        Root.Options.Add(Level);
        Root.Options.Add(Seed);
        Root.Options.Add(DataDir);
        Root.Options.Add(Screenshot);
        Root.Options.Add(Frames);
        Root.Validators.Add(r =>
        {
            if (r.GetResult(Frames) is { Implicit: false } && r.GetResult(Screenshot) == null)
            {
                r.AddError("--frames needs --screenshot.");
            }
        });
        Root.SetAction(parse => play(Read(parse)));
    }

    public RootCommand Root { get; }

    public Option<int?> Level { get; } = new("--level")
    {
        Description = "Start straight in this level, as the map numbers it (from 1).",
        HelpName = "N",
    };

    public Option<ulong?> Seed { get; } = new("--seed")
    {
        Description = "Seed of the random source, for a repeatable run.",
        HelpName = "S",
    };

    public Option<string?> DataDir { get; } = new("--data-dir")
    {
        Description = "Folder for settings.json and zundo.log (default: $XDG_DATA_HOME/zundo, else ~/.local/share/zundo).",
        HelpName = "DIR",
    };

    public Option<string?> Screenshot { get; } = new("--screenshot")
    {
        Description = "Render some frames, save the window as a PNG file and exit.",
        HelpName = "FILE",
    };

    public Option<int> Frames { get; } = new("--frames")
    {
        Description = "Frames to render before the screenshot.",
        HelpName = "N",
        DefaultValueFactory = _ => DesktopOptions.DefaultScreenshotFrames,
    };

    public ParseResult Parse(IReadOnlyList<string> args) => Root.Parse(args);

    public DesktopOptions Read(ParseResult parse) => new()
    {
        Level = parse.GetValue(Level),
        Seed = parse.GetValue(Seed),
        DataDir = parse.GetValue(DataDir),
        Screenshot = parse.GetValue(Screenshot),
        Frames = parse.GetValue(Frames),
    };

    static void RequireAtLeast(OptionResult r, int min)
    {
        if (r.Tokens.Count > 0 && r.GetValueOrDefault<int?>() is int v && v < min)
        {
            r.AddError($"{r.IdentifierToken?.Value} must be at least {min} (got {v}).");
        }
    }

    static void RequireNotBlank(OptionResult r)
    {
        if (r.Tokens.Count > 0 && string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>()))
        {
            r.AddError($"{r.IdentifierToken?.Value} needs a path.");
        }
    }
}
