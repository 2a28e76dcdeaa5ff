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
        Assert.Equal(7, again.GetInt("volume", 7));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void Background_writes_reach_the_file_and_a_failed_one_is_reported_once_and_written_again()
    {
        long now = 0;
        var log = new MemoryLog();
        var blocker = Path.Combine(dir, "sub");
        File.WriteAllText(blocker, "a file where the folder should be");
        var path = Path.Combine(blocker, "settings.json");
        var store = new JsonFileSettingsStore(path, log, null, () => now) { WriteInBackground = true };
        store.SetInt("coins", 5);
        for (int frame = 0; frame < 3; frame++)
        {
            store.Flush();
            store.WaitForWrites();
        }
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
}
