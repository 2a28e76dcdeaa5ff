/*
 * Writes a small settings file by hand, loads it through JsonFileSettingsStore with the profile
 * rules and looks at what was kept and what was reported. Each test works in its own temporary
 * directory, which Dispose removes with everything in it.
 */
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>The sound, comfort and display keys in the settings file: good values load, bad ones are damage like any other.</summary>
public sealed class SettingsKeysLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so files of one case do not meet those of
    /// another.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("zundo-keys-").FullName;

    string FilePath => Path.Combine(dir, "settings.json");

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// Takes the inside of the two JSON objects, without braces; an empty string leaves that object
    /// empty.
    /// </summary>
    JsonFileSettingsStore Load(string ints, string floats)
    {
        File.WriteAllText(FilePath, "{\"ints\": {" + ints + "}, \"floats\": {" + floats + "}, \"strings\": {}}");
        return new JsonFileSettingsStore(FilePath, new MemoryLog(), ProfileSettingsRules.Instance);
    }

    [Fact]
    public void Good_values_of_the_settings_load_as_stored()
    {
        var store = Load("\"zu_soundon\": 0, \"zu_musicon\": 1, \"zu_reduceflashing\": 1, \"zu_fullscreen\": 1", "\"zu_volume\": 0.3, \"zu_musicvolume\": 0");
        Assert.Empty(store.LoadProblems);
        Assert.Equal(0, store.GetInt("zu_soundon"));
        Assert.Equal(1, store.GetInt("zu_fullscreen"));
        Assert.Equal(0.3f, store.GetFloat("zu_volume"), 5);
        // Asks with a default of 1, so the 0 must have come from the file.
        Assert.Equal(0f, store.GetFloat("zu_musicvolume", 1f));
    }

    /// <summary>
    /// The switches take 0 or 1 and the volumes lie between 0 and 1; the cases go past both ends.
    /// </summary>
    [Theory]
    [InlineData("\"zu_soundon\": 2", "", "zu_soundon")]
    [InlineData("\"zu_musicon\": -1", "", "zu_musicon")]
    [InlineData("\"zu_reduceflashing\": 7", "", "zu_reduceflashing")]
    [InlineData("\"zu_fullscreen\": 3", "", "zu_fullscreen")]
    [InlineData("", "\"zu_volume\": 1.5", "zu_volume")]
    [InlineData("", "\"zu_volume\": -0.1", "zu_volume")]
    [InlineData("", "\"zu_musicvolume\": 2", "zu_musicvolume")]
    public void A_value_out_of_its_range_is_damage_and_is_not_taken(string ints, string floats, string key)
    {
        var store = Load(ints, floats);
        // The problem names the key, the value is dropped so that defaults apply, and the damaged
        // file is set aside.
        Assert.Contains(store.LoadProblems, p => p.Contains(key));
        Assert.False(store.HasKey(key));
        Assert.NotNull(store.SetAsidePath);
    }
}
