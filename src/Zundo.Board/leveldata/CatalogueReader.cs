/*
 * Loads one catalogue file into a GameObjectsSet. Load reads the text, parses it and hands the
 * root to Read, which fills the backgrounds, grid cells and disabled object before ReadObjects
 * does the rest. Picture, Text, Bool and Number turn one JSON value into a usable value or a
 * fallback, and Cell and Template build scene objects from those. Messages are appended to the
 * caller's list, which is not cleared here, so one list can serve several loads.
 */
using System.Numerics;
using System.Text.Json;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Builds the catalogue's template objects from catalogue.json. Every fault (a missing picture,
/// a wrong value) becomes a message naming the file and the field; the entry is skipped or loads
/// without the faulty part, and the rest of the catalogue loads.
/// </summary>
public sealed partial class CatalogueReader
{
    readonly IAssets assets;
    /// <summary>
    /// The file name without its folder, used as the prefix of field messages; faults of the file
    /// as a whole carry the full path instead.
    /// </summary>
    readonly string file;
    readonly List<string> problems;

    CatalogueReader(IAssets assets, string file, List<string> problems)
    {
        this.assets = assets;
        this.file = file;
        this.problems = problems;
    }

    /// <summary>Reads the catalogue at <paramref name="path"/>; an unreadable file gives an empty catalogue and a message.</summary>
    public static GameObjectsSet Load(string path, IAssets assets, List<string> problems)
    {
        // Made before anything can fail, so the early returns hand back a named, empty set and not
        // null.
        var set = new GameObjectsSet { Name = Path.GetFileNameWithoutExtension(path) };
        var reader = new CatalogueReader(assets, Path.GetFileName(path), problems);
        var text = DataText.Read(path, DataBounds.MaxCatalogueFileBytes, out var readFault);
        if (text == null)
        {
            problems.Add($"{path}: cannot be read as a catalogue ({readFault})");
            return set;
        }
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            problems.Add($"{path}: cannot be read as a catalogue ({e.Message})");
            return set;
        }
        // Elements of a JsonDocument cannot be read once it is disposed, so everything must be
        // converted to strings, numbers and objects inside this block. A template that kept a
        // JsonElement for later would throw.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"{path}: the catalogue must be one JSON object");
                return set;
            }
            reader.Read(doc.RootElement, set);
        }
        return set;
    }

    void Read(JsonElement root, GameObjectsSet set)
    {
        if (root.TryGetProperty("backGrounds", out var bgs) && bgs.ValueKind == JsonValueKind.Array)
        {
            int i = 0;
            foreach (var bg in bgs.EnumerateArray())
            {
                // A background that is null or not found is added as null, so the ones after it
                // keep their index.
                set.backGrounds.Add(Picture(bg, $"backGrounds[{i++}]"));
            }
        }
        set.gridCellEven = Cell(root, "gridCellEven");
        set.gridCellOdd = Cell(root, "gridCellOdd");
        // Also true when the entry is there but is not an object, which then gives two messages.
        // Reading goes on regardless, and a missing gridCellOdd is not reported.
        if (set.gridCellEven == null)
        {
            problems.Add($"{file}: gridCellEven is missing; boards cannot be built");
        }
        set.disabledObject = Template<DisabledObject>(root, "disabledObject");
        ReadObjects(root, set);
    }

    /// <summary>Sizes, frame times, scales and alphas of the catalogue all stay within this.</summary>
    const float MaxNumber = 100f;

    /// <summary>
    /// Gives lines such as "catalogue.json: matchObjects[2].picture: picture 'x' not found", so
    /// callers pass the full path inside the file as field.
    /// </summary>
    void Problem(string field, string what) => problems.Add($"{file}: {field}: {what}");

    /// <summary>
    /// JSON null is a valid way to say "no picture" and gives no message; a value of another type
    /// or an unknown name does.
    /// </summary>
    Picture? Picture(JsonElement e, string field)
    {
        if (e.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        if (e.ValueKind != JsonValueKind.String)
        {
            Problem(field, "a picture name (text) was expected");
            return null;
        }
        var name = e.GetString()!;
        var pic = assets.GetPicture(name);
        if (pic == null)
        {
            Problem(field, $"picture '{name}' not found");
        }
        return pic;
    }

    Picture? PictureField(JsonElement obj, string key, string field) =>
        obj.TryGetProperty(key, out var e) ? Picture(e, field + "." + key) : null;

    /// <summary>
    /// A value of another type counts as absent, without a message; Bool and Number do report a
    /// wrong type.
    /// </summary>
    static string? Text(JsonElement obj, string key) =>
        obj.TryGetProperty(key, out var e) && e.ValueKind == JsonValueKind.String ? e.GetString() : null;

    bool Bool(JsonElement obj, string key, string field, bool fallback = false)
    {
        if (!obj.TryGetProperty(key, out var e))
        {
            return fallback;
        }
        if (e.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return e.GetBoolean();
        }
        Problem(field + "." + key, "true or false was expected");
        return fallback;
    }

    float Number(JsonElement obj, string key, string field, float fallback)
    {
        if (!obj.TryGetProperty(key, out var e))
        {
            return fallback;
        }
        if (e.ValueKind == JsonValueKind.Number)
        {
            float v = e.GetSingle();
            // Both ends are allowed, so 0 and 100 pass while -1 and 100.5 are refused. A literal
            // too large for a float, such as 1e60, reads as infinity rather than throwing and is
            // refused here too.
            if (float.IsFinite(v) && v >= 0f && v <= MaxNumber)
            {
                return v;
            }
            Problem(field + "." + key, $"{e.GetRawText()} is outside 0 to {MaxNumber}; {fallback} is used");
            return fallback;
        }
        Problem(field + "." + key, $"{LevelCheck.Clip(e.GetRawText())}: a number was expected; {fallback} is used");
        return fallback;
    }

    /// <summary>A detached template object showing a picture at its pixel size.</summary>
    static SceneObject SpriteObject(string name, Picture? picture, out SpriteRenderer renderer)
    {
        var obj = new SceneObject(name);
        renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Picture = picture;
        renderer.Size = Creator.SizeOf(picture);
        return obj;
    }

    GridCell? Cell(JsonElement root, string field)
    {
        if (!root.TryGetProperty(field, out var e) || e.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        if (e.ValueKind != JsonValueKind.Object)
        {
            Problem(field, "an object was expected");
            return null;
        }
        var picture = PictureField(e, "picture", field);
        var obj = SpriteObject(Text(e, "name") ?? field, picture, out var bg);
        // a missing picture still leaves a cell of one unit
        if (picture == null)
        {
            // Has to happen before the collider and the corners are set up, since both are derived
            // from this size.
            bg.Size = Vector2.One;
        }
        var collider = obj.AddComponent<BoxCollider2D>();
        collider.Size = bg.Size;
        var cell = obj.AddComponent<GridCell>();
        // Corners are measured from the cell's centre with y upward: a cell 2 wide and 1 high
        // gives hw 1 and hh 0.5, so its left top is (-1, 0.5, 0) and its right bottom (1, -0.5,
        // 0).
        float hw = bg.Size.X * 0.5f;
        float hh = bg.Size.Y * 0.5f;
        cell.LeftTopCorner = new Vector3(-hw, hh, 0);
        cell.RightTopCorner = new Vector3(hw, hh, 0);
        cell.LeftBotCorner = new Vector3(-hw, -hh, 0);
        cell.RightBotCorner = new Vector3(hw, -hh, 0);
        // The border is optional: without a border object these pictures stay as a new GridCell
        // has them, and nothing is reported.
        if (e.TryGetProperty("border", out var b) && b.ValueKind == JsonValueKind.Object)
        {
            string bf = field + ".border";
            cell.Left = PictureField(b, "left", bf);
            cell.Right = PictureField(b, "right", bf);
            cell.Top = PictureField(b, "top", bf);
            cell.Bottom = PictureField(b, "bottom", bf);
            cell.OutTopLeft = PictureField(b, "outTopLeft", bf);
            cell.OutTopRight = PictureField(b, "outTopRight", bf);
            cell.OutBotLeft = PictureField(b, "outBotLeft", bf);
            cell.OutBotRight = PictureField(b, "outBotRight", bf);
        }
        return cell;
    }

    /// <summary>A template of kind T from an object entry; null (with a message) when the entry is not an object.</summary>
    T? Template<T>(JsonElement root, string field) where T : GridObject, new()
    {
        if (!root.TryGetProperty(field, out var e) || e.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        return Template<T>(e, field, out _);
    }

    T? Template<T>(JsonElement e, string field, out SceneObject? obj) where T : GridObject, new()
    {
        obj = null;
        if (e.ValueKind != JsonValueKind.Object)
        {
            Problem(field, "an object was expected");
            return null;
        }
        // An entry without a text name is called by its path, such as matchObjects[2]. This
        // becomes templateName, so it changes when entries are inserted or removed before it.
        var name = Text(e, "name") ?? field;
        obj = SpriteObject(name, PictureField(e, "picture", field), out var sr);
        if (e.TryGetProperty("size", out _))
        {
            // Multiplies the picture's own size, both sides alike: 0.5 halves it. A refused value
            // counts as 1 and leaves the size as it was.
            sr.Size *= Number(e, "size", field, 1f);
        }
        var t = obj.AddComponent<T>();
        t.templateName = name;
        t.canUseAsTarget = Bool(e, "canUseAsTarget", field);
        t.GuiObjectImage = PictureField(e, "guiPicture", field);
        return t;
    }
}
