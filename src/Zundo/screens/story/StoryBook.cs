/*
 * Turns the text of the stories file into pages that StoryPage can show. Load finds and reads the
 * file and hands its text to Read; Parse does the same for a text already in memory, without
 * logging. Read checks the outer object, then passes named pages to ReadPage, which passes views
 * to ReadView. A refusal adds a line to Problems and returns null, and that null travels up, so
 * one bad view costs its whole page while the pages beside it stay.
 */
using System.Text.Json;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The story pages from stories.json: named pages, each a list of views (picture, text, fade).
/// A broken file gives no pages, a broken page is left out; each refusal is one line naming the
/// file and the field, and a level that names a missing page plays on without it.
/// </summary>
public sealed class StoryBook
{
    public const string FileName = "stories.json";
    public const int MaxFileBytes = 1 << 20;
    /// <summary>
    /// Counts accepted pages; a refused page takes no place under this limit.
    /// </summary>
    public const int MaxPages = 200;
    public const int MaxViews = 20;
    /// <summary>
    /// Compared with string.Length, so it counts UTF-16 units: a character outside the basic plane,
    /// such as most emoji, counts as two.
    /// </summary>
    public const int MaxMessage = 300;

    /// <summary>
    /// Holds accepted pages under case-sensitive names, so "Intro" and "intro" are two pages.
    /// ReadPage also looks here to find a name given twice.
    /// </summary>
    readonly Dictionary<string, List<StoryPage.View>> pages = new(StringComparer.Ordinal);

    public List<string> Problems { get; } = new();

    public IReadOnlyCollection<string> Names => pages.Keys;

    /// <summary>The book of this engine, read once.</summary>
    public static StoryBook Current => EngineCache.Get(() => Load(Engine.Current.Assets));

    /// <summary>The views of a page; null when there is no such page.</summary>
    public IReadOnlyList<StoryPage.View>? Page(string name) => pages.GetValueOrDefault(name);

    /// <summary>
    /// Gives a book even when the file is missing or unreadable: it then has no pages and its
    /// Problems say why.
    /// </summary>
    public static StoryBook Load(IAssets assets)
    {
        var book = new StoryBook();
        var path = assets.DataPath(FileName);
        if (path == null)
        {
            book.Problems.Add(FileName + ": not found in the data folder; no story pages");
        }
        else if (DataText.Read(path, MaxFileBytes, out var fault) is { } text)
        {
            book.Read(text, assets.GetPicture);
        }
        else
        {
            book.Problems.Add(FileName + ": " + fault);
        }
        // Logged after reading, so the refusals of single pages are in the log as well as a
        // missing file.
        foreach (var p in book.Problems)
        {
            GameLog.Warn(p);
        }
        return book;
    }

    /// <summary>Reads the text of the file; pictures are looked up by <paramref name="picture"/>.</summary>
    public static StoryBook Parse(string text, Func<string, Picture?> picture)
    {
        var book = new StoryBook();
        book.Read(text, picture);
        return book;
    }

    /// <summary>
    /// Fills pages and Problems of a new book. A wrong outer shape ends the reading with no pages;
    /// a wrong page is skipped and the loop goes on.
    /// </summary>
    void Read(string text, Func<string, Picture?> picture)
    {
        try
        {
            // A valid file nests five deep (file, pages, page, views, view), well inside 16;
            // deeper nesting than that throws JsonException and ends in the catch below. The
            // document is disposed on leaving, so what the book keeps must be copied out as
            // strings and booleans, not as JsonElement.
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 16 });
            var root = doc.RootElement;
            // The kind is tested before TryGetProperty, which throws InvalidOperationException on
            // anything but an object, and the catch below takes JsonException alone.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("pages", out var list) || list.ValueKind != JsonValueKind.Object)
            {
                Problems.Add(FileName + ": pages: should be an object of named pages");
                return;
            }
            // TryGetProperty settles on one "pages" without a word about a second, so the fields
            // are counted here. This runs before any page is read: a double leaves the book empty,
            // while an unknown field is reported and the pages are still read.
            int pagesFields = 0;
            foreach (var field in root.EnumerateObject())
            {
                if (field.Name != "pages")
                {
                    Problems.Add($"{FileName}: {field.Name}: not a field of the file");
                }
                else if (++pagesFields == 2)
                {
                    Problems.Add($"{FileName}: pages: given twice; no story pages");
                    return;
                }
            }
            foreach (var page in list.EnumerateObject())
            {
                // Tested before reading the next page: with 200 accepted, a further entry stops
                // the loop with a single problem line, whatever that entry holds.
                if (pages.Count >= MaxPages)
                {
                    Problems.Add($"{FileName}: pages: more than {MaxPages}; the rest are left out");
                    break;
                }
                var views = ReadPage(page, picture);
                if (views != null)
                {
                    pages[page.Name] = views;
                }
            }
        }
        catch (JsonException e)
        {
            // JsonDocument.Parse goes through the whole text before the first page is read, so a
            // syntax error near the end costs all pages, not just the page it stands in.
            pages.Clear();
            Problems.Add($"{FileName}: not a JSON file ({e.Message})");
        }
    }

    /// <summary>
    /// Gives the views of one page, or null once the reason is in Problems. The name is checked
    /// first because the later messages use it as part of the field's path.
    /// </summary>
    List<StoryPage.View>? ReadPage(JsonProperty page, Func<string, Picture?> picture)
    {
        var at = $"{FileName}: pages.{page.Name}";
        if (page.Name.Length == 0 || !GameData.IsPlainName(page.Name))
        {
            return Refuse<List<StoryPage.View>>($"{FileName}: pages: '{page.Name}' is not a page name (letters, digits, '_', '-', '.', at most {DataBounds.MaxNameLength})");
        }
        // Compares with accepted pages: the first good page keeps the name and a later one is
        // refused, but a name whose first page was refused can still be taken.
        if (pages.ContainsKey(page.Name))
        {
            return Refuse<List<StoryPage.View>>(at + ": given twice");
        }
        var value = page.Value;
        if (value.ValueKind != JsonValueKind.Object || !value.TryGetProperty("views", out var list) || list.ValueKind != JsonValueKind.Array)
        {
            return Refuse<List<StoryPage.View>>(at + ".views: should be a list of views");
        }
        int count = list.GetArrayLength();
        // An empty list is refused as well as a long one: 0 and 21 fail, 1 and 20 pass. Checking
        // here comes before any picture is looked up.
        if (count < 1 || count > MaxViews)
        {
            return Refuse<List<StoryPage.View>>($"{at}.views: {count} views; a page has 1 to {MaxViews}");
        }
        var views = new List<StoryPage.View>();
        int i = 0;
        foreach (var v in list.EnumerateArray())
        {
            var view = ReadView(v, $"{at}.views[{i}]", picture);
            if (view == null)
            {
                // ReadView has already recorded the problem, so a plain null avoids a second line.
                // Faults in later views of this page go unreported until this one is mended.
                return null;
            }
            views.Add(view);
            i++;
        }
        return views;
    }

    /// <summary>
    /// Reads the fields in whatever order they come, then checks that the needed ones are there.
    /// The path in at, such as "stories.json: pages.intro.views[0]", starts each problem line;
    /// views count from 0.
    /// </summary>
    StoryPage.View? ReadView(JsonElement v, string at, Func<string, Picture?> picture)
    {
        if (v.ValueKind != JsonValueKind.Object)
        {
            return Refuse<StoryPage.View>(at + ": should be an object with image, message and fade");
        }
        string? image = null;
        string? message = null;
        bool fade = false;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var f in v.EnumerateObject())
        {
            if (!seen.Add(f.Name))
            {
                return Refuse<StoryPage.View>($"{at}.{f.Name}: given twice");
            }
            switch (f.Name)
            {
                // The guarded cases must stay above the plain ones: a known field with the wrong
                // kind of value fails its guard and falls to the message about its type. So
                // "image": null is refused as "should be text", not as missing.
                case "image" when f.Value.ValueKind == JsonValueKind.String:
                    image = f.Value.GetString();
                    break;
                case "message" when f.Value.ValueKind == JsonValueKind.String:
                    message = f.Value.GetString();
                    break;
                case "fade" when f.Value.ValueKind is JsonValueKind.True or JsonValueKind.False:
                    fade = f.Value.GetBoolean();
                    break;
                case "image" or "message":
                    return Refuse<StoryPage.View>($"{at}.{f.Name}: should be text");
                case "fade":
                    return Refuse<StoryPage.View>($"{at}.fade: should be true or false");
                default:
                    return Refuse<StoryPage.View>($"{at}.{f.Name}: not a field of a view");
            }
        }
        // A missing fade is no problem and means false. When both texts are missing, the message
        // names image.
        if (image == null || message == null)
        {
            return Refuse<StoryPage.View>($"{at}: {(image == null ? "image" : "message")} is missing");
        }
        if (message.Length == 0 || message.Length > MaxMessage)
        {
            return Refuse<StoryPage.View>($"{at}.message: {message.Length} characters; a message has 1 to {MaxMessage}");
        }
        // Looked up last, so a view refused for its fields or its message length never asks for a
        // picture.
        var pic = picture(image);
        if (pic == null)
        {
            return Refuse<StoryPage.View>($"{at}.image: '{image}' is not a picture of the game");
        }
        return new StoryPage.View(fade, message, pic);
    }

    /// <summary>
    /// Records the problem and gives null in the type the caller returns, so a refusal is one
    /// return statement for a page and a view alike.
    /// </summary>
    T? Refuse<T>(string problem) where T : class
    {
        Problems.Add(problem + "; the page is left out");
        return null;
    }
}
