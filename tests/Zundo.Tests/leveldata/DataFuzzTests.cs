using CsCheck;

namespace Zundo.Tests;

/// <summary>
/// Generated damage to every kind of data file, fed to the real loaders (a bounded run of a few
/// thousand cases). A failing case prints its record; its file belongs in Fixtures/corpus.
/// </summary>
public sealed class DataFuzzTests
{
    static readonly string Root = new Platform.FileAssets(Platform.FileAssets.FindRoot()).DataPath(GameData.CatalogueFile)![..^GameData.CatalogueFile.Length];

    static readonly string[] Levels = new[] { "level_001", "level_004", "level_010", "obstacles_03", "obstacles_07", "bombs_02" }
        .Select(n => File.ReadAllText(Path.Combine(Root, "levels", n + ".json"))).ToArray();

    /// <summary>ZUNDO_FUZZ_SCALE=k runs k times the cases, for a long run by hand.</summary>
    static long Iter(long cases) => cases * (int.TryParse(Environment.GetEnvironmentVariable("ZUNDO_FUZZ_SCALE"), out int k) && k > 0 ? k : 1);

    [Fact]
    public void Damaged_level_files_never_crash_hang_or_go_unnamed()
    {
        DataMutator.Cases(Levels.Length).Sample(c => LoaderProbe.Level(DataMutator.Apply(Levels[c.File], c), !c.Bytes), iter: Iter(2000));
    }

    [Fact]
    public void Damaged_catalogues_and_game_definitions_never_crash_or_hang()
    {
        var catalogue = File.ReadAllText(Path.Combine(Root, GameData.CatalogueFile));
        DataMutator.Cases(1).Sample(c => LoaderProbe.GameFile(GameData.CatalogueFile, DataMutator.Apply(catalogue, c)), iter: Iter(150));
        DataMutator.Cases(1).Sample(c => LoaderProbe.GameFile(GameData.GameFile, DataMutator.Apply(LoaderProbe.SmallGame, c)), iter: Iter(150));
    }

    public const string SoundSettings = "{\"ints\": {\"zumatch_coins\": 777, \"zumatch_toppassedlevel\": 4, \"zumatch_life\": 3, \"zumatch_hardmode\": 0, \"3zumatch_levelstars\": 2, \"3zumatch_levelscores\": 900}, \"floats\": {\"volume\": 0.5}, \"strings\": {\"zumatch_fullname\": \"Ann\", \"zumatch_inflifetsend\": \"12/17/2026 17:20:41\"}}";

    [Fact]
    public void Damaged_settings_files_never_crash_hang_or_lose_the_backup()
    {
        DataMutator.Cases(1).Sample(c => LoaderProbe.Settings(DataMutator.Apply(SoundSettings, c), SoundSettings), iter: Iter(1500));
    }
}
