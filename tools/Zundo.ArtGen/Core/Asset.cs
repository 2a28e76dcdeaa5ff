using SkiaSharp;

namespace Zundo.ArtGen.Core;

/// <summary>One picture to generate: its asset name, pixel size and drawing routine.</summary>
public sealed record Asset(string Name, int Width, int Height, Action<SKCanvas> Draw)
{
    public string Group => Name[..Name.IndexOf('/')];

    public SKBitmap Render()
    {
        var bmp = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        Draw(canvas);
        canvas.Flush();
        return bmp;
    }
}

/// <summary>The ordered list of every picture the generator writes.</summary>
public sealed class AssetList
{
    private readonly List<Asset> items = [];
    private readonly HashSet<string> names = [];

    public IReadOnlyList<Asset> Items => items;

    public void Add(string name, int width, int height, Action<SKCanvas> draw)
    {
        if (!names.Add(name))
        {
            throw new InvalidOperationException("duplicate asset name " + name);
        }
        items.Add(new Asset(name, width, height, draw));
    }
}
