namespace Zundo.Desktop;

/// <summary>Where the player's settings and log live.</summary>
public static class DataFolder
{
    public const string SettingsFileName = "settings.json";
    public const string LogFileName = "zundo.log";

    /// <summary>
    /// The folder given on the command line, else $XDG_DATA_HOME/zundo, else ~/.local/share/zundo.
    /// A relative XDG_DATA_HOME is ignored, as the XDG base directory rules ask.
    /// </summary>
    public static string Resolve(string? dataDir, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(dataDir))
        {
            return Path.GetFullPath(dataDir);
        }
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "zundo");
        }
        return Path.Combine(home, ".local", "share", "zundo");
    }

    public static string Resolve(string? dataDir) =>
        Resolve(dataDir, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
}
