/*
 * Checks LevelFile by itself, without GameData or a host: Load reads a file from a temporary
 * folder, Parse reads text, and ToJson writes a level back. Success gives a level and a null
 * error; failure gives a null level and an error naming the file and the fault.
 */
namespace Zundo.Tests;

public sealed class LevelFileTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("zundo-levels-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    string Write(string name, string text)
    {
        var path = Path.Combine(dir, name + ".json");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// The faults range from text that is not JSON, through a wrong root and missing or undersized
    /// dimensions, to a mistyped value and a misspelt field name. The last shows that unknown
    /// fields are refused, not ignored.
    /// </summary>
    [Theory]
    [InlineData("{ vertSize: 8", "not valid level JSON")]
    [InlineData("[1, 2]", "one JSON object")]
    [InlineData("{\"horSize\": 8}", "field 'vertSize' is missing")]
    [InlineData("{\"vertSize\": 0, \"horSize\": 8}", "below 1")]
    [InlineData("{\"vertSize\": 8, \"horSize\": -2}", "below 1")]
    [InlineData("{\"vertSize\": \"eight\", \"horSize\": 8}", "vertSize")]
    [InlineData("{\"vertSize\": 8, \"horSize\": 8, \"vertSise\": 9}", "vertSise")]
    public void A_broken_level_file_gives_a_message_naming_the_file_and_the_fault(string text, string fault)
    {
        var path = Write("broken", text);
        var level = LevelFile.Load(path, out var error);
        Assert.Null(level);
        Assert.NotNull(error);
        Assert.Contains("broken.json", error);
        Assert.Contains(fault, error);
    }

    [Fact]
    public void A_level_file_round_trips_and_fills_in_what_it_leaves_out()
    {
        // Scale and mission are left out on purpose: the 0.9, the ten moves and the text "Mission"
        // asserted below are what the loader fills in.
        var path = Write("Level_7", "{\"vertSize\": 3, \"horSize\": 4, \"cells\": [{\"row\": 1, \"column\": 2, \"gridObjects\": [{\"id\": 100, \"hits\": 1}]}]}");
        var level = LevelFile.Load(path, out var error)!;
        Assert.Null(error);
        // The level's name is taken from the file name without its extension, as the JSON holds
        // none.
        Assert.Equal("Level_7", level.Name);
        Assert.Equal(0.9f, level.scale);
        Assert.Equal(10, level.LevelMission.MovesConstrain);
        Assert.Equal("Mission", level.LevelMission.Description);

        // Parse has no path to take a name from, so the second argument supplies it, and ToString
        // shows it again as "copy".
        var again = LevelFile.Parse(LevelFile.ToJson(level), "copy", out var fault)!;
        Assert.Null(fault);
        Assert.Equal(100, again.cells![0].gridObjects[0].id);
        Assert.Equal(1, again.cells[0].gridObjects[0].hits);
        Assert.StartsWith("copy; id: ", again.ToString());
    }
}
