/*
 * Runs the real game again and again on one data folder, kills it at a random moment and reads the
 * settings back with a fresh store. Each reading becomes the baseline for the next kill, so
 * progress may only stay or grow from one round to the next. GameProcess supplies the game and
 * XvfbServer the display; without Xvfb the test is skipped.
 */
using System.Diagnostics;
using System.Globalization;
using Zundo.Desktop;
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>
/// Starts the real game playing by itself, kills it with SIGKILL at a random moment, and checks that
/// the settings still load undamaged and hold all progress saved before the kill. The suite runs a
/// few kills early in the run; ZUNDO_KILLS=n (kills between ZUNDO_KILL_FROM and ZUNDO_KILL_SPAN seconds) runs many, by hand, with
/// a summary in ZUNDO_KILL_REPORT when set.
/// </summary>
public sealed class KillTest : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("zundo-kill-").FullName;

    public void Dispose() => Directory.Delete(data, true);

    /// <summary>
    /// Top and Coins are -1 when the key isn't stored; Best holds only the star and score keys that
    /// exist.
    /// </summary>
    sealed record Progress(int Top, int Coins, Dictionary<string, int> Best);

    Progress Read(List<string> problems)
    {
        // A new store reads the file from disk, as the next start of the game would. Problems that
        // begin with "settings taken from" are left out, because they don't count as damage here.
        var store = new JsonFileSettingsStore(Path.Combine(data, DataFolder.SettingsFileName), new MemoryLog(), ProfileSettingsRules.Instance);
        problems.AddRange(store.LoadProblems.Where(p => !p.StartsWith("settings taken from", StringComparison.Ordinal)));
        var best = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int level = 0; level < 40; level++)
        {
            foreach (var key in new[] { $"{level}zumatch_levelstars", $"{level}zumatch_levelscores" })
            {
                if (store.HasKey(key))
                {
                    best[key] = store.GetInt(key);
                }
            }
        }
        return new Progress(store.GetInt("zumatch_toppassedlevel", -1), store.GetInt("zumatch_coins", -1), best);
    }

    [Fact]
    public void Progress_saved_before_a_kill_at_any_moment_is_never_lost()
    {
        var xvfb = XvfbServer.FindProgram();
        if (xvfb == null)
        {
            // Assert.Skip throws, so xvfb isn't null below this point.
            Assert.Skip("Xvfb not installed");
        }
        // Without the variables there are 3 kills, each 0.2 to 3 seconds after the start. Text
        // that doesn't parse falls back to the same defaults.
        int kills = int.TryParse(Environment.GetEnvironmentVariable("ZUNDO_KILLS"), out int k) ? k : 3;
        float span = float.TryParse(Environment.GetEnvironmentVariable("ZUNDO_KILL_SPAN"), CultureInfo.InvariantCulture, out float s) ? s : 3f;
        float from = float.TryParse(Environment.GetEnvironmentVariable("ZUNDO_KILL_FROM"), CultureInfo.InvariantCulture, out float f) ? f : 0.2f;
        var exe = GameProcess.FindExecutable();
        // The clock seeds the delays, so each run of the test kills at other moments; the games
        // themselves use the fixed seeds 1, 2, 3 and so on.
        var random = new SeededRandom((ulong)Environment.TickCount64);
        using var display = XvfbServer.Start(xvfb);
        // Starting from -1 and no best values, the first round accepts whatever progress it finds.
        var before = new Progress(-1, -1, new());
        int advanced = 0, tempTaken = 0;
        for (int i = 0; i < kills; i++)
        {
            using (var game = GameProcess.Start(exe, display.Display, "--autoplay", "1000", "--seed", (i + 1).ToString(CultureInfo.InvariantCulture), "--data-dir", data))
            {
                // Math.Max keeps the range in order when the span is below the start: from 5 and
                // span 3 give a delay of 5 seconds.
                Thread.Sleep(TimeSpan.FromSeconds(random.Range(from, Math.Max(from, span))));
                game.Kill();
            }
            // A leftover temporary file is only counted for the report and doesn't fail the test.
            tempTaken += File.Exists(Path.Combine(data, DataFolder.SettingsFileName + ".tmp")) ? 1 : 0;
            var problems = new List<string>();
            var after = Read(problems);
            Assert.True(problems.Count == 0, $"kill {i + 1}: " + string.Join("; ", problems));
            Assert.True(after.Top >= before.Top, $"kill {i + 1}: top passed level {before.Top} became {after.Top}");
            Assert.True(after.Coins >= before.Coins || after.Coins == -1 && before.Coins == -1, $"kill {i + 1}: coins {before.Coins} became {after.Coins}");
            // The walk goes over the old keys, so new ones are welcome, but an old one may neither
            // vanish nor drop: 3 stars that become 2 fail.
            foreach (var (key, value) in before.Best)
            {
                Assert.True(after.Best.TryGetValue(key, out int now) && now >= value, $"kill {i + 1}: {key} {value} was lost");
            }
            advanced += after.Top > before.Top ? 1 : 0;
            before = after;
        }
        var report = Environment.GetEnvironmentVariable("ZUNDO_KILL_REPORT");
        if (report != null)
        {
            // The zeros at the end are written as fixed text, because this line is reached only
            // after each round has passed its checks.
            File.AppendAllText(report, $"kills {kills}, levels passed {advanced}, top passed level {before.Top}, coins {before.Coins}, a complete .tmp left at {tempTaken} kills, damaged loads 0, progress lost 0\n");
        }
    }
}
