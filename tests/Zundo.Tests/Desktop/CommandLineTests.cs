/*
 * Drives ZundoCommandLine through Invoke with callbacks in place of the real game, so parsing,
 * messages and exit codes are tested without a window. Most play tests go through Run.With, which
 * records the options handed to the play callback along with both output streams. A refused line
 * has to return UsageError and leave that callback uncalled. The sim tests build the command line
 * with a second callback, which receives the simulation options.
 */
using Zundo.Desktop;

namespace Zundo.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Holds the outcome of one command line. Played stays null unless the play callback ran, which
    /// is how the tests tell a refused line or a help request from a started game.
    /// </summary>
    sealed class Run
    {
        public DesktopOptions? Played;
        public readonly StringWriter Output = new();
        public readonly StringWriter Error = new();
        public int ExitCode;

        /// <summary>
        /// The line is split on spaces, so a test argument can't contain one, and an empty line
        /// gives no arguments. With levels left null a line such as --level 12 is accepted; a
        /// number makes the last level a limit.
        /// </summary>
        public static Run With(string commandLine, int? levels = null)
        {
            var run = new Run();
            var cli = new ZundoCommandLine(o =>
            {
                run.Played = o;
                return 0;
            }, levelCount: () => levels);
            var args = commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            run.ExitCode = cli.Invoke(args, run.Output, run.Error);
            return run;
        }
    }

    [Fact]
    public void No_options_plays_on_the_map_with_a_clock_seed()
    {
        var run = Run.With("");
        Assert.Equal(0, run.ExitCode);
        // The expected value is a separate instance, so this comparison needs DesktopOptions to
        // compare by value.
        Assert.Equal(new DesktopOptions(), run.Played);
        Assert.Null(run.Played!.ToGameOptions().Level);
    }

    /// <summary>
    /// One screenshot row names 30 frames and the next names none, yet both expect the default, so
    /// changing it means changing the first row. Shot.PNG shows that the extension is matched
    /// without regard to case, and the largest seed is the top of the ulong range.
    /// </summary>
    public static TheoryData<string, DesktopOptions> ValidLines => new()
    {
        { "--level 1", new DesktopOptions { Level = 1 } },
        { "--level 12 --seed 7", new DesktopOptions { Level = 12, Seed = 7 } },
        { "--seed 0", new DesktopOptions { Seed = 0 } },
        { "--seed 18446744073709551615", new DesktopOptions { Seed = ulong.MaxValue } },
        { "--data-dir some/dir", new DesktopOptions { DataDir = "some/dir" } },
        { "--screenshot out/shot.png", new DesktopOptions { Screenshot = "out/shot.png", Frames = 30 } },
        { "--screenshot Shot.PNG", new DesktopOptions { Screenshot = "Shot.PNG" } },
        { "--screenshot /tmp/a.png --frames 5", new DesktopOptions { Screenshot = "/tmp/a.png", Frames = 5 } },
        { "--frames 2 --screenshot a.png --level 3", new DesktopOptions { Screenshot = "a.png", Frames = 2, Level = 3 } },
        { "--open menu", new DesktopOptions { Open = StartScreen.Menu } },
        { "--open map --map-scroll 0.5", new DesktopOptions { Open = StartScreen.Map, MapScroll = 0.5f } },
        { "--open loading", new DesktopOptions { Open = StartScreen.Loading } },
        { "--size 1080x1920", new DesktopOptions { WindowSize = (1080, 1920) } },
        { "--window StarChestTemplate --window-press Open", new DesktopOptions { Window = "StarChestTemplate", WindowPress = "Open" } },
    };

    [Theory]
    [MemberData(nameof(ValidLines))]
    public void Options_reach_the_game_as_given(string line, DesktopOptions expected)
    {
        var run = Run.With(line);
        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Error.ToString());
        Assert.Equal(expected, run.Played);
    }

    /// <summary>
    /// Several rows sit just outside a limit: level 0, frames 0, a seed one above ulong.MaxValue
    /// and a size below 360x640. Rows with a shorter text pin only the start of the message or the
    /// name of the option at fault.
    /// </summary>
    [Theory]
    [InlineData("--level 0", "--level needs a whole number from 1, not '0'")]
    [InlineData("--level -3", "--level needs a whole number from 1, not '-3'")]
    [InlineData("--level abc", "--level needs a whole number from 1, not 'abc'")]
    [InlineData("--level 99999999999", "--level needs a whole number from 1")]
    [InlineData("--seed -1", "--seed needs a whole number from 0 to 18446744073709551615, not '-1'")]
    [InlineData("--seed 18446744073709551616", "--seed needs a whole number")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--screenshot a.png --frames 0", "--frames needs a whole number from 1, not '0'")]
    [InlineData("--frames 5", "--frames needs --screenshot")]
    [InlineData("--screenshot shot.jpg", "--screenshot saves a PNG file: give a name ending in .png, not 'shot.jpg'")]
    [InlineData("--size 100x320", "--size needs a width and a height in pixels such as 1080x1920, at least 360x640, not '100x320'")]
    [InlineData("--size 1080", "--size needs a width and a height")]
    [InlineData("--level", "--level")]
    [InlineData("--screenshot", "--screenshot")]
    [InlineData("--colour red", "--colour")]
    [InlineData("--map-scroll 1.5", "--map-scroll needs a number from 0 to 1, not '1.5'")]
    [InlineData("--open shop", "shop")]
    public void Bad_values_give_a_clear_message_and_a_usage_exit_code(string line, string message)
    {
        var run = Run.With(line);
        Assert.Equal(ZundoCommandLine.UsageError, run.ExitCode);
        Assert.Null(run.Played);
        var error = run.Error.ToString();
        Assert.Contains(message, error);
        Assert.Contains("--help", error);
        // A .NET stack trace line starts with this text, so these two checks make sure that a bad
        // value shows the message and not a raw exception.
        Assert.DoesNotContain("   at ", error);
        Assert.DoesNotContain("Exception", error);
    }

    [Fact]
    public void A_sim_level_list_that_names_no_level_is_refused_rather_than_running_them_all()
    {
        var error = new StringWriter();
        // Both callbacks return 0, so a usage error can only come from the check of the list. The
        // lone comma is a value that is present but holds no number.
        var cli = new ZundoCommandLine(_ => 0, _ => 0);
        Assert.Equal(ZundoCommandLine.UsageError, cli.Invoke(["sim", "--levels", ","], new StringWriter(), error));
        Assert.Contains("--levels needs numbers from 1", error.ToString());
    }

    /// <summary>
    /// A null policy marks a line that has to be refused; the first row shows that Hint is the
    /// default.
    /// </summary>
    [Theory]
    [InlineData("", SwapPolicy.Hint)]
    [InlineData("--policy hint", SwapPolicy.Hint)]
    [InlineData("--policy pieces", SwapPolicy.MostPieces)]
    [InlineData("--policy best", null)]
    public void The_sim_policy_is_read_or_refused(string line, SwapPolicy? expected)
    {
        SimOptions? got = null;
        var cli = new ZundoCommandLine(_ => 0, o => { got = o; return 0; });
        var error = new StringWriter();
        // When the line is refused the sim callback doesn't run, so got stays null and got?.Policy
        // equals the expected null.
        int code = cli.Invoke(["sim", .. line.Split(' ', StringSplitOptions.RemoveEmptyEntries)], new StringWriter(), error);
        Assert.Equal(expected == null ? ZundoCommandLine.UsageError : 0, code);
        Assert.Equal(expected, got?.Policy);
        if (expected == null)
        {
            Assert.Contains("--policy needs hint or pieces", error.ToString());
        }
    }

    [Fact]
    public void Help_lists_every_option_and_does_not_play()
    {
        var run = Run.With("--help");
        Assert.Equal(0, run.ExitCode);
        Assert.Null(run.Played);
        // Help is read from the normal output, not the error output, since asking for it counts as
        // success.
        var help = run.Output.ToString();
        foreach (var option in new[] { "--level", "--seed", "--data-dir", "--screenshot", "--frames", "--help" })
        {
            Assert.Contains(option, help);
        }
    }

    [Fact]
    public void Exit_code_of_the_game_is_the_exit_code_of_the_program()
    {
        // The value returned by the play callback has to pass through Invoke unchanged.
        var cli = new ZundoCommandLine(_ => 3);
        Assert.Equal(3, cli.Invoke(["--level", "2"], TextWriter.Null, TextWriter.Null));
    }

    /// <summary>
    /// The limit is inclusive: with 28 levels, 28 plays and 29 is refused. An extra valid option
    /// such as --seed doesn't change that.
    /// </summary>
    [Theory]
    [InlineData("--level 28", 0)]
    [InlineData("--level 29", ZundoCommandLine.UsageError)]
    [InlineData("--level 99 --seed 3", ZundoCommandLine.UsageError)]
    public void A_level_past_the_last_is_a_usage_error_naming_the_number_of_levels(string line, int exitCode)
    {
        var run = Run.With(line, levels: 28);
        Assert.Equal(exitCode, run.ExitCode);
        Assert.Equal(exitCode == 0, run.Played != null);
        if (exitCode != 0)
        {
            Assert.Contains("the game has 28 levels (1 to 28)", run.Error.ToString());
        }
    }

    [Fact]
    public void The_level_check_counts_the_shipped_levels()
    {
        // ShippedLevels.Count has to agree with the count from fully loaded game data, or --level
        // would refuse a real level or let a missing one through. The second check rules out the
        // two agreeing on zero.
        Assert.Equal(GameData.Load(new Zundo.Platform.FileAssets(Zundo.Platform.FileAssets.FindRoot())).Game.LevelCount, ShippedLevels.Count());
        Assert.True(ShippedLevels.Count() > 1);
    }

    /// <summary>
    /// Without --frames the default depends on whether --autoplay is given; an explicit count such
    /// as 90 wins over both defaults.
    /// </summary>
    [Theory]
    [InlineData("--screenshot a.png --autoplay 5", DesktopOptions.AutoplayScreenshotFrames)]
    [InlineData("--screenshot a.png --autoplay 5 --frames 90", 90)]
    [InlineData("--screenshot a.png", DesktopOptions.DefaultScreenshotFrames)]
    public void An_autoplay_screenshot_waits_for_the_swaps_unless_frames_are_given(string line, int frames)
    {
        var run = Run.With(line);
        Assert.Equal(0, run.ExitCode);
        Assert.Equal(frames, run.Played!.Frames);
    }
}

