/*
 * Guards the layering in two ways: by reflection over the assemblies a sample type's project
 * refers to, and by searching the source text. The text tests need the checkout, since RepoRoot
 * climbs from the test output folder to the solution file and Files lists the sources below it.
 * Type names are picked out by regular expressions, not by a compiler, so a match means an equal
 * name and not a resolved type.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Zundo.Tests;

/// <summary>
/// The layers the project references cannot keep by themselves: which project may see which, and
/// the folder rules inside a project.
/// </summary>
public partial class LayerTests
{
    [Theory]
    [InlineData(typeof(GridCell), new[] { "Zundo.Platform" })]
    [InlineData(typeof(MatchBoard), new[] { "Zundo.Platform", "Zundo.Board" })]
    [InlineData(typeof(GameScene), new[] { "Zundo.Platform", "Zundo.Board", "Zundo.Play" })]
    public void A_game_project_sees_only_the_layers_below_it(Type sample, string[] allowed)
    {
        // The compiler records only the references that the code uses, so a project reference
        // nobody uses does not show up here. No allowed list holds a Raylib name, so a direct use
        // of it fails in each of the three projects.
        var seen = sample.Assembly.GetReferencedAssemblies()
            .Select(a => a.Name!)
            .Where(n => n.StartsWith("Zundo", StringComparison.Ordinal) || n.StartsWith("Raylib", StringComparison.Ordinal));
        Assert.All(seen, n => Assert.Contains(n, allowed));
    }

    [Theory]
    // the screens drive nothing of the simulator; the bot may look at the screens
    [InlineData("src/Zundo/screens", "src/Zundo/simulation")]
    // tweens, draw order and sound sit below the board model
    [InlineData("src/Zundo.Board/presentation", "src/Zundo.Board/board")]
    [InlineData("src/Zundo.Board/presentation", "src/Zundo.Board/bombs")]
    [InlineData("src/Zundo.Board/presentation", "src/Zundo.Board/leveldata")]
    public void A_folder_names_no_type_of_a_folder_above_it(string folder, string above)
    {
        var root = RepoRoot();
        // Comments are not stripped here, but a lower-case word picked up from one does no harm,
        // because BareName only yields names that start with a capital.
        var names = Files(root, above)
            .SelectMany(f => TypeDeclaration().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
            .ToHashSet();
        var offences = new List<string>();
        foreach (var file in Files(root, folder))
        {
            // member names (SortingOrder.BombCreator) may share a type's name; only bare names count
            var code = Comment().Replace(File.ReadAllText(file), "");
            foreach (Match m in BareName().Matches(code))
            {
                if (names.Contains(m.Groups[1].Value))
                {
                    offences.Add(Path.GetFileName(file) + ": " + m.Groups[1].Value);
                }
            }
        }
        // A name used ten times in a file is reported once.
        Assert.Empty(offences.Distinct());
    }

    [Fact]
    public void Per_game_state_lives_in_the_session_and_only_engine_caches_are_thread_static()
    {
        var root = RepoRoot();
        // The attribute is searched for in the raw text, so a mention in a comment counts too.
        // Files under obj are build output and are skipped; GameSession.cs and the presentation
        // folder may hold thread-static state.
        var offences = new[] { "src/Zundo.Board", "src/Zundo.Play", "src/Zundo" }
            .SelectMany(p => Files(root, p))
            .Where(f => !f.Contains("/obj/", StringComparison.Ordinal) && File.ReadAllText(f).Contains("[ThreadStatic]", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(root, f))
            .Where(f => !f.StartsWith("src/Zundo.Board/presentation/", StringComparison.Ordinal) && f != "src/Zundo.Board/common/GameSession.cs");
        Assert.Empty(offences);
    }

    static IEnumerable<string> Files(string root, string folder) =>
        Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories);

    /// <summary>
    /// Climbs until the solution file is found; past the drive root Parent is null and the loop
    /// ends. It then throws, so a test run outside the checkout fails with a clear message.
    /// </summary>
    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zundo.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("Zundo.slnx not found above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"\b(?:class|struct|enum|interface|record)\s+(\w+)")]
    private static partial Regex TypeDeclaration();

    /// <summary>
    /// The dot stops at the line feed, so a match runs to the end of its own line, doc comments
    /// included.
    /// </summary>
    [GeneratedRegex(@"//.*")]
    private static partial Regex Comment();

    /// <summary>
    /// The first lookbehind refuses a name after a dot or in the middle of a word; the second
    /// refuses the name being declared in "const int Name", which may equal a type's name.
    /// </summary>
    [GeneratedRegex(@"(?<![.\w])(?<!const int )([A-Z]\w*)\b")]
    private static partial Regex BareName();
}
