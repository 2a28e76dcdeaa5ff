namespace Zundo.Desktop;

/// <summary>The characters put into the font atlases: printable ASCII, the printable Latin-1 range and a few marks of typography.</summary>
public static class FontCodepoints
{
    /// <summary>Dashes, curly quotes, the ellipsis, the bullet, the euro and the minus sign beyond Latin-1.</summary>
    public static readonly int[] Extra = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2022, 0x20AC, 0x2212];

    public static int[] All()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++)
        {
            list.Add(c);
        }
        for (int c = 0xA0; c <= 0xFF; c++)
        {
            list.Add(c);
        }
        list.AddRange(Extra);
        return list.ToArray();
    }
}
