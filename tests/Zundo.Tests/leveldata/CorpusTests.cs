/*
 * Replays the stored files through LoaderProbe, with one theory case for each file. Files walks
 * the corpus folder two levels deep and yields folder and file names, and the test reads the bytes
 * back and picks the probe by folder name. A new folder therefore needs its own case in the
 * switch, or its files fail the test.
 */
namespace Zundo.Tests;

/// <summary>Every data file that ever crashed or hung a loader, kept in Fixtures/corpus and fed to it again.</summary>
public sealed class CorpusTests
{
    static string Folder => Path.Combine(AppContext.BaseDirectory, "Fixtures", "corpus");

    public static TheoryData<string, string> Files()
    {
        var data = new TheoryData<string, string>();
        // Directory listings come in no guaranteed order, so both levels are sorted ordinally to
        // keep the case order the same between machines.
        foreach (var kind in Directory.GetDirectories(Folder).Order(StringComparer.Ordinal))
        {
            foreach (var file in Directory.GetFiles(kind).Order(StringComparer.Ordinal))
            {
                data.Add(Path.GetFileName(kind), Path.GetFileName(file));
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_of_the_regression_corpus_neither_crashes_nor_hangs_its_loader(string kind, string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(Folder, kind, file));
        switch (kind)
        {
            // The file name is part of the case here: the prefix "invalid-" passes false as the
            // probe's second argument, any other name passes true.
            case "levels":
                LoaderProbe.Level(bytes, !file.StartsWith("invalid-", StringComparison.Ordinal));
                break;
            case "catalogue":
                LoaderProbe.GameFile(GameData.CatalogueFile, bytes);
                break;
            case "game":
                LoaderProbe.GameFile(GameData.GameFile, bytes);
                break;
            case "settings":
                LoaderProbe.Settings(bytes, DataFuzzTests.SoundSettings);
                break;
            default:
                Assert.Fail($"no loader for corpus folder '{kind}'");
                break;
        }
    }
}
