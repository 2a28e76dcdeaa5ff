using SkiaSharp;
using Zundo.ArtGen.Core;

namespace Zundo.ArtGen.Groups;

/// <summary>The warm glow under a selected piece: strong where it shows past the piece's edge, gone at the cell's edge.</summary>
public static class SelectionArt
{
    public static void Register(AssetList a) => a.Add("board/selection_glow", 128, 128, Glow);

    private static void Glow(SKCanvas c)
    {
        using var disc = Shapes.Circle(64, 64, 64);
        Style.RadialFill(c, disc, new SKPoint(64, 64), 64,
            [new SKColor(0xFF, 0xE8, 0x90), new SKColor(0xFF, 0xB8, 0x20), new SKColor(0xFF, 0xA0, 0x10).Alpha(0.85f), new SKColor(0xFF, 0x90, 0x10).Alpha(0)],
            [0f, 0.7f, 0.9f, 1f]);
    }
}
