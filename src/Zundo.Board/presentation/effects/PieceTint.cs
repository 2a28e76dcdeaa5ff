using Zundo.Platform;

namespace Zundo;

/// <summary>The colour of each piece picture, for effects drawn in white and tinted to match.</summary>
public static class PieceTint
{
    // the pieces' palette, in piece order (pieces/piece_0 ... piece_5)
    static readonly Color[] pieces =
    [
        Color.FromRgb(0xE53B3B), Color.FromRgb(0xF58A1F), Color.FromRgb(0xFFD82E),
        Color.FromRgb(0x46B83C), Color.FromRgb(0x2F7DE1), Color.FromRgb(0x9A4FD6),
    ];

    const string Key = "piece_";

    /// <summary>The colour of a piece or of a bomb of its colour ("bombs/piece_2_radial"); a warm white for anything else.</summary>
    public static Color Of(Picture? picture)
    {
        var name = picture?.Name;
        int at = name == null ? -1 : name.IndexOf(Key, StringComparison.Ordinal);
        if (at >= 0 && at + Key.Length < name!.Length)
        {
            int k = name[at + Key.Length] - '0';
            bool single = at + Key.Length + 1 == name.Length || !char.IsAsciiDigit(name[at + Key.Length + 1]);
            if (single && k >= 0 && k < pieces.Length)
            {
                return pieces[k];
            }
        }
        return new Color(1f, 0.93f, 0.75f);
    }
}
