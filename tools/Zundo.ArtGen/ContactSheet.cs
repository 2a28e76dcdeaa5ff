/*
 * Lays all pictures out in rows of ten under a heading for each group and saves the sheet twice,
 * in colour and in grey. Write first adds up the height the groups need, then draws them with the
 * same row arithmetic, so the two loops must change together. DrawTile paints one picture with its
 * label, and Save encodes a finished sheet. The assets and bitmaps are matched by index, so both
 * must be in the same order.
 */
using SkiaSharp;
using Zundo.ArtGen.Core;

namespace Zundo.ArtGen;

/// <summary>Review sheets: every picture on a transparency checker with its asset name, in colour and in grey.</summary>
public static class ContactSheet
{
    private const int Columns = 10;
    /// <summary>
    /// Ten columns of 192 pixels make the sheet 1920 wide.
    /// </summary>
    private const int TileW = 192;
    private const int ThumbH = 150;
    private const int LabelH = 34;
    private const int HeaderH = 44;
    private const int Pad = 8;

    public static void Write(IReadOnlyList<Asset> assets, SKBitmap[] bitmaps, string dir)
    {
        Directory.CreateDirectory(dir);
        // The index travels with the asset, because grouping changes the order and bitmaps[i] must
        // still be found.
        var groups = assets.Select((a, i) => (a, i)).GroupBy(t => t.a.Group).ToList();
        var height = Pad;
        foreach (var g in groups)
        {
            // Adding Columns - 1 rounds the number of rows up: 11 pictures give (11 + 9) / 10 = 2
            // rows of 184 pixels, which with the 44 of the heading makes 412.
            height += HeaderH + (g.Count() + Columns - 1) / Columns * (ThumbH + LabelH);
        }
        var width = Columns * TileW;
        using var sheet = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(sheet))
        {
            c.Clear(new SKColor(0x30, 0x2E, 0x40));
            var y = Pad;
            foreach (var g in groups)
            {
                StrokeFont.Draw(c, g.Key.ToUpperInvariant(), Pad * 2, y + 10, 4f, 2.6f, Palette.Gold);
                y += HeaderH;
                var k = 0;
                foreach (var (a, i) in g)
                {
                    var x = k % Columns * TileW;
                    // Integer division picks the row: the picture with k = 13 goes to column 3, at
                    // x = 576, in the second row, 184 pixels down.
                    var ty = y + k / Columns * (ThumbH + LabelH);
                    DrawTile(c, a, bitmaps[i], x, ty);
                    k++;
                }
                y += (g.Count() + Columns - 1) / Columns * (ThumbH + LabelH);
            }
        }
        Save(sheet, Path.Combine(dir, "contact-sheet.png"));

        using var grey = new SKBitmap(sheet.Info);
        using (var c = new SKCanvas(grey))
        {
            // Red, green and blue all get the same weighted sum of the source colour. The weights
            // add up to 1, so white stays white, and the last row keeps alpha as it is.
            using var paint = new SKPaint
            {
                ColorFilter = SKColorFilter.CreateColorMatrix(
                [
                    0.3f, 0.59f, 0.11f, 0, 0,
                    0.3f, 0.59f, 0.11f, 0, 0,
                    0.3f, 0.59f, 0.11f, 0, 0,
                    0, 0, 0, 1, 0,
                ]),
            };
            using var img = SKImage.FromBitmap(sheet);
            c.DrawImage(img, 0, 0, paint);
        }
        Save(grey, Path.Combine(dir, "contact-sheet-grey.png"));
    }

    private static void DrawTile(SKCanvas c, Asset a, SKBitmap bmp, int x, int y)
    {
        var box = SKRect.Create(x + 6, y + 4, TileW - 12, ThumbH - 8);
        // Shrinks a picture to fit but does not enlarge it. The box is 180 by 142, so a picture of
        // 360 by 142 gets the scale 0.5 and is drawn at 180 by 71.
        var s = Math.Min(1f, Math.Min(box.Width / bmp.Width, box.Height / bmp.Height));
        var w = bmp.Width * s;
        var h = bmp.Height * s;
        var dest = SKRect.Create(box.MidX - w / 2, box.MidY - h / 2, w, h);
        c.Save();
        // The 8-pixel cells may run past the picture's edge, so they are clipped to it. Restore
        // lifts the clip before the labels are drawn below.
        c.ClipRect(dest);
        using var light = Style.Fill(new SKColor(0x9A, 0x98, 0xA8));
        using var dark = Style.Fill(new SKColor(0x80, 0x7E, 0x90));
        const int cell = 8;
        for (var yy = (int)dest.Top; yy < dest.Bottom; yy += cell)
        {
            for (var xx = (int)dest.Left; xx < dest.Right; xx += cell)
            {
                c.DrawRect(xx, yy, cell, cell, ((xx - (int)dest.Left) / cell + (yy - (int)dest.Top) / cell) % 2 == 0 ? light : dark);
            }
        }
        c.Restore();
        using var img = SKImage.FromBitmap(bmp);
        c.DrawImage(img, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        var name = a.Name;
        var size = $"{bmp.Width}x{bmp.Height}";
        const float scale = 1.25f;
        // The number of characters that fit across the tile. A longer name is broken there, and
        // its rest shares the second line with the size.
        var maxChars = (int)((TileW - 8) / (StrokeFont.Advance * scale));
        var line1 = name.Length > maxChars ? name[..maxChars] : name;
        var line2 = name.Length > maxChars ? name[maxChars..] + " " + size : size;
        StrokeFont.Draw(c, line1, x + 5, y + ThumbH + 2, scale, 1.2f, SKColors.White);
        StrokeFont.Draw(c, line2, x + 5, y + ThumbH + 14, scale, 1.2f, new SKColor(0xC8, 0xC4, 0xE0));
    }

    private static void Save(SKBitmap bmp, string file)
    {
        // The pixmap is a view of the bitmap's own memory, so the bitmap must stay alive until the
        // encoding is done.
        using var pix = bmp.PeekPixels();
        File.WriteAllBytes(file, PngWriter.EncodePixmap(pix));
    }
}
