namespace Zundo.ArtGen.Core;

/// <summary>
/// Where one picture sits in an atlas page. A trimmed picture keeps only the part inside its clear margin:
/// that part starts at (<paramref name="OffsetX"/>, <paramref name="OffsetY"/>) of the whole picture's
/// <paramref name="FullWidth"/> x <paramref name="FullHeight"/>.
/// </summary>
public sealed record AtlasSlot(string Name, int Page, int X, int Y, int Width, int Height, int OffsetX, int OffsetY, int FullWidth, int FullHeight)
{
    public bool Trimmed => OffsetX != 0 || OffsetY != 0 || Width != FullWidth || Height != FullHeight;
}

/// <summary>A picture to pack: its straight pixels (possibly a trimmed part) and where that part sits in the whole picture.</summary>
public sealed record AtlasPicture(string Name, byte[] Pixels, int Width, int Height, int OffsetX, int OffsetY, int FullWidth, int FullHeight)
{
    public static AtlasPicture Whole(string name, byte[] pixels, int width, int height) => new(name, pixels, width, height, 0, 0, width, height);

    /// <summary>
    /// The picture cut to the box of its visible pixels plus <paramref name="margin"/> clear pixels, so
    /// filtering at the cut edge looks as on the whole picture. A fully clear picture keeps one pixel.
    /// </summary>
    public static AtlasPicture Trim(string name, byte[] pixels, int width, int height, int margin)
    {
        int x0 = width, y0 = height, x1 = -1, y1 = -1;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (pixels[(y * width + x) * 4 + 3] != 0)
                {
                    x0 = Math.Min(x0, x);
                    x1 = Math.Max(x1, x);
                    y0 = Math.Min(y0, y);
                    y1 = Math.Max(y1, y);
                }
            }
        }
        if (x1 < 0)
        {
            x0 = y0 = x1 = y1 = 0;
        }
        x0 = Math.Max(0, x0 - margin);
        y0 = Math.Max(0, y0 - margin);
        x1 = Math.Min(width - 1, x1 + margin);
        y1 = Math.Min(height - 1, y1 + margin);
        int w = x1 - x0 + 1, h = y1 - y0 + 1;
        var part = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            Buffer.BlockCopy(pixels, ((y0 + y) * width + x0) * 4, part, y * w * 4, w * 4);
        }
        return new AtlasPicture(name, part, w, h, x0, y0, width, height);
    }
}

/// <summary>One atlas page: its pixels (straight RGBA) and size.</summary>
public sealed record AtlasPage(string Group, byte[] Pixels, int Width, int Height);

/// <summary>
/// Packs pictures into a few pages on shelves, tallest first. Every picture keeps a border of its own
/// edge pixels repeated outwards, and slots start on multiples of four, so filtering and the first
/// mipmap levels never mix neighbours.
/// </summary>
public static class AtlasPacker
{
    public const int LargePage = 2048;
    public const int Border = 4;
    const int Align = 4;

    /// <summary>Packs the pictures of one group into pages of at most <paramref name="pageSize"/> square, numbered from <paramref name="firstPage"/>.</summary>
    public static (List<AtlasPage> Pages, List<AtlasSlot> Slots) Pack(string group, IReadOnlyList<AtlasPicture> pictures, int firstPage, int pageSize = LargePage)
    {
        var order = pictures.Select((p, i) => i)
            .OrderByDescending(i => pictures[i].Height)
            .ThenByDescending(i => pictures[i].Width)
            .ThenBy(i => pictures[i].Name, StringComparer.Ordinal)
            .ToList();
        var placed = new List<(int Index, int Page, int X, int Y)>();
        var sizes = new List<(int W, int H)>();
        int page = 0, x = 0, y = 0, shelf = 0, usedW = 0;
        foreach (var i in order)
        {
            int w = Up(pictures[i].Width + 2 * Border);
            int h = Up(pictures[i].Height + 2 * Border);
            if (w > pageSize || h > pageSize)
            {
                throw new InvalidOperationException($"{pictures[i].Name} is too large for an atlas page");
            }
            if (x + w > pageSize)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            if (y + h > pageSize)
            {
                sizes.Add((usedW, y + shelf));
                page++;
                x = y = shelf = usedW = 0;
            }
            placed.Add((i, page, x, y));
            x += w;
            shelf = Math.Max(shelf, h);
            usedW = Math.Max(usedW, x);
        }
        sizes.Add((usedW, y + shelf));

        var pages = sizes.Select(s => new AtlasPage(group, new byte[s.W * s.H * 4], s.W, s.H)).ToList();
        var slots = new List<AtlasSlot>();
        foreach (var (i, p, px, py) in placed)
        {
            var pic = pictures[i];
            Blit(pages[p], pic.Pixels, pic.Width, pic.Height, px + Border, py + Border);
            slots.Add(new AtlasSlot(pic.Name, firstPage + p, px + Border, py + Border, pic.Width, pic.Height, pic.OffsetX, pic.OffsetY, pic.FullWidth, pic.FullHeight));
        }
        return (pages, slots);
    }

    static int Up(int v) => (v + Align - 1) / Align * Align;

    // Copies the picture and repeats its edge pixels into the border around it.
    static void Blit(AtlasPage page, byte[] src, int w, int h, int left, int top)
    {
        for (int y = -Border; y < h + Border; y++)
        {
            int sy = Math.Clamp(y, 0, h - 1);
            for (int x = -Border; x < w + Border; x++)
            {
                int sx = Math.Clamp(x, 0, w - 1);
                Buffer.BlockCopy(src, (sy * w + sx) * 4, page.Pixels, ((top + y) * page.Width + left + x) * 4, 4);
            }
        }
    }
}
