/*
 * Turns the program's arguments into a DesktopOptions and hands it to the play callback, whose
 * result becomes the exit code. Parsing runs each option's own parser and then a validator on the
 * root that checks options against each other; both put their complaints into the parse result
 * instead of throwing. Invoke looks at those errors first and starts an action only when there are
 * none, so Read works on values that passed their checks. The simulation and bench commands hang
 * off the same root when their callbacks are given.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Zundo.Desktop;

/// <summary>
/// The program's command line. The root command plays; subcommands such as sim and bench are added
/// to <see cref="Root"/> beside it.
/// </summary>
public sealed class ZundoCommandLine
{
    /// <summary>Exit code of a command line that could not be understood.</summary>
    public const int UsageError = 2;

    /// <param name="levelCount">How many levels the game has, for --level; null or a null answer leaves it unchecked.</param>
    public ZundoCommandLine(Func<DesktopOptions, int> play, Func<SimOptions, int>? sim = null, Func<BenchOptions, int>? bench = null, Func<int?>? levelCount = null)
    {
        Root = new RootCommand("Zundo, a match-three puzzle game. Without options it opens the game window.");
        // Property initialisers run before the constructor body, so the options exist by now. A
        // new option needs three places: its property, a line here so that the parser knows it,
        // and a line in Read so that its value reaches the game.
        Root.Options.Add(Level);
        Root.Options.Add(Seed);
        Root.Options.Add(DataDir);
        Root.Options.Add(Screenshot);
        Root.Options.Add(Frames);
        Root.Options.Add(Autoplay);
        Root.Options.Add(Window);
        Root.Options.Add(WindowAnim);
        Root.Options.Add(WindowPress);
        Root.Options.Add(TestKeys);
        Root.Options.Add(Open);
        Root.Options.Add(MapScroll);
        Root.Options.Add(Size);
        Root.Options.Add(Booster);
        Root.Options.Add(BoosterTap);
        Root.Options.Add(Bombs);
        Root.Options.Add(Verbose);
        Root.Options.Add(ProbeStartup);
        // Holds the checks that need more than one option or the game's data, which a single
        // option's parser can't make.
        Root.Validators.Add(r =>
        {
            // Frames has a default factory, so a result can exist although the user never typed
            // the option; Implicit tells the two apart. Without that test a plain start would be
            // refused for lacking --screenshot.
            if (r.GetResult(Frames) is { Implicit: false } && r.GetResult(Screenshot) == null)
            {
                r.AddError("--frames needs --screenshot.");
            }
            // a mistaken number is reported by its own parser; only a well-formed one is checked here
            if (levelCount != null && r.GetResult(Level) is { Tokens.Count: > 0 } given
                && int.TryParse(given.Tokens[0].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int level)
                && level >= 1 && levelCount() is { } count && level > count)
            {
                // With 40 levels, --level 40 passes and --level 41 ends here. The count is asked
                // for last, after the number is known to be given and at least 1, so other command
                // lines never call levelCount.
                r.AddError($"--level {level} is past the last level: the game has {count} levels (1 to {count}).");
            }
        });
        Root.SetAction(parse => play(Read(parse)));
        // Without a callback the subcommand isn't registered at all, so its name is not recognised
        // as a command.
        if (sim != null)
        {
            Root.Subcommands.Add(SimCommand.Create(sim));
        }
        if (bench != null)
        {
            Root.Subcommands.Add(BenchCommand.Create(bench));
        }
    }

    public RootCommand Root { get; }

    public Option<int?> Level { get; } = new("--level")
    {
        Description = "Start straight in this level, as the map numbers it (from 1).",
        HelpName = "N",
        CustomParser = r => ParseInt(r, 1),
    };

    public Option<ulong?> Seed { get; } = new("--seed")
    {
        Description = "Seed of the random source, for a repeatable run (0 to 18446744073709551615).",
        HelpName = "S",
        CustomParser = ParseSeed,
    };

    public Option<string?> DataDir { get; } = new("--data-dir")
    {
        Description = "Folder for settings.json and zundo.log (default: $XDG_DATA_HOME/zundo, else ~/.local/share/zundo).",
        HelpName = "DIR",
        CustomParser = ParsePath,
    };

    public Option<string?> Screenshot { get; } = new("--screenshot")
    {
        Description = "Render some frames, save the window as a PNG file, print its path and exit.",
        HelpName = "FILE",
        CustomParser = ParsePngPath,
    };

    /// <summary>
    /// ParseInt gives null only after adding an error, so the 0 merely fills the non-nullable type;
    /// Invoke stops at the error before anyone reads it.
    /// </summary>
    public Option<int> Frames { get; } = new("--frames")
    {
        Description = "Frames to render before the screenshot (with --autoplay: at most this many, the picture is taken once the swaps are played).",
        HelpName = "N",
        DefaultValueFactory = _ => DesktopOptions.DefaultScreenshotFrames,
        CustomParser = r => ParseInt(r, 1) ?? 0,
    };

    /// <summary>
    /// Has no default factory, so leaving it out reads as 0. Typing 0 is refused by the minimum of
    /// 1, which lets Read take 0 to mean no autoplay.
    /// </summary>
    public Option<int> Autoplay { get; } = new("--autoplay")
    {
        Description = "Let the game play this many swaps by itself (with --screenshot: a picture of play).",
        HelpName = "N",
        CustomParser = r => ParseInt(r, 1) ?? 0,
    };

    public Option<string?> Window { get; } = new("--window")
    {
        Description = "Open this window template at once, e.g. QuitTemplate or MessageWindowTemplate (a check of the windows).",
        HelpName = "NAME",
    };

    /// <summary>
    /// Nullable so that leaving it out stays distinct from naming the enum's first member.
    /// </summary>
    public Option<WinAnimType?> WindowAnim { get; } = new("--window-anim")
    {
        Description = "The in-animation of --window: AlphaFade, Move or Scale.",
        HelpName = "KIND",
    };

    public Option<string?> WindowPress { get; } = new("--window-press")
    {
        Description = "Press this button of the --window window once it is open, e.g. Open (to catch what the press starts).",
        HelpName = "BUTTON",
    };

    public Option<bool> TestKeys { get; } = new("--test-keys")
    {
        Description = "Keys 1, 2 and 3 set the level's stars to 1, 2 and 3 while the victory window is open (a check of the star flights).",
    };

    public Option<StartScreen> Open { get; } = new("--open")
    {
        Description = "Without --level, open at: title (default), menu, map, or loading (the map, then the load of the next level).",
        HelpName = "WHERE",
        DefaultValueFactory = _ => StartScreen.Title,
    };

    public Option<float?> MapScroll { get; } = new("--map-scroll")
    {
        Description = "Open the map scrolled to this place, from 0 (first level) to 1 (last level).",
        HelpName = "F",
        CustomParser = ParseShare,
    };

    public Option<(int Width, int Height)?> Size { get; } = new("--size")
    {
        Description = "Open the window at this size in pixels, e.g. 1080x1920 (at least 360x640).",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    /// <summary>
    /// Taken as plain text: nothing here checks the kinds or the cell, so a malformed value passes
    /// parsing and goes on to the game options unchanged.
    /// </summary>
    public Option<string?> Booster { get; } = new("--booster")
    {
        Description = "Show boosters by themselves: KIND+KIND@ROW,COL picks them, presses the last once the board rests and points at that cell (rows and columns from 0).",
        HelpName = "KINDS@ROW,COL",
    };

    /// <summary>
    /// The default of -1 lies below the smallest number a user may give, because 0 is a real
    /// request: a tap with no frames of delay.
    /// </summary>
    public Option<int> BoosterTap { get; } = new("--booster-tap")
    {
        Description = "With --booster: tap the cell this many frames after the press (default: only point at it).",
        HelpName = "N",
        DefaultValueFactory = _ => -1,
        CustomParser = r => ParseInt(r, 0) ?? -1,
    };

    public Option<string?> Bombs { get; } = new("--bombs")
    {
        Description = "Set bombs off by themselves once the board rests: SHAPE@ROW,COL sets one off on that cell, SHAPE+SHAPE@ROW,COL swaps two on that cell and the next one to its right (shapes: horizontal, vertical, radial).",
        HelpName = "SHAPES@ROW,COL",
    };

    public Option<bool> Verbose { get; } = new("--verbose")
    {
        Description = "Echo every diagnostic line of the log on standard error (warnings are always shown).",
    };

    public Option<bool> ProbeStartup { get; } = new("--probe-startup")
    {
        Description = "Print the time from process start to the first drawn frame, then exit.",
    };

    public ParseResult Parse(IReadOnlyList<string> args) => Root.Parse(args);

    /// <summary>
    /// Runs the command line. Mistakes in it are reported one per line on <paramref name="error"/>
    /// with a pointer to --help and give <see cref="UsageError"/>.
    /// </summary>
    public int Invoke(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var parse = Parse(args);
        // Returning here keeps every action from running on a half-understood command line.
        if (parse.Errors.Count > 0)
        {
            foreach (var e in parse.Errors)
            {
                error.WriteLine("zundo: " + e.Message);
            }
            error.WriteLine("Try 'Zundo --help' for the options.");
            return UsageError;
        }
        // failures of the program are reported by the caller, without the stack trace
        return parse.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// Expects a parse without errors. Frames depends on a second option: --autoplay 5 alone gives
    /// 5400, --autoplay 5 --frames 100 gives 100, and neither option gives 30. Msaa and Stories
    /// have no option here and keep the record's own defaults.
    /// </summary>
    public DesktopOptions Read(ParseResult parse) => new()
    {
        Level = parse.GetValue(Level),
        Seed = parse.GetValue(Seed),
        DataDir = parse.GetValue(DataDir),
        Screenshot = parse.GetValue(Screenshot),
        Frames = parse.GetResult(Frames) is { Implicit: false } || parse.GetValue(Autoplay) == 0 ? parse.GetValue(Frames) : DesktopOptions.AutoplayScreenshotFrames,
        Autoplay = parse.GetValue(Autoplay),
        Window = parse.GetValue(Window),
        WindowAnim = parse.GetValue(WindowAnim),
        WindowPress = parse.GetValue(WindowPress),
        TestKeys = parse.GetValue(TestKeys),
        Open = parse.GetValue(Open),
        MapScroll = parse.GetValue(MapScroll),
        WindowSize = parse.GetValue(Size),
        Booster = parse.GetValue(Booster),
        BoosterTap = parse.GetValue(BoosterTap),
        Bombs = parse.GetValue(Bombs),
        Verbose = parse.GetValue(Verbose),
        ProbeStartup = parse.GetValue(ProbeStartup),
    };

    static float? ParseShare(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // The range test is written as a negated "inside" so that NaN, which parses as a float but
        // fails both comparisons, is refused too. The invariant culture keeps the decimal point a
        // point whatever the system's language: 0.5, not 0,5.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !(v >= 0f && v <= 1f))
        {
            r.AddError($"{OptionName(r)} needs a number from 0 to 1, not '{text}'.");
            return null;
        }
        return v;
    }

    /// <summary>
    /// Null always comes with an error already added. A leading sign is allowed, so -3 is read as a
    /// number and then fails the minimum; text, blanks and values beyond int such as 3000000000
    /// fail the parse and get the same message.
    /// </summary>
    internal static int? ParseInt(ArgumentResult r, int min)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) || v < min)
        {
            r.AddError($"{OptionName(r)} needs a whole number from {min}, not '{text}'.");
            return null;
        }
        return v;
    }

    internal static (int Width, int Height)? ParseSize(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        // Exactly two parts: 1080x1920 splits into 1080 and 1920, while 1080 or 1x2x3 is refused.
        // NumberStyles.None admits digits only, so signs and spaces fail as well. Both sides must
        // reach their own minimum.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= DesktopHost.MinWidth && h >= DesktopHost.MinHeight)
        {
            return (w, h);
        }
        r.AddError($"{OptionName(r)} needs a width and a height in pixels such as 1080x1920, at least {DesktopHost.MinWidth}x{DesktopHost.MinHeight}, not '{text}'.");
        return null;
    }

    internal static ulong? ParseSeed(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // Digits only, so -1 is refused rather than wrapped, and a number one past the maximum
        // fails as an overflow. Zero is a valid seed, distinct from the null of a missing option.
        if (!ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ulong v))
        {
            r.AddError($"{OptionName(r)} needs a whole number from 0 to {ulong.MaxValue}, not '{text}'.");
            return null;
        }
        return v;
    }

    internal static string? ParsePath(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // Looks at the text alone: the disk isn't touched, so a missing or unwritable folder
        // passes here. Which characters count as invalid depends on the platform.
        if (string.IsNullOrWhiteSpace(text) || text.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
        {
            r.AddError($"{OptionName(r)} needs a path, not '{text}'.");
            return null;
        }
        return text;
    }

    static string? ParsePngPath(ArgumentResult r)
    {
        var path = ParsePath(r);
        // A null path already has ParsePath's error, so the ending is checked only on a usable one
        // and a mistake is reported once. The case doesn't matter: shot.PNG passes.
        if (path != null && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            r.AddError($"{OptionName(r)} saves a PNG file: give a name ending in .png, not '{path}'.");
            return null;
        }
        return path;
    }

    /// <summary>
    /// Names the option the value belongs to, so the shared parsers can word their errors for any
    /// option; a value whose parent is no option gets the neutral wording.
    /// </summary>
    static string OptionName(ArgumentResult r) => (r.Parent as OptionResult)?.Option.Name ?? "the option";
}
