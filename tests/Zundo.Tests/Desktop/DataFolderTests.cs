/*
 * Checks how the save folder is chosen: a non-blank option is used as it is, then an absolute
 * XDG_DATA_HOME with zundo added, then .local/share/zundo under the home folder.
 */
using Zundo.Desktop;

namespace Zundo.Tests;

public class DataFolderTests
{
    [Theory]
    [InlineData("/games/z", "/xdg", "/games/z")]
    [InlineData(null, "/xdg/data", "/xdg/data/zundo")]
    [InlineData(null, null, "/home/p/.local/share/zundo")]
    [InlineData(null, "", "/home/p/.local/share/zundo")]
    [InlineData(null, "relative/data", "/home/p/.local/share/zundo")]
    [InlineData("  ", "/xdg", "/xdg/zundo")]
    public void Folder_comes_from_the_option_then_xdg_then_home(string? option, string? xdg, string expected)
    {
        // The lookup and the home path are passed in, so the machine's real environment can't
        // change the result.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg };
        Assert.Equal(expected, DataFolder.Resolve(option, k => env.GetValueOrDefault(k), "/home/p"));
    }

    [Fact]
    public void Relative_option_is_taken_from_the_working_directory()
    {
        var resolved = DataFolder.Resolve("saves", _ => null, "/home/p");
        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), resolved);
    }
}
