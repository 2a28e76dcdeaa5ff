/*
 * Damages the data files around the board and checks that what each loader returns can still be
 * used. Files supplies the names, DataMutator makes damaged copies of the sound text, and Probe
 * lays each copy into a temporary data folder. Use then loads it with the matching loader and
 * asserts the guarantees for that kind of file. Fixed inputs take the same path through Probe, so
 * they meet the same checks as the generated ones.
 */
using CsCheck;
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>
/// The data files around the board (texts, windows, shop, rewards, map) damaged like the level files:
/// each loader must come back, without an exception, with something the screens can use.
/// </summary>
public sealed class ScreenDataFuzzTests
{
    /// <summary>
    /// DataPath gives the full path of the catalogue, and cutting its file name off the end leaves
    /// the data folder.
    /// </summary>
    static readonly string DataRoot = new FileAssets(FileAssets.FindRoot()).DataPath(GameData.CatalogueFile)![..^GameData.CatalogueFile.Length];

    /// <summary>
    /// Multiplies the case count by the variable: with 10, 300 cases become 3000. If it is unset,
    /// not a number, zero or negative, the factor is 1.
    /// </summary>
    static long Iter(long cases) => cases * (int.TryParse(Environment.GetEnvironmentVariable("ZUNDO_FUZZ_SCALE"), out int k) && k > 0 ? k : 1);

    /// <summary>
    /// A name added here also needs a case in Use, because any name without one is treated as a map
    /// file.
    /// </summary>
    public static TheoryData<string> Files => new() { TextTable.FileName, WindowOptionsTable.FileName, ShopData.FileName, RewardsData.FileName, MapData.MapFile, MapData.PathsFile };

    [Theory]
    [MemberData(nameof(Files))]
    public void Damaged_files_load_into_something_usable(string file)
    {
        var sound = File.ReadAllText(Path.Combine(DataRoot, file));
        // A generated case is a recipe and not a text: Apply turns it and the sound file into the
        // damaged bytes.
        DataMutator.Cases(1).Sample(c => Probe(file, DataMutator.Apply(sound, c)), iter: Iter(300));
    }

    /// <summary>Inputs that once threw out of a loader; random cases may not meet them again.</summary>
    [Theory]
    [InlineData(ShopData.FileName, "{\"boosterProducts\": [], \"videoOffers\": [{\"name\": \"x\", \"kind\": 1, \"rewards\": [\"AddCoins\"]}]}")]
    [InlineData(WindowOptionsTable.FileName, "{\"MissionTemplate\": {\"inAnim\": \"Move\", \"inMoveAnim\": {\"toPosition\": \"CustomPosition\", \"customPosition\": [\"0\", 40]}}}")]
    [InlineData(TextTable.FileName, "{\"Play\": null, \"Map\": \"Map\"}")]
    [InlineData(MapData.MapFile, "{\"sections\": [{\"picture\": \"map_01\", \"count\": 2147483647}]}")]
    [InlineData(MapData.PathsFile, "{\"sectionWidth\": -1e30, \"sectionHeight\": 0, \"sections\": [{\"picture\": \"map_01\", \"points\": [[1e39, 0]]}]}")]
    public void Inputs_that_once_broke_a_loader(string file, string text) => Probe(file, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Builds a throwaway data folder for a single case. The sound map, paths and catalogue files
    /// go in first, so a damaged map file is loaded beside a sound paths file and the other way
    /// round.
    /// </summary>
    static void Probe(string file, byte[] damaged)
    {
        var root = Directory.CreateTempSubdirectory("zundo-screen-probe-").FullName;
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(root, "data")).FullName;
            foreach (var other in new[] { MapData.MapFile, MapData.PathsFile, GameData.CatalogueFile })
            {
                File.Copy(Path.Combine(DataRoot, other), Path.Combine(data, other));
            }
            // This must come after the copies: File.Copy without its overwrite flag throws when
            // the target exists, whereas WriteAllBytes replaces it.
            File.WriteAllBytes(Path.Combine(data, file), damaged);
            var assets = new FileAssets(root);
            LoaderProbe.Bounded(() => Use(file, assets));
        }
        finally
        {
            // Runs even when a check throws, so a run of hundreds of cases leaves no folders
            // behind.
            Directory.Delete(root, true);
        }
    }

    static void Use(string file, IAssets assets)
    {
        switch (file)
        {
            case TextTable.FileName:
                var table = TextTable.Load(assets);
                // A key that is listed must have a text. The fixed input with "Play": null is one
                // that tests this.
                foreach (var key in table.Keys)
                {
                    Assert.NotNull(table.Text(key));
                }
                break;
            case WindowOptionsTable.FileName:
                var options = WindowOptionsTable.Load(assets);
                foreach (var (name, settings) in options.Windows)
                {
                    Assert.NotNull(name);
                    Assert.NotNull(settings);
                }
                break;
            case ShopData.FileName:
                var shop = ShopData.Load(assets, null);
                // Assert.All accepts an empty list, so damage may cost the shop its products but
                // may not give one a negative price.
                Assert.All(shop.Products, p => Assert.True(p.CoinPrice >= 0));
                break;
            case RewardsData.FileName:
                var rewards = RewardsData.Load(assets);
                Assert.NotNull(rewards.dailyReward.rewards);
                Assert.NotNull(rewards.achievements);
                break;
            // Serves both the map file and the paths file, since MapData.Load is the loader for
            // the two.
            default:
                var map = MapData.Load(assets);
                // A damaged count can be as large as 2147483647, so the total has to be held to
                // MaxButtons.
                Assert.InRange(map.ButtonCount, 0, MapData.MaxButtons);
                Assert.All(map.Sections, s =>
                {
                    // Being above zero is not enough, because infinity passes that test; 1e39, for
                    // one, lies beyond the range of a float. Finite, positive sizes and at least
                    // one finite point per section are required.
                    Assert.True(float.IsFinite(s.Size.X) && float.IsFinite(s.Size.Y) && s.Size.X > 0 && s.Size.Y > 0, $"section size {s.Size}");
                    Assert.NotEmpty(s.Points);
                    Assert.All(s.Points, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), $"path point {p}"));
                });
                break;
        }
    }
}
