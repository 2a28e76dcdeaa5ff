using System.Globalization;
using System.Text;
using System.Text.Json;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The texts the player reads, keyed by the game's own texts: code and log keep those as they stand,
/// the screen shows the table's form. Numbers in a text are its arguments: "Level 3" is looked up as
/// "Level {0}" and shown with the 3 in place. A text without letters is shown as it is. A text the
/// table lacks shows itself and is written to the log once.
/// </summary>
public sealed class TextTable
{
    public const string FileName = "texts.json";

    readonly Dictionary<string, string> texts;
    readonly HashSet<string> missing = new();

    public TextTable(Dictionary<string, string> texts)
    {
        this.texts = texts;
    }

    /// <summary>The table of the running game, read from the data folder on first use.</summary>
    public static TextTable Current
    {
        get => EngineCache.Get(() => Load(Engine.HasCurrent ? Engine.Current.Assets : null));
        set => EngineCache.Set(value);
    }

    /// <summary>Keys asked for that the table lacks, in the order first asked.</summary>
    public IReadOnlyCollection<string> Missing => missing;

    public int Count => texts.Count;

    public IEnumerable<string> Keys => texts.Keys;

    /// <summary>The text shown for the game's text <paramref name="key"/>.</summary>
    public static string Get(string? key) => Current.Text(key);

    public string Text(string? key)
    {
        if (string.IsNullOrEmpty(key) || !HasLetter(key))
        {
            return key ?? "";
        }
        if (texts.TryGetValue(key, out var exact))
        {
            return exact;
        }
        var pattern = Pattern(key, out var args);
        if (args.Count > 0 && texts.TryGetValue(pattern, out var format))
        {
            return Fill(format, args);
        }
        if (missing.Add(key))
        {
            GameLog.Log("text not in the table: " + key);
        }
        return key;
    }

    /// <summary>The key with every run of digits replaced by {0}, {1}, ...</summary>
    public static string Pattern(string key, out List<string> args)
    {
        args = new List<string>();
        var sb = new StringBuilder(key.Length);
        int i = 0;
        while (i < key.Length)
        {
            if (char.IsAsciiDigit(key[i]))
            {
                int start = i;
                while (i < key.Length && char.IsAsciiDigit(key[i]))
                {
                    i++;
                }
                sb.Append('{').Append(args.Count.ToString(CultureInfo.InvariantCulture)).Append('}');
                args.Add(key[start..i]);
                continue;
            }
            sb.Append(key[i]);
            i++;
        }
        return sb.ToString();
    }

    static string Fill(string format, List<string> args)
    {
        var result = format;
        for (int i = 0; i < args.Count; i++)
        {
            result = result.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", args[i], StringComparison.Ordinal);
        }
        return result;
    }

    static bool HasLetter(string s)
    {
        foreach (char c in s)
        {
            if (char.IsLetter(c))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Reads the table; a missing or broken file gives an empty table and a log line naming it.</summary>
    public static TextTable Load(IAssets? assets)
    {
        var path = assets?.DataPath(FileName);
        if (path == null)
        {
            GameLog.Log(FileName + ": not found in the data folder; texts show as the code has them");
            return new TextTable(new Dictionary<string, string>());
        }
        try
        {
            var map = JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(path), new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            var texts = new Dictionary<string, string>();
            foreach (var (key, text) in map ?? new Dictionary<string, string?>())
            {
                if (text == null)
                {
                    GameLog.Log(path + ": \"" + key + "\" has no text; it shows as the code has it");
                    continue;
                }
                texts[key] = text;
            }
            return new TextTable(texts);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            GameLog.Log(path + ": cannot be read as the text table (" + e.Message + ")");
            return new TextTable(new Dictionary<string, string>());
        }
    }
}
