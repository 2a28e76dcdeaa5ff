using Raylib_cs;
using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>
/// The game's fonts in Raylib: Inter SemiBold for running text and Inter Bold for titles, rasterised
/// once at <see cref="AtlasSize"/> pixels with mipmaps (made with the glyphs, off the window's thread) and drawn scaled, so they stay crisp from small
/// labels on a small window to titles on a large one. When the font files cannot be had, one log line
/// says why and Raylib's built-in font stands in.
/// </summary>
public sealed class RaylibFonts : IFonts
{
    public const int AtlasSize = 96;

    readonly FontFace body;
    readonly FontFace title;

    RaylibFonts(FontFace body, FontFace title, bool usesGameFont)
    {
        this.body = body;
        this.title = title;
        UsesGameFont = usesGameFont;
    }

    /// <summary>False when the built-in font stands in.</summary>
    public bool UsesGameFont { get; }

    /// <summary>Starts reading and rasterising the faces on worker threads; needs no window, and keeps the caller waiting for nothing.</summary>
    public static Rasterizing Rasterize()
    {
        var files = Task.Run(() => (Bytes: InterFontFiles.Read(AppContext.BaseDirectory, [InterFontFiles.BodyFile, InterFontFiles.TitleFile], out var problem), Problem: problem));
        // each face on its own worker once the files are read
        Task<Glyphs?> Face(int i) => files.ContinueWith(t => t.Result.Bytes is { } bytes ? RasterizeFace(bytes[i], FontCodepoints.All()) : (Glyphs?)null, TaskScheduler.Default);
        return new Rasterizing(Face(0), Face(1), files.ContinueWith(t => t.Result.Problem, TaskScheduler.Default));
    }

    /// <summary>Loads the faces; call after the window is open. Their atlases are freed with the other native resources.</summary>
    public static RaylibFonts Load(ILog log, NativeResources resources) => Load(log, resources, Rasterize());

    /// <summary>As the other overload, with faces already being rasterised.</summary>
    public static RaylibFonts Load(ILog log, NativeResources resources, Rasterizing rasterizing)
    {
        var problem = rasterizing.Problem.Result;
        if (rasterizing.Body.Result is { } bodyGlyphs && rasterizing.Title.Result is { } titleGlyphs)
        {
            var body = LoadFace(bodyGlyphs, InterFontFiles.BodyFile, resources);
            var title = body == null ? null : LoadFace(titleGlyphs, InterFontFiles.TitleFile, resources);
            if (body == null)
            {
                titleGlyphs.Free();
            }
            if (body != null && title != null)
            {
                return new RaylibFonts(body, title, true);
            }
            problem = "Raylib could not read the Inter font files";
        }
        log.Warn("font: " + problem + "; texts use Raylib's built-in font");
        var fallback = new FontFace(Raylib.GetFontDefault(), 0.1f);
        return new RaylibFonts(fallback, fallback, false);
    }

    public FontFace Face(TextStyle style) => style == TextStyle.Title ? title : body;

    public float Measure(ReadOnlySpan<char> text, float size, TextStyle style) => Face(style).Measure(text, size);

    public float LineHeight(float size, TextStyle style) => size;

    // What LoadFontFromMemory does before its texture upload: no GL, so it may run off the window's thread.
    static unsafe Glyphs RasterizeFace(byte[] ttf, int[] codepoints)
    {
        var font = new Font { BaseSize = AtlasSize, GlyphCount = codepoints.Length, GlyphPadding = 0 };
        fixed (byte* data = ttf)
        fixed (int* cps = codepoints)
        {
            font.Glyphs = Raylib.LoadFontData(data, ttf.Length, AtlasSize, cps, codepoints.Length, FontType.Default);
        }
        if (font.Glyphs == null)
        {
            return new Glyphs(font, default, false);
        }
        font.GlyphPadding = TtfGlyphPadding;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, AtlasSize, font.GlyphPadding, 0);
        font.Recs = recs;
        // drawing reads the atlas and the rectangles only: a CPU copy of every glyph would stay for nothing
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
        // mipmaps keep small text smooth instead of shimmering when a 96 px atlas is drawn far smaller;
        // made here rather than by the GL, whose first mipmap pass cost a tenth of a second under a software renderer
        Raylib.ImageMipmaps(&atlas);
        return new Glyphs(font, atlas, true);
    }

    /// <summary>Raylib's padding around each glyph of a TrueType atlas.</summary>
    const int TtfGlyphPadding = 4;

    static FontFace? LoadFace(Glyphs glyphs, string name, NativeResources resources)
    {
        var font = glyphs.Font;
        if (glyphs.HasAtlas)
        {
            font.Texture = AlphaAtlas.Upload(glyphs.Atlas);
        }
        else
        {
            font = Raylib.GetFontDefault();
        }
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
        {
            return null;
        }
        if (font.Texture.Mipmaps <= 1)
        {
            Raylib.GenTextureMipmaps(ref font.Texture);
        }
        Raylib.SetTextureFilter(font.Texture, font.Texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        resources.Add("font " + name, () => Raylib.UnloadFont(font));
        return new FontFace(font, 0f);
    }

    /// <summary>A face rasterised off the window's thread, its atlas not yet a texture.</summary>
    public readonly record struct Glyphs(Font Font, Image Atlas, bool HasAtlas)
    {
        /// <summary>Frees a face that will not be used.</summary>
        public void Free()
        {
            if (HasAtlas)
            {
                Raylib.UnloadImage(Atlas);
                Raylib.UnloadFont(Font);
            }
        }
    }

    /// <summary>Faces being rasterised (none when the font files could not be had), and the reason they could not ("" when they could).</summary>
    public sealed record Rasterizing(Task<Glyphs?> Body, Task<Glyphs?> Title, Task<string> Problem);
}
