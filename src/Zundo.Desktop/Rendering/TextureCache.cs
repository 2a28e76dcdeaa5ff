using Raylib_cs;
using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>
/// Textures of pictures, kept in <see cref="Picture.Native"/>. A picture in an atlas is a rectangle of its
/// page, the page loaded on first use; any other picture loads from its own file. A picture that cannot be
/// loaded is reported once and skipped after. Counts the texture changes of a frame's draws.
/// The pages every screen needs are decoded on worker threads while the game starts; only their upload
/// waits for the first draw. Screen-sized pictures get no mipmaps: they are never shown much smaller.
/// Only board pages are mipmapped (see <see cref="MipmappedGroup"/>). What a screen no longer draws is
/// freed a second after it opened (<see cref="ScreenUse"/>) and loads again when drawn.
/// </summary>
public sealed class TextureCache
{
    static readonly object Unavailable = new();
    static readonly Rectangle Whole = new(0, 0, 1, 1);

    /// <summary>Pages of these groups are decoded ahead, while the game starts.</summary>
    static readonly string[] EarlyGroups = ["board", "ui"];

    /// <summary>Pictures decoded at once: four keep the title's start as quick as all at once did (two cost it about 40 ms), with no higher peak than two.</summary>
    const int DecodeLanes = 4;

    /// <summary>
    /// Only board pictures get mipmaps: they show at a third of their size on a small window. The UI is
    /// drawn from its 1080-wide reference at half size or more, effects flash by: a third more memory
    /// would buy them nothing to see.
    /// </summary>
    const string MipmappedGroup = "board";

    /// <summary>Pages shown for a moment on a screen that goes on (a story before a level): freed once not drawn for <see cref="MomentFrames"/>.</summary>
    static readonly string[] MomentGroups = ["story"];

    const int MomentFrames = 120;

    /// <summary>Pictures at least this tall are backgrounds, drawn near their own size.</summary>
    const int NoMipmapsFromHeight = 1024;

    readonly FileAssets assets;
    readonly ILog log;
    readonly NativeResources resources;
    readonly AtlasIndex atlases;
    readonly TextureSlot?[] pages;
    readonly List<TextureSlot> slots = new();
    readonly ScreenUse use = new();
    readonly Task<Image>?[] decoding;
    readonly Dictionary<string, object> byName = new(StringComparer.Ordinal);
    readonly Dictionary<string, Task<Image>> decodingFiles = new(StringComparer.Ordinal);
    readonly DecodeQueue<Image> queue = new(DecodeLanes);
    uint lastTexture;
    int momentCheck;

    public TextureCache(FileAssets assets, ILog log, NativeResources resources)
    {
        this.assets = assets;
        this.log = log;
        this.resources = resources;
        notKept = u => !use.Keep(u);
        atlases = AtlasIndex.Load(assets.Root, out var problem);
        if (problem != null)
        {
            log.Log(problem);
        }
        pages = new TextureSlot?[atlases.PageFiles.Count];
        decoding = new Task<Image>?[pages.Length];
    }

    /// <summary>Starts decoding the pages every screen draws from; their textures are made on first use.</summary>
    public void DecodeEarlyPages() => DecodePages("ui");

    /// <summary>
    /// Starts decoding the board's pages, after what was asked for before: a start on the map draws no
    /// board, so they wait for the level after it until the first screen has what it draws.
    /// </summary>
    public void DecodeBoardPages() => DecodePages(MipmappedGroup);

    void DecodePages(string group)
    {
        for (int i = 0; i < pages.Length; i++)
        {
            var path = atlases.PageFiles[i];
            // a start in a level has its board's pages loaded by now
            if (atlases.PageGroups[i] == group && decoding[i] == null && pages[i] is not { Texture: not null } and not { Failed: true } && File.Exists(path))
            {
                // decoding touches no GL state, so it may run off the window's thread
                decoding[i] = Decode(path, atlases.PageGroups[i] == MipmappedGroup);
            }
        }
    }

    /// <summary>As the other overload, for pictures named; names without a picture are passed over.</summary>
    public void DecodeAhead(IAssets assets, IReadOnlyList<string> names)
    {
        var pictures = new List<Picture>(names.Count);
        foreach (var name in names)
        {
            if (assets.GetPicture(name) is { } picture)
            {
                pictures.Add(picture);
            }
        }
        DecodeAhead(pictures);
    }

    /// <summary>Starts decoding the files (or atlas pages) of pictures not loaded yet; each is uploaded when first warmed or drawn.</summary>
    public void DecodeAhead(IReadOnlyList<Picture> pictures)
    {
        foreach (var picture in pictures)
        {
            var name = picture.Name;
            if (picture.Native != null || byName.ContainsKey(name) || decodingFiles.ContainsKey(name))
            {
                continue;
            }
            if (atlases.TryGet(name, out var slot))
            {
                int i = slot.Page;
                var pagePath = atlases.PageFiles[i];
                if (pages[i]?.Texture == null && pages[i]?.Failed != true && decoding[i] == null && File.Exists(pagePath))
                {
                    decoding[i] = Decode(pagePath, atlases.PageGroups[i] == MipmappedGroup);
                }
                continue;
            }
            if (assets.PicturePath(name) is { } path && File.Exists(path))
            {
                decodingFiles[name] = Decode(path, true);
            }
        }
    }

    /// <summary>Frees decoded pages and files never uploaded; before the window closes.</summary>
    public void DropDecoded() => DropDecoded(true);

    // a decode still running is waited for only at the end; the early pages wait for the screens that
    // need them (the map shows no board, the level after it does)
    void DropDecoded(bool wait)
    {
        foreach (var (name, task) in decodingFiles)
        {
            if (queue.Cancel(task, default))
            {
                decodingFiles.Remove(name);
            }
            else if (wait || task.IsCompleted)
            {
                decodingFiles.Remove(name);
                Raylib.UnloadImage(task.Result);
            }
        }
        for (int i = 0; i < decoding.Length; i++)
        {
            if (decoding[i] is { } task && (wait || (task.IsCompleted && Array.IndexOf(EarlyGroups, atlases.PageGroups[i]) < 0)))
            {
                decoding[i] = null;
                queue.Cancel(task, default);
                Raylib.UnloadImage(task.Result);
            }
        }
    }

    /// <summary>
    /// Frees the files of these pictures that were decoded ahead but never uploaded (the first screen's spare
    /// backgrounds), so they do not wait in memory on a screen that does not draw them; a later screen that
    /// draws them decodes them again.
    /// </summary>
    public void DropUnused(IReadOnlyList<string> names)
    {
        foreach (var name in names)
        {
            if (decodingFiles.Remove(name, out var task) && !queue.Cancel(task, default))
            {
                // one still decoding is freed by its worker when done, so the frame does not wait for it
                task.ContinueWith(static t => Raylib.UnloadImage(t.Result), TaskScheduler.Default);
            }
        }
    }

    /// <summary>A screen starts loading (see <see cref="ScreenUse"/>).</summary>
    public void SceneLoading(int index)
    {
        use.Loading(index);
        Release(use.Leaves);
    }

    /// <summary>A screen is built (see <see cref="ScreenUse"/>).</summary>
    public void SceneActivated(int index) => use.Activated(index, Usages());

    IEnumerable<ScreenUse.Usage> Usages()
    {
        foreach (var slot in slots)
        {
            yield return slot.Usage;
        }
    }

    /// <summary>Textures freed because their screen was left, and their bytes.</summary>
    public int Released { get; private set; }

    public long ReleasedBytes { get; private set; }

    // made once: a sweep a second after each screen opens then allocates nothing when nothing goes
    readonly Func<ScreenUse.Usage, bool> notKept;

    // what was decoded ahead for this screen and never drawn is dropped too
    void Sweep()
    {
        Release(notKept);
        DropDecoded(false);
        DecodeUsedHereBefore();
    }

    void ReleaseMoments()
    {
        for (int i = 0; i < pages.Length; i++)
        {
            if (pages[i] is { Texture: not null } page && Array.IndexOf(MomentGroups, atlases.PageGroups[i]) >= 0 && use.IdleFrames(page.Usage) >= MomentFrames)
            {
                log.Log($"freed {page.What} ({page.Bytes / (1024.0 * 1024.0):0.0} MiB), not drawn for {MomentFrames} frames");
                page.Release();
            }
        }
    }

    // a level's effects come back with its first match: decoded now, once the last screen's pictures are gone, only their upload waits for it
    void DecodeUsedHereBefore()
    {
        for (int i = 0; i < pages.Length; i++)
        {
            if (pages[i] is { Texture: null, Failed: false } page && decoding[i] == null && use.UsedHereBefore(page.Usage) && File.Exists(page.Path))
            {
                var path = page.Path;
                decoding[i] = Decode(path, page.Mipmaps);
            }
        }
    }

    void Release(Func<ScreenUse.Usage, bool> unwanted)
    {
        int count = 0;
        long bytes = 0;
        foreach (var slot in slots)
        {
            if (slot.Texture != null && unwanted(slot.Usage))
            {
                count++;
                bytes += slot.Bytes;
                slot.Release();
            }
        }
        if (count > 0)
        {
            Released += count;
            ReleasedBytes += bytes;
            log.Log($"freed {count} textures ({bytes / (1024.0 * 1024.0):0.0} MiB) the screen does not draw");
        }
    }

    /// <summary>Times the texture changed between draws since <see cref="BeginFrame"/>: the batches the frame needs at least.</summary>
    public int TextureChanges { get; private set; }

    public int PagesLoaded { get; private set; }

    /// <summary>Whether this frame freed what the open screen does not draw: the screen has settled.</summary>
    public bool SweptThisFrame { get; private set; }

    public void BeginFrame()
    {
        TextureChanges = 0;
        lastTexture = 0;
        SweptThisFrame = use.NextFrame();
        if (SweptThisFrame)
        {
            Sweep();
        }
        if (++momentCheck >= MomentFrames)
        {
            momentCheck = 0;
            ReleaseMoments();
        }
    }

    /// <summary>Notes a draw with this texture (text and plain shapes too, which break batches as well).</summary>
    public void Use(uint textureId)
    {
        if (textureId != lastTexture)
        {
            lastTexture = textureId;
            TextureChanges++;
        }
    }

    /// <summary>Loads the picture's texture (or its atlas page) now, ahead of its first drawing; counts no texture change.</summary>
    public void Warm(Picture picture)
    {
        if (picture.Native == null)
        {
            if (!byName.TryGetValue(picture.Name, out var native))
            {
                native = Load(picture.Name);
                byName[picture.Name] = native;
            }
            picture.Native = native;
        }
        if (picture.Native is LoadedTexture loaded && Texture(loaded.Slot) != null)
        {
            use.Warmed(loaded.Slot.Usage);
        }
    }

    /// <summary>The picture's texture and its rectangle in it, or false when it has none.</summary>
    public bool TryGet(Picture picture, out Texture2D texture, out Rectangle source) => TryGet(picture, out texture, out source, out _);

    /// <summary>
    /// As the other overload, with the part of the whole picture the rectangle holds, in fractions of the
    /// picture (0, 0, 1, 1 for an untrimmed one; trimmed pictures keep only their visible part).
    /// </summary>
    public bool TryGet(Picture picture, out Texture2D texture, out Rectangle source, out Rectangle part)
    {
        var native = picture.Native;
        if (native == null)
        {
            if (!byName.TryGetValue(picture.Name, out native))
            {
                native = Load(picture.Name);
                byName[picture.Name] = native;
            }
            picture.Native = native;
        }
        if (native is LoadedTexture loaded && Texture(loaded.Slot) is { } tex)
        {
            use.Drawn(loaded.Slot.Usage);
            texture = tex;
            source = loaded.Source;
            part = loaded.Part;
            Use(texture.Id);
            return true;
        }
        texture = default;
        source = default;
        part = default;
        return false;
    }

    object Load(string name)
    {
        if (atlases.TryGet(name, out var slot) && Page(slot.Page) is { } page && Texture(page) != null)
        {
            var part = new Rectangle(slot.OffsetX / (float)slot.FullWidth, slot.OffsetY / (float)slot.FullHeight, slot.Width / (float)slot.FullWidth, slot.Height / (float)slot.FullHeight);
            return new LoadedTexture(page, new Rectangle(slot.X, slot.Y, slot.Width, slot.Height), part);
        }
        var path = assets.PicturePath(name);
        if (path == null)
        {
            log.Warn($"picture {name} not found");
            return Unavailable;
        }
        var own = new TextureSlot(path, "picture " + name, true);
        if (Texture(own, name) is not { } tex)
        {
            return Unavailable;
        }
        slots.Add(own);
        return new LoadedTexture(own, new Rectangle(0, 0, tex.Width, tex.Height), Whole);
    }

    TextureSlot Page(int index)
    {
        if (pages[index] is not { } page)
        {
            var path = atlases.PageFiles[index];
            page = new TextureSlot(path, "atlas page " + Path.GetFileName(path), atlases.PageGroups[index] == MipmappedGroup);
            pages[index] = page;
            slots.Add(page);
        }
        return page;
    }

    /// <summary>Decodes a picture file on a worker thread, after those asked for before it, with its mipmaps when it is to have them.</summary>
    Task<Image> Decode(string path, bool mipmaps) => queue.Add(() => DecodeNow(path, mipmaps));

    // The mipmaps are made with the pixels rather than by the GL: under a software renderer the GL's
    // first mipmap pass costs a tenth of a second, and here it may run off the window's thread.
    static unsafe Image DecodeNow(string path, bool mipmaps)
    {
        var image = Raylib.LoadImage(path);
        // mipmaps keep 128 px art smooth when the window shows it much smaller
        if (mipmaps && image.Height < NoMipmapsFromHeight && Raylib.IsImageValid(image))
        {
            Raylib.ImageMipmaps(&image);
        }
        return image;
    }

    /// <summary>The slot's texture, loaded (again) when it has none; null when it cannot be had.</summary>
    Texture2D? Texture(TextureSlot slot, string? pictureName = null)
    {
        if (slot.Texture is { } loaded)
        {
            return loaded;
        }
        if (slot.Failed)
        {
            return null;
        }
        Task<Image>? decoded = null;
        if (pictureName != null)
        {
            decodingFiles.Remove(pictureName, out decoded);
        }
        else if (Array.IndexOf(pages, slot) is int page and >= 0)
        {
            decoded = decoding[page];
            decoding[page] = null;
        }
        if (LoadFile(slot, decoded) is not { } tex)
        {
            slot.Failed = true;
            return null;
        }
        PagesLoaded += pictureName == null ? 1 : 0;
        return tex;
    }

    Texture2D? LoadFile(TextureSlot slot, Task<Image>? decoded)
    {
        var (path, what, mipmaps) = (slot.Path, slot.What, slot.Mipmaps);
        Texture2D tex = default;
        var image = decoded != null ? queue.Result(decoded) : File.Exists(path) ? DecodeNow(path, mipmaps) : default;
        if (Raylib.IsImageValid(image))
        {
            tex = Raylib.LoadTextureFromImage(image);
        }
        Raylib.UnloadImage(image);
        if (!Raylib.IsTextureValid(tex))
        {
            log.Warn($"{what} could not be loaded from {path}");
            return null;
        }
        Raylib.SetTextureFilter(tex, tex.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        slot.Loaded(tex, resources.Add("texture " + what, () => Raylib.UnloadTexture(tex)));
        return tex;
    }

    sealed class LoadedTexture(TextureSlot slot, Rectangle source, Rectangle part)
    {
        public TextureSlot Slot { get; } = slot;

        public Rectangle Source { get; } = source;

        public Rectangle Part { get; } = part;
    }
}
