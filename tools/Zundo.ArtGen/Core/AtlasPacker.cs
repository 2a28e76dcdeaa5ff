namespace Zundo.ArtGen.Core;

/// <summary>Where one picture sits in an atlas page.</summary>
public sealed record AtlasSlot(string Name, int Page, int X, int Y, int Width, int Height);

/// <summary>One atlas page: its pixels (straight RGBA) and size.</summary>
public sealed record AtlasPage(string Group, byte[] Pixels, int Width, int Height);

/// <summary>
/// Packs pictures into a few pages on shelves, tallest first. Every picture keeps a border of its own
/// edge pixels repeated outwards, and slots start on multiples of four, so filtering and the first
/// mipmap levels never mix neighbours.
/// </summary>
public static class AtlasPacker
{
    public const int PageSize = 2048;
    public const int Border = 4;
    const int Align = 4;

    /// <summary>Packs the pictures of one group (names with their straight pixels) into pages numbered from <paramref name="firstPage"/>.</summary>
    public static (List<AtlasPage> Pages, List<AtlasSlot> Slots) Pack(string group, IReadOnlyList<(string Name, byte[] Pixels, int Width, int Height)> pictures, int firstPage)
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
            if (w > PageSize || h > PageSize)
            {
                throw new InvalidOperationException($"{pictures[i].Name} is too large for an atlas page");
            }
            if (x + w > PageSize)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            if (y + h > PageSize)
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
            slots.Add(new AtlasSlot(pic.Name, firstPage + p, px + Border, py + Border, pic.Width, pic.Height));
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
