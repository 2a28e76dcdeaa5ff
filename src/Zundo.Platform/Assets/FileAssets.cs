using System.Buffers.Binary;

namespace Zundo.Platform;

/// <summary>
/// Assets read from a folder on disk. Pictures are PNG files; their size is read from the file header,
/// so headless runs know picture sizes without decoding them.
/// </summary>
public sealed class FileAssets : IAssets
{
    static readonly string[] SoundExtensions = [".wav", ".ogg"];
    readonly Dictionary<string, Picture?> pictures = new(StringComparer.Ordinal);

    public FileAssets(string? root)
    {
        Root = root;
    }

    public string? Root { get; }

    /// <summary>
    /// The asset folder: "assets" beside the program, else the first "assets" folder with a data
    /// folder found walking up from the working directory.
    /// </summary>
    public static string? FindRoot()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(Path.Combine(beside, "data")))
        {
            return beside;
        }
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "data")))
            {
                return candidate;
            }
        }
        return null;
    }

    /// <summary>The picture of that name, one object per name; may be asked from several threads (the data loads on a worker at start).</summary>
    public Picture? GetPicture(string name)
    {
        lock (pictures)
        {
            if (pictures.TryGetValue(name, out var known))
            {
                return known;
            }
            Picture? pic = null;
            var path = PicturePath(name);
            if (path != null && TryReadPngSize(path, out int w, out int h))
            {
                pic = new Picture(name, w, h);
            }
            pictures[name] = pic;
            return pic;
        }
    }

    public bool HasPicture(string name) => GetPicture(name) != null;

    /// <summary>Full path of a picture file, or null when the name is unsafe or the file is missing.</summary>
    public string? PicturePath(string name) => Resolve("pictures", name, ".png");

    public string? DataPath(string relative) => Resolve("data", relative, "");

    public string? SoundPath(string name)
    {
        foreach (var ext in SoundExtensions)
        {
            var p = Resolve("sounds", name, ext);
            if (p != null)
            {
                return p;
            }
        }
        return null;
    }

    // Asset names come from data files: keep them inside the asset folder.
    string? Resolve(string folder, string name, string extension)
    {
        if (Root == null || string.IsNullOrWhiteSpace(name) || name.Length > 200 || name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name)
            || name.AsSpan().IndexOfAny(Path.GetInvalidPathChars()) >= 0 || name.Any(char.IsControl))
        {
            return null;
        }
        var baseDir = Path.GetFullPath(Path.Combine(Root, folder));
        var full = Path.GetFullPath(Path.Combine(baseDir, name + extension));
        if (!full.StartsWith(baseDir + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            return null;
        }
        return File.Exists(full) ? full : null;
    }

    static bool TryReadPngSize(string path, out int width, out int height)
    {
        width = height = 0;
        try
        {
            Span<byte> head = stackalloc byte[24];
            using var f = File.OpenRead(path);
            if (f.Read(head) < 24 || head[0] != 0x89 || head[1] != (byte)'P' || head[12] != (byte)'I' || head[13] != (byte)'H')
            {
                return false;
            }
            width = BinaryPrimitives.ReadInt32BigEndian(head[16..]);
            height = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
            return width > 0 && height > 0;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
