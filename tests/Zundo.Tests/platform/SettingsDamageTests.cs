/*
 * Writes damaged settings files into a temporary folder and checks what JsonFileSettingsStore
 * recovers, sets aside and refuses to overwrite. Most tests lay down a main file and a backup,
 * open a store, and compare its values with those in Good. Opening a second store reads the disk
 * again, which proves that a flush really wrote the values. Setting changes the store only in
 * memory until a flush succeeds.
 */
using System.Diagnostics;
using System.Text;
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>A damaged settings file of any kind: the start goes on, the file is kept aside, nothing saved before is lost.</summary>
public sealed class SettingsDamageTests : IDisposable
{
    /// <summary>
    /// AssertProgressKept expects exactly these values, so change both together. The digits 777
    /// must occur only once, as a later test replaces them to tell two files apart.
    /// </summary>
    const string Good = "{\"ints\": {\"zumatch_coins\": 777, \"zumatch_toppassedlevel\": 4, \"zumatch_life\": 3}, \"floats\": {}, \"strings\": {\"zumatch_fullname\": \"Ann\"}}";

    /// <summary>
    /// The test framework makes a new instance for each test, so each has its own folder, deleted
    /// again in Dispose.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("zundo-damage-").FullName;
    readonly MemoryLog log = new();

    string FilePath => Path.Combine(dir, "settings.json");

    public void Dispose() => Directory.Delete(dir, true);

    JsonFileSettingsStore Open(Func<long>? clock = null) => new(FilePath, log, ProfileSettingsRules.Instance, clock);

    void AssertProgressKept(JsonFileSettingsStore store)
    {
        Assert.Equal(777, store.GetInt("zumatch_coins"));
        Assert.Equal(4, store.GetInt("zumatch_toppassedlevel"));
        Assert.Equal(3, store.GetInt("zumatch_life"));
        Assert.Equal("Ann", store.GetString("zumatch_fullname"));
    }

    /// <summary>
    /// Each row pairs a file's text with a fragment that one of the load problems must contain. The
    /// rows cover missing and null sections, a wrong type, numbers outside the accepted range, an
    /// overlong name, and text that is cut off, empty or not an object.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "{}", "section 'ints' is missing" },
        { "{\"floats\": {}, \"strings\": {\"zumatch_fullname\": \"Ann\"}}", "section 'ints' is missing" },
        { "{\"ints\": null, \"floats\": {}, \"strings\": {}}", "section 'ints' is null" },
        { "{\"ints\": {\"zumatch_coins\": 777}, \"floats\": {}, \"strings\": null}", "section 'strings' is null" },
        { "{\"ints\": {\"zumatch_coins\": \"777\"}, \"floats\": {}, \"strings\": {}}", "ints.zumatch_coins: value \"777\"" },
        { "{\"ints\": {\"zumatch_toppassedlevel\": 2147483647}, \"floats\": {}, \"strings\": {}}", "ints.zumatch_toppassedlevel: value 2147483647" },
        { "{\"ints\": {\"zumatch_life\": -3}, \"floats\": {}, \"strings\": {}}", "ints.zumatch_life: value -3" },
        { "{\"ints\": {\"zumatch_coins\": 12", "not valid JSON" },
        { "", "empty file" },
        { "\"just text\"", "not a JSON object" },
        { "{\"ints\": {}, \"floats\": {}, \"strings\": {\"zumatch_fullname\": \"" + new string('x', 5000) + "\"}}", "strings.zumatch_fullname" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_main_file_takes_each_damaged_value_from_the_backup_and_is_kept_aside(string text, string fault)
    {
        File.WriteAllText(FilePath + ".bak", Good);
        File.WriteAllText(FilePath, text);

        var store = Open();

        AssertProgressKept(store);
        // The file set aside must hold the damaged text unchanged.
        Assert.Equal(text, File.ReadAllText(store.SetAsidePath!));
        Assert.Contains(store.LoadProblems, p => p.Contains(fault));
        store.Flush();
        AssertProgressKept(Open());
        // Single also proves that the second opening found a sound file and set nothing further
        // aside.
        Assert.Equal(text, File.ReadAllText(Directory.GetFiles(dir, "settings.json.damaged-*").Single()));
    }

    [Fact]
    public void A_sound_value_in_a_partly_damaged_file_wins_over_the_older_backup()
    {
        File.WriteAllText(FilePath + ".bak", Good);
        File.WriteAllText(FilePath, "{\"ints\": {\"zumatch_coins\": 900, \"zumatch_life\": -1}, \"floats\": {}, \"strings\": null}");
        var store = Open();
        // The choice is made value by value: 900 is sound and beats the backup's 777, while a life
        // of -1 is refused and replaced by the backup's 3.
        Assert.Equal(900, store.GetInt("zumatch_coins"));
        Assert.Equal(3, store.GetInt("zumatch_life"));
        Assert.Equal("Ann", store.GetString("zumatch_fullname"));
    }

    [Theory]
    [InlineData("bytes")]
    [InlineData("huge")]
    [InlineData("fifo")]
    [InlineData("endless")]
    public void Invalid_text_a_huge_file_a_fifo_or_an_endless_device_is_set_aside_without_hanging(string kind)
    {
        File.WriteAllText(FilePath + ".bak", Good);
        switch (kind)
        {
            case "bytes":
                // 0xC3 starts a two-byte UTF-8 sequence, but 0x28 cannot continue one, so the JSON
                // looks whole while its bytes are invalid text.
                File.WriteAllBytes(FilePath, [.. Encoding.UTF8.GetBytes("{\"ints\": {}, \"floats\": {}, \"strings\": {\"a\": \""), 0xC3, 0x28, .. Encoding.UTF8.GetBytes("\"}}")]);
                break;
            case "huge":
                // The JSON is well formed here and only its size is wrong, a little over 3 MiB.
                File.WriteAllText(FilePath, "{\"ints\": {}, \"floats\": {}, \"strings\": {\"a\": \"" + new string('x', 3 << 20) + "\"}}");
                break;
            case "fifo":
                // Opening a fifo to read normally waits for a writer, and none ever comes, so a
                // plain read would hang the test.
                Process.Start("mkfifo", [FilePath])!.WaitForExit();
                break;
            default:
                // This device never reports an end, so reading until the end would not finish.
                File.CreateSymbolicLink(FilePath, "/dev/zero");
                break;
        }
        var store = Open();
        AssertProgressKept(store);
        Assert.NotEqual(FilePath, store.SetAsidePath);
        // File.Exists looks through a link, so LinkTarget is asked as well to be sure that the
        // link itself is gone.
        Assert.False(File.Exists(FilePath) || new FileInfo(FilePath).LinkTarget != null);
    }

    [Fact]
    public void With_both_copies_damaged_both_are_kept_aside_and_the_store_starts_empty()
    {
        File.WriteAllText(FilePath, "{\"ints\": null}");
        File.WriteAllText(FilePath + ".bak", "{broken");
        var store = Open();
        Assert.False(store.HasKey("zumatch_coins"));
        store.SetInt("zumatch_coins", 5);
        store.Flush();
        // The pattern matches what was set aside from both the main file and the backup, and the
        // flush before it must have left both untouched.
        var aside = Directory.GetFiles(dir, "*.damaged-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["{\"ints\": null}", "{broken"], aside);
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_is_never_written_over()
    {
        File.WriteAllText(FilePath, "{\"ints\": null}");
        // folders in the way of every name the file could be moved to make the move fail, even for root
        for (int s = -1; s < 10; s++)
        {
            // The names carry UTC time to the second, so these folders cover a span from one
            // second ago to nine ahead, enough for the opening below.
            Directory.CreateDirectory($"{FilePath}.damaged-{DateTime.UtcNow.AddSeconds(s):yyyyMMdd-HHmmss}");
        }
        var store = Open();
        store.SetInt("zumatch_coins", 5);
        store.Flush();
        // Both ways of saving are tried, since either one could destroy the only copy of the
        // damaged file.
        store.FlushNow();
        Assert.True(store.WriteBlocked);
        Assert.Equal("{\"ints\": null}", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_complete_temporary_file_newer_than_the_main_file_is_taken()
    {
        File.WriteAllText(FilePath, Good);
        File.WriteAllText(FilePath + ".tmp", Good.Replace("777", "778"));
        // Dating the main file back makes the temporary one clearly newer, without relying on the
        // file system's time resolution.
        File.SetLastWriteTimeUtc(FilePath, DateTime.UtcNow.AddSeconds(-5));
        Assert.Equal(778, Open().GetInt("zumatch_coins"));

        // This text is valid too, so only its age, set a minute back, can rule it out.
        File.WriteAllText(FilePath + ".tmp", Good.Replace("777", "7"));
        File.SetLastWriteTimeUtc(FilePath + ".tmp", DateTime.UtcNow.AddSeconds(-60));
        File.Delete(FilePath);
        File.WriteAllText(FilePath, Good);
        Assert.Equal(777, Open().GetInt("zumatch_coins"));
    }

    [Fact]
    public void An_unwritable_file_is_reported_once_and_retried_after_a_growing_pause()
    {
        long now = 0;
        var blocker = Path.Combine(dir, "sub");
        File.WriteAllText(blocker, "a file where the folder should be");
        // The clock reads the captured variable, so time moves only when the test changes it.
        var store = new JsonFileSettingsStore(Path.Combine(blocker, "settings.json"), log, ProfileSettingsRules.Instance, () => now);
        store.SetInt("zumatch_coins", 5);
        // The clock stands still through all 300 flushes, so one failure must give one log line
        // and not one per frame.
        for (int frame = 0; frame < 300; frame++)
        {
            store.Flush();
        }
        Assert.Single(log.Lines, l => l.Contains("not saved"));

        File.Delete(blocker);
        // The way is clear now, but no time has passed since the failure, so the pause still holds
        // the write back and the store stays dirty.
        store.Flush();
        Assert.True(store.Dirty);
        // Moving the clock on by 1000 outlasts the pause, and the next flush writes.
        now += 1000;
        store.Flush();
        Assert.False(store.Dirty);
        Assert.Equal(5, new JsonFileSettingsStore(Path.Combine(blocker, "settings.json"), log).GetInt("zumatch_coins"));
    }
}
