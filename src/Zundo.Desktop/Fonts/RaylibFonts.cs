using Raylib_cs;
using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>
/// The game's fonts in Raylib: Inter SemiBold for running text and Inter Bold for titles, rasterised
/// once at <see cref="AtlasSize"/> pixels with mipmaps and drawn scaled, so they stay crisp from small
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

    /// <summary>Loads the faces; call after the window is open. Their atlases are freed with the other native resources.</summary>
    public static RaylibFonts Load(ILog log, NativeResources resources)
    {
        var files = InterFontFiles.Read(AppContext.BaseDirectory, [InterFontFiles.BodyFile, InterFontFiles.TitleFile], out var problem);
        if (files != null)
        {
            var codepoints = FontCodepoints.All();
            var body = LoadFace(files[0], codepoints, InterFontFiles.BodyFile, resources);
            var title = body == null ? null : LoadFace(files[1], codepoints, InterFontFiles.TitleFile, resources);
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

    static FontFace? LoadFace(byte[] ttf, int[] codepoints, string name, NativeResources resources)
    {
        var font = Raylib.LoadFontFromMemory(".ttf", ttf, AtlasSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
        {
            return null;
        }
        // mipmaps keep small text smooth instead of shimmering when a 96 px atlas is drawn far smaller
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, font.Texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        resources.Add("font " + name, () => Raylib.UnloadFont(font));
        return new FontFace(font, 0f);
    }
}
