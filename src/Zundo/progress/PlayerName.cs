using System.Globalization;
using System.Text;

namespace Zundo;

/// <summary>
/// A player's name as the windows show it. It comes from a text field (and the settings file), so
/// control and direction-override characters are taken out: they would break a label's layout or
/// turn the text around.
/// </summary>
public static class PlayerName
{
    public const int MaxLength = 20;

    /// <summary>The name without control characters, trimmed, at most <see cref="MaxLength"/> characters; "" when nothing is left.</summary>
    public static string Clean(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return "";
        }
        var kept = new StringBuilder(name.Length);
        foreach (var r in name.EnumerateRunes())
        {
            if (!Hidden(r))
            {
                kept.Append(r.ToString());
            }
        }
        var text = kept.ToString().Trim();
        // whole letters only: an accent or an emoji is never cut in two
        var cut = new StringBuilder();
        int count = 0;
        var letters = StringInfo.GetTextElementEnumerator(text);
        while (letters.MoveNext())
        {
            var letter = letters.GetTextElement();
            int runes = 0;
            foreach (var _ in letter.EnumerateRunes())
            {
                runes++;
            }
            if (count + runes > MaxLength)
            {
                break;
            }
            count += runes;
            cut.Append(letter);
        }
        return cut.ToString().TrimEnd();
    }

    static bool Hidden(Rune r)
    {
        if (Rune.IsControl(r) || r.Value == 0xFFFD)
        {
            return true;
        }
        var category = Rune.GetUnicodeCategory(r);
        if (category is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse)
        {
            return true;
        }
        // the direction embeddings, overrides and isolates; the zero-width joiner stays for emoji
        return r.Value is >= 0x202A and <= 0x202E or >= 0x2066 and <= 0x2069 or 0x200E or 0x200F or 0x061C;
    }
}
