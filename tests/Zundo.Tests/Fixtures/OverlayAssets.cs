/*
 * Serves data files from a private temporary folder first and falls back to the shipped assets, so
 * a test can swap single files while the real ones stay as they are; pictures and sounds come
 * straight from the shipped set.
 */
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>The shipped assets with some data files replaced by files of a temporary folder.</summary>
public sealed class OverlayAssets : IAssets, IDisposable
{
    readonly FileAssets shipped = new(FileAssets.FindRoot());
    readonly string dir = Directory.CreateTempSubdirectory("zundo-overlay-").FullName;

    public string? Root => shipped.Root;

    /// <summary>Replaces the data file at <paramref name="relative"/> (such as "levels/level_001.json").</summary>
    public void Write(string relative, string text) => Write(relative, System.Text.Encoding.UTF8.GetBytes(text));

    public void Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(dir, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Reads past the overlay, so it gives the shipped text even after a Write to the same path.
    /// </summary>
    public string ShippedText(string relative) => File.ReadAllText(shipped.DataPath(relative)!);

    public Picture? GetPicture(string name) => shipped.GetPicture(name);

    public bool HasPicture(string name) => shipped.HasPicture(name);

    /// <summary>
    /// Checks the disk on each call, so a replacement counts from the first lookup after its Write.
    /// </summary>
    public string? DataPath(string relative)
    {
        var mine = Path.Combine(dir, relative);
        return File.Exists(mine) ? mine : shipped.DataPath(relative);
    }

    public string? SoundPath(string name) => shipped.SoundPath(name);

    public void Dispose() => Directory.Delete(dir, true);
}
