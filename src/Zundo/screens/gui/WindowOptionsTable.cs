/*
 * Turns a JSON text into window settings looked up by name, recording faults in the content as
 * messages while the rest still loads. Load finds and reads the file, Parse walks the windows, and
 * ReadWindow walks one window's properties, handing nested animations to ReadMove, ReadScale and
 * ReadFade. The small readers at the end check one value each; when it does not fit they add a
 * problem and return a fallback. They are instance methods because they share the problems list of
 * the table being built.
 */
using System.Numerics;
using System.Text.Json;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The windows file: each window template's options by the template's name. A bad entry or field is
/// a message naming the file, the window and the field; that field keeps its default and the rest loads.
/// </summary>
public sealed class WindowOptionsTable
{
    public const string FileName = "windows.json";

    /// <summary>
    /// Names match case-sensitively. Get hands out the stored instance itself, so a change made to
    /// it shows in later lookups; only an unknown name gets a fresh WindowSettings.
    /// </summary>
    readonly Dictionary<string, WindowSettings> windows = new();
    readonly List<string> problems = new();

    public IReadOnlyDictionary<string, WindowSettings> Windows => windows;

    public IReadOnlyList<string> Problems => problems;

    /// <summary>The settings of a template, defaults when the file names none.</summary>
    public WindowSettings Get(string name) => windows.TryGetValue(name, out var s) ? s : new WindowSettings();

    /// <summary>
    /// Each way out logs its problems once and returns a usable table. After a failed read that
    /// table is empty, so Get answers with defaults, whose in and out animations are AlphaFade.
    /// </summary>
    public static WindowOptionsTable Load(IAssets assets)
    {
        var path = assets.DataPath(FileName);
        if (path == null)
        {
            var table = new WindowOptionsTable();
            table.problems.Add(FileName + ": not found in the data folder; windows fade in and out");
            table.LogProblems();
            return table;
        }
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var table = new WindowOptionsTable();
            table.problems.Add(path + ": cannot be read (" + e.Message + ")");
            table.LogProblems();
            return table;
        }
        var result = Parse(text, FileName);
        result.LogProblems();
        return result;
    }

    void LogProblems()
    {
        foreach (var p in problems)
        {
            GameLog.Log(p);
        }
    }

    /// <summary>
    /// Only collects problems; a caller other than Load must read Problems or the messages go
    /// unseen.
    /// </summary>
    public static WindowOptionsTable Parse(string json, string fileName)
    {
        var table = new WindowOptionsTable();
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            table.problems.Add(fileName + ": not a JSON file (" + e.Message + ")");
            return table;
        }
        // The elements read below belong to doc and are invalid once it is disposed, so the
        // readers copy plain values out of them and keep no JsonElement.
        using (doc)
        {
            // EnumerateObject throws on anything but an object, so a root such as [] has to be
            // stopped here.
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                table.problems.Add(fileName + ": should be an object of windows by name");
                return table;
            }
            foreach (var w in doc.RootElement.EnumerateObject())
            {
                // The readers extend this path as they descend, giving for example "windows.json:
                // Shop.inMoveAnim.time".
                var where = fileName + ": " + w.Name;
                if (w.Value.ValueKind != JsonValueKind.Object)
                {
                    table.problems.Add(where + ": should be an object of options");
                    continue;
                }
                // If a name occurs twice, the later entry replaces the earlier one whole; their
                // fields are not merged.
                table.windows[w.Name] = table.ReadWindow(w.Value, where);
            }
        }
        return table;
    }

    WindowSettings ReadWindow(JsonElement e, string where)
    {
        var s = new WindowSettings();
        // The same object as s.options, not a copy, so what is set on o is returned with s.
        var o = s.options;
        foreach (var p in e.EnumerateObject())
        {
            var at = where + "." + p.Name;
            // The fallback passed to a reader is the field's present value: the default, or what
            // an earlier duplicate of the property set. The nested animations instead start from a
            // new object each time.
            switch (p.Name)
            {
                case "inAnim": o.inAnim = Enum(p.Value, at, o.inAnim); break;
                case "outAnim": o.outAnim = Enum(p.Value, at, o.outAnim); break;
                case "inMoveAnim": o.inMoveAnim = ReadMove(p.Value, at); break;
                case "outMoveAnim": o.outMoveAnim = ReadMove(p.Value, at); break;
                case "inScaleAnim": o.inScaleAnim = ReadScale(p.Value, at); break;
                case "outScaleAnim": o.outScaleAnim = ReadScale(p.Value, at); break;
                case "inFadeAnim": o.inFadeAnim = ReadFade(p.Value, at); break;
                case "outFadeAnim": o.outFadeAnim = ReadFade(p.Value, at); break;
                case "instantiatePosition": o.instantiatePosition = Enum(p.Value, at, o.instantiatePosition); break;
                case "position": o.position = Point(p.Value, at, o.position); break;
                case "inEase": o.inEase = Enum(p.Value, at, o.inEase); break;
                case "outEase": o.outEase = Enum(p.Value, at, o.outEase); break;
                case "openClip": s.openClip = Text(p.Value, at); break;
                case "closeClip": s.closeClip = Text(p.Value, at); break;
                case "playOpen": s.playOpen = Bool(p.Value, at, s.playOpen); break;
                case "playClose": s.playClose = Bool(p.Value, at, s.playClose); break;
                default: problems.Add(at + ": not a window option"); break;
            }
        }
        return s;
    }

    MoveAnim ReadMove(JsonElement e, string where)
    {
        var m = new MoveAnim();
        foreach (var p in Fields(e, where))
        {
            var at = where + "." + p.Name;
            switch (p.Name)
            {
                case "toPosition": m.toPosition = Enum(p.Value, at, m.toPosition); break;
                case "time": m.time = Time(p.Value, at, m.time); break;
                // A bad point becomes (0, 0) here rather than keeping the present value. The file
                // gives x and y only, so z is 0.
                case "customPosition": var c = Point(p.Value, at, Vector2.Zero); m.customPosition = new Vector3(c, 0); break;
                case "useMask": m.useMask = Bool(p.Value, at, m.useMask); break;
                default: problems.Add(at + ": not a move option"); break;
            }
        }
        return m;
    }

    ScaleAnim ReadScale(JsonElement e, string where)
    {
        var s = new ScaleAnim();
        foreach (var p in Fields(e, where))
        {
            var at = where + "." + p.Name;
            switch (p.Name)
            {
                case "scaleType": s.scaleType = Enum(p.Value, at, s.scaleType); break;
                case "time": s.time = Time(p.Value, at, s.time); break;
                default: problems.Add(at + ": not a scale option"); break;
            }
        }
        return s;
    }

    FadeAnim ReadFade(JsonElement e, string where)
    {
        var f = new FadeAnim();
        foreach (var p in Fields(e, where))
        {
            var at = where + "." + p.Name;
            if (p.Name == "time")
            {
                f.time = Time(p.Value, at, f.time);
            }
            else
            {
                problems.Add(at + ": not a fade option");
            }
        }
        return f;
    }

    /// <summary>
    /// A value that is not an object gives one problem and no properties, so the caller's loop is
    /// skipped and its new animation keeps its defaults.
    /// </summary>
    IEnumerable<JsonProperty> Fields(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            problems.Add(where + ": should be an object");
            return Array.Empty<JsonProperty>();
        }
        return e.EnumerateObject().ToList();
    }

    /// <summary>
    /// This method's name hides System.Enum inside the class, hence the full name in the body.
    /// </summary>
    T Enum<T>(JsonElement e, string at, T fallback) where T : struct, System.Enum
    {
        // TryParse also accepts numbers as text, so "2" would pass as WinAnimType.Scale without
        // the leading digit test. An empty string already fails TryParse, so index 0 is never read
        // from it. Case counts: "scale" is refused.
        if (e.ValueKind == JsonValueKind.String && System.Enum.TryParse<T>(e.GetString(), false, out var v) && System.Enum.IsDefined(v) && !char.IsAsciiDigit(e.GetString()![0]))
        {
            return v;
        }
        problems.Add(at + ": '" + e + "' is not one of " + string.Join(", ", System.Enum.GetNames<T>()));
        return fallback;
    }

    float Time(JsonElement e, string at, float fallback)
    {
        // Both ends are allowed: 0 and 10 pass, 10.5 and the string "1" give the fallback.
        if (e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float t) && float.IsFinite(t) && t >= 0 && t <= 10)
        {
            return t;
        }
        problems.Add(at + ": '" + e + "' is not a time from 0 to 10 seconds");
        return fallback;
    }

    bool Bool(JsonElement e, string at, bool fallback)
    {
        if (e.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return e.GetBoolean();
        }
        problems.Add(at + ": '" + e + "' is not true or false");
        return fallback;
    }

    /// <summary>
    /// null is a valid way to name no clip and adds no problem; a value of another kind also gives
    /// null, but with a message.
    /// </summary>
    string? Text(JsonElement e, string at)
    {
        if (e.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        if (e.ValueKind == JsonValueKind.String)
        {
            return e.GetString();
        }
        problems.Add(at + ": '" + e + "' is not a sound name");
        return null;
    }

    Vector2 Point(JsonElement e, string at, Vector2 fallback)
    {
        // The kind and length tests come first because indexing a non-array or calling
        // TryGetSingle on a non-number throws. The finite test matters for a number like 1e50,
        // which is valid JSON but becomes infinity as a float.
        if (e.ValueKind == JsonValueKind.Array && e.GetArrayLength() == 2 && e[0].ValueKind == JsonValueKind.Number && e[1].ValueKind == JsonValueKind.Number && e[0].TryGetSingle(out float x) && e[1].TryGetSingle(out float y) && float.IsFinite(x) && float.IsFinite(y))
        {
            return new Vector2(x, y);
        }
        problems.Add(at + ": '" + e + "' is not a point [x, y]");
        return fallback;
    }
}
