using System.Text.Json;
using Zundo.ArtGen.Core;

namespace Zundo.ArtGen;

/// <summary>
/// Writes the atlas pages the game loads (assets/atlases/*.png) and their index (atlases.json: each
/// picture's page and rectangle). Screen-sized pictures stay single files; the loose files stay for the tools.
/// </summary>
public static class AtlasWriter
{
    public const string IndexFile = "atlases.json";

    /// <summary>Pictures taller than this are drawn alone (backgrounds, map sections) and stay out of the atlases.</summary>
    public const int MaxHeight = 1024;

    /// <summary>Clear pixels kept around the visible part of a trimmed picture.</summary>
    const int TrimMargin = 2;

    const int EffectsPage = 1024;

    // Pictures drawn together share a page, so a frame changes texture rarely.
    static string? PageGroup(Asset a) => a.Height > MaxHeight ? null : a.Group switch
    {
        "board" or "pieces" or "bombs" or "obstacles" or "boosters" => "board",
        "effects" => "effects",
        // shown one at a time in their window, never with the board: a page of their own, loaded when first shown
        "story" => "story",
        "backgrounds" => null,
        // drawn by the title and the map (and their windows) only: a level does not upload them
        "map" => "map",
        "ui" when a.Name is "ui/title_zundo" or "ui/light_rays" => "map",
        _ => "ui",
    };

    /// <summary>
    /// The UI is packed in three sets, each on a page of its own size, so no one page is large: a page
    /// being uploaded is briefly in memory twice, decoded and as a texture.
    /// </summary>
    public static string UiSet(string name)
    {
        var file = name[(name.LastIndexOf('/') + 1)..];
        if (file.StartsWith("button_", StringComparison.Ordinal))
        {
            return "buttons";
        }
        return file is "header_bar" or "footer_bar" or "moves_plate" or "target_slot" or "booster_slot" or "score_strip_frame" or "score_strip_fill" or "star_empty_large" or "star_filled_large"
            ? "hud"
            : "icons";
    }

    /// <summary>
    /// Effects that play together share pages, so a level uploads only what it plays: the matches' effects
    /// every level shows, each obstacle's hits, the boosters', and the two blasts of bomb combinations.
    /// </summary>
    public static string EffectSet(string name)
    {
        var file = name[(name.LastIndexOf('/') + 1)..];
        if (file.StartsWith("hit_", StringComparison.Ordinal))
        {
            // hit_<kind>_<frame>
            return file[..file.LastIndexOf('_')];
        }
        if (file.StartsWith("booster_", StringComparison.Ordinal))
        {
            return "boosters";
        }
        if (file.StartsWith("radial_blast_", StringComparison.Ordinal) || file.StartsWith("combo_blast_", StringComparison.Ordinal))
        {
            return file[..file.LastIndexOf('_')];
        }
        return "play";
    }

    public static void Write(IReadOnlyList<Asset> assets, byte[][] pixels, string dir)
    {
        Directory.CreateDirectory(dir);
        var pages = new List<AtlasPage>();
        var slots = new List<AtlasSlot>();
        foreach (var group in new[] { "board", "effects", "ui", "map", "story" })
        {
            // effects are mostly clear space around a burst and only ever drawn as sprites: they keep
            // just their visible part, on small pages, so a level loads only the pages it plays
            bool effects = group == "effects";
            var members = assets.Select((a, i) => (a, i)).Where(t => PageGroup(t.a) == group)
                .Select(t => effects ? AtlasPicture.Trim(t.a.Name, pixels[t.i], t.a.Width, t.a.Height, TrimMargin) : AtlasPicture.Whole(t.a.Name, pixels[t.i], t.a.Width, t.a.Height))
                .ToList();
            Func<string, string>? setOf = effects ? EffectSet : group == "ui" ? UiSet : null;
            var sets = setOf != null
                ? members.GroupBy(m => setOf(m.Name)).OrderBy(g => g.Key, StringComparer.Ordinal).Select(g => g.ToList()).ToList()
                : [members];
            foreach (var set in sets)
            {
                var (p, s) = AtlasPacker.Pack(group, set, pages.Count, effects ? EffectsPage : AtlasPacker.LargePage);
                pages.AddRange(p);
                slots.AddRange(s);
            }
        }
        var files = new List<string>();
        foreach (var page in pages)
        {
            var file = $"{page.Group}_{files.Count(f => f.StartsWith(page.Group + "_", StringComparison.Ordinal))}.png";
            files.Add(file);
        }
        Parallel.For(0, pages.Count, i => File.WriteAllBytes(Path.Combine(dir, files[i]), PngWriter.EncodeRgba(pages[i].Pixels, pages[i].Width, pages[i].Height)));

        var expected = new HashSet<string>(files.Append(IndexFile), StringComparer.Ordinal);
        foreach (var stale in Directory.EnumerateFiles(dir).Where(f => !expected.Contains(Path.GetFileName(f))))
        {
            File.Delete(stale);
        }

        using var stream = File.Create(Path.Combine(dir, IndexFile));
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteStartArray("pages");
        for (int i = 0; i < pages.Count; i++)
        {
            json.WriteStartObject();
            json.WriteString("file", files[i]);
            json.WriteString("group", pages[i].Group);
            json.WriteNumber("width", pages[i].Width);
            json.WriteNumber("height", pages[i].Height);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteStartObject("pictures");
        foreach (var s in slots.OrderBy(s => s.Name, StringComparer.Ordinal))
        {
            json.WriteStartObject(s.Name);
            json.WriteNumber("page", s.Page);
            json.WriteNumber("x", s.X);
            json.WriteNumber("y", s.Y);
            json.WriteNumber("w", s.Width);
            json.WriteNumber("h", s.Height);
            if (s.Trimmed)
            {
                json.WriteNumber("ox", s.OffsetX);
                json.WriteNumber("oy", s.OffsetY);
                json.WriteNumber("fw", s.FullWidth);
                json.WriteNumber("fh", s.FullHeight);
            }
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteEndObject();
    }
}
