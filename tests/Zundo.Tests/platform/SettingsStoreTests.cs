/*
 * Exercises the settings stores end to end: values are set, flushed to a JSON file in a temporary
 * folder, and read back by a second store on the same path, which plays the part of a restart.
 * Further tests damage the file or block its folder to see what the store keeps, reports and
 * retries. The background tests follow an order: Flush to hand over the change, WaitForWrites to
 * let the writer finish, then Flush again before the outcome is checked. xUnit builds a new
 * instance for each test, so tests don't share a folder.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public sealed class SettingsStoreTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zundo-settings-").FullName;

    string FilePath => Path.Combine(dir, "settings.json");

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void Values_survive_a_restart_and_keep_their_type()
    {
        var log = new MemoryLog();
        var store = new JsonFileSettingsStore(FilePath, log);
        store.SetInt("coins", 250);
        store.SetFloat("volume", 0.5f);
        store.SetString("name", "Ann");
        store.Flush();

        var again = new JsonFileSettingsStore(FilePath, log);
        Assert.Equal(250, again.GetInt("coins"));
        Assert.Equal(0.5f, again.GetFloat("volume"));
        Assert.Equal("Ann", again.GetString("name"));
        // The key exists but holds a float, so the int read gives the caller's default of 7
        // instead of converting 0.5.
        Assert.Equal(7, again.GetInt("volume", 7));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void Background_writes_reach_the_file_and_a_failed_one_is_reported_once_and_written_again()
    {
        // The store reads its time from this variable through the lambda below, so time stands
        // still until the test moves it.
        long now = 0;
        var log = new MemoryLog();
        var blocker = Path.Combine(dir, "sub");
        File.WriteAllText(blocker, "a file where the folder should be");
        // A file named sub sits where the folder has to be, so writes to this path fail until it
        // is deleted.
        var path = Path.Combine(blocker, "settings.json");
        var store = new JsonFileSettingsStore(path, log, null, () => now) { WriteInBackground = true };
        store.SetInt("coins", 5);
        for (int frame = 0; frame < 3; frame++)
        {
            store.Flush();
            store.WaitForWrites();
        }
        // Three flushes with the clock at 0 leave the change pending yet log a single line, so a
        // lasting failure doesn't flood the log.
        Assert.True(store.Dirty);
        Assert.Single(log.Lines, l => l.Contains("not saved"));

        File.Delete(blocker);
        now += 1000;
        store.Flush();
        store.WaitForWrites();
        store.Flush();
        Assert.False(store.Dirty);
        Assert.Contains(log.Lines, l => l.Contains("saved again"));
        var fromWorker = File.ReadAllText(path);

        // the end of the program writes at once, in the same form
        store.SetInt("coins", 6);
        store.FlushNow();
        // Coins is the lone 5 in the text, so swapping that digit gives exactly what the direct
        // write must produce.
        Assert.Equal(fromWorker.Replace("5", "6"), File.ReadAllText(path));
        Assert.Equal(6, new JsonFileSettingsStore(path, log).GetInt("coins"));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_nothing_saved_before_the_damage_is_lost()
    {
        var log = new MemoryLog();
        var store = new JsonFileSettingsStore(FilePath, log);
        store.SetInt("coins", 100);
        store.Flush();
        store.SetInt("coins", 120);
        store.Flush();
        // The text breaks off in the middle of the number. The 120 expected below must come from
        // another copy, and from the second flush, not the first with 100.
        File.WriteAllText(FilePath, "{\"ints\": {\"coins\": 12");

        var again = new JsonFileSettingsStore(FilePath, log);

        Assert.Equal(120, again.GetInt("coins"));
        Assert.NotNull(again.SetAsidePath);
        Assert.Equal("{\"ints\": {\"coins\": 12", File.ReadAllText(again.SetAsidePath!));
        Assert.True(log.Contains("damaged"));
    }

    [Fact]
    public void With_no_good_copy_the_store_starts_empty_and_writes_nothing_over_the_damaged_file()
    {
        var log = new MemoryLog();
        File.WriteAllText(FilePath, "not json");
        var store = new JsonFileSettingsStore(FilePath, log);
        Assert.False(store.HasKey("coins"));
        Assert.Single(Directory.GetFiles(dir, "settings.json.damaged-*"));
        store.Flush();
        // Nothing was set, so Flush has nothing to save and must not create a fresh settings.json.
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void Setting_one_type_replaces_another_and_delete_removes_the_key()
    {
        var store = new MemorySettingsStore();
        store.SetInt("k", 1);
        store.SetString("k", "x");
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("x", store.GetString("k"));
        store.DeleteKey("k");
        Assert.False(store.HasKey("k"));
    }

    const string Stamp = "MM/dd/yyyy HH:mm:ss";

    [Fact]
    public void A_stored_time_is_its_text_to_readers_and_in_the_file_and_shares_its_key_with_other_types()
    {
        var store = new JsonFileSettingsStore(FilePath, new MemoryLog());
        var t = new DateTime(2026, 12, 17, 17, 20, 41, DateTimeKind.Utc);
        store.SetTime("timer_lastTick", t, Stamp);
        store.SetTime("other", t, Stamp);
        store.SetString("other", "plain");
        store.SetInt("gone", 1);
        store.SetTime("gone", t, Stamp);
        store.DeleteKey("gone");
        Assert.Equal("12/17/2026 17:20:41", store.GetString("timer_lastTick"));
        Assert.Equal(0, store.GetInt("timer_lastTick"));
        store.Flush();
        // The first text has already been read and saved, so a stale copy of it would show here as
        // second 41 instead of 42.
        store.SetTime("timer_lastTick", t.AddSeconds(1), Stamp);
        Assert.True(store.Dirty);
        Assert.Equal("12/17/2026 17:20:42", store.GetString("timer_lastTick"));
        store.Flush();

        var again = new JsonFileSettingsStore(FilePath, new MemoryLog());
        Assert.Equal("12/17/2026 17:20:42", again.GetString("timer_lastTick"));
        Assert.Equal("plain", again.GetString("other"));
        Assert.False(again.HasKey("gone"));
        Assert.Contains("\"timer_lastTick\": \"12/17/2026 17:20:42\"", File.ReadAllText(FilePath));
        again.SetString("timer_lastTick", "x");
        Assert.Equal("x", again.GetString("timer_lastTick"));
    }

    [Fact]
    public void The_file_reads_as_the_serializer_writes_it()
    {
        var data = new SettingsData();
        // Values where a writer could differ from the serializer: a sign, a short decimal, an
        // exponent, and characters that need escaping.
        data.Ints["coins"] = -250;
        data.Floats["volume"] = 0.1f;
        data.Floats["big"] = 3.4e38f;
        data.Strings["name"] = "Zoë \"<&>\" \\ \n";
        var expected = System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(data, new System.Text.Json.JsonSerializerOptions
        {
            WriteIndented = true,
            TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver(),
        });
        Assert.Equal(System.Text.Encoding.UTF8.GetString(expected), System.Text.Encoding.UTF8.GetString(SettingsJson.ToBytes(data)));
    }

    [Fact]
    public void A_countdown_tick_saved_in_the_background_allocates_nothing_on_the_game_thread()
    {
        var store = new JsonFileSettingsStore(FilePath, new MemoryLog()) { WriteInBackground = true };
        store.SetInt("coins", 5);
        store.SetString("name", "Ann");
        var t = new DateTime(2026, 12, 17, 17, 20, 41, DateTimeKind.Utc);
        long bytes = 0;
        for (int i = 0; i < 8; i++)
        {
            // The counter covers this thread alone, so what the writer thread allocates is not
            // charged here. Of the eight rounds, 3 to 7 are summed, and the wait stays outside the
            // measured span.
            long before = GC.GetAllocatedBytesForCurrentThread();
            store.SetTime("timer_lastTick", t.AddSeconds(i), Stamp);
            store.Flush();
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            // the first saves make the writer, its thread and its buffer
            bytes += i >= 3 ? spent : 0;
            store.WaitForWrites();
        }
        store.Flush();
        Assert.Equal(0, bytes);
        // The last tick has i = 7, and 41 + 7 gives second 48.
        Assert.Equal("12/17/2026 17:20:48", new JsonFileSettingsStore(FilePath, new MemoryLog()).GetString("timer_lastTick"));
    }
}
