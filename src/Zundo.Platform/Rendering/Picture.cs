namespace Zundo.Platform;

/// <summary>A picture known by its asset name, with its pixel size; the backend keeps its texture in <see cref="Native"/>.</summary>
public sealed class Picture
{
    public Picture(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    /// <summary>Asset name: the path under assets/pictures without extension, e.g. "board/cell_even".</summary>
    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Backend texture handle, loaded on first draw.</summary>
    public object? Native { get; set; }

    public override string ToString() => Name;
}
