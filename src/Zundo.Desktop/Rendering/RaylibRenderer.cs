using System.Numerics;
using Raylib_cs;
using Zundo.Platform;
using RlColor = Raylib_cs.Color;

namespace Zundo.Desktop;

/// <summary>
/// Draws a frame with Raylib: the world's sprites into the camera's view, then the UI's canvases over
/// them. Textures come from one <see cref="TextureCache"/> shared by both.
/// </summary>
public sealed class RaylibRenderer
{
    public static readonly RlColor LetterboxColor = new(12, 12, 18, 255);

    readonly TextureCache textures;
    readonly SpriteDrawList drawList = new();
    readonly UiRenderer ui;

    public RaylibRenderer(TextureCache textures, RaylibFonts fonts)
    {
        this.textures = textures;
        ui = new UiRenderer(textures, fonts);
    }

    /// <summary>Loads the picture's texture now, ahead of its first drawing (a scene's preparation).</summary>
    public void Warm(Picture picture) => textures.Warm(picture);

    public TextureCache Textures => textures;

    /// <summary>Texture changes in the last frame drawn: at least that many draw batches.</summary>
    public int TextureChanges => textures.TextureChanges;

    public void Draw(Engine engine)
    {
        textures.BeginFrame();
        Raylib.ClearBackground(LetterboxColor);
        var camera = engine.Camera;
        var view = camera.DrawArea;
        int x = (int)MathF.Floor(view.X);
        int y = (int)MathF.Floor(view.Y);
        Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(view.X + view.Width) - x, (int)MathF.Ceiling(view.Y + view.Height) - y);
        foreach (var sprite in drawList.Build(engine.World.Sprites))
        {
            DrawSprite(sprite, camera);
        }
        Raylib.EndScissorMode();
        ui.Draw(engine.Ui, view);
    }

    void DrawSprite(SpriteRenderer sprite, OrthoCamera camera)
    {
        if (!textures.TryGet(sprite.Picture!, out var tex, out var picture, out var part))
        {
            return;
        }
        var quad = SpriteQuad.Of(sprite, camera);
        if (quad.IsEmpty)
        {
            return;
        }
        if (sprite.Clip is { } clip && quad.Rotation == 0f && !quad.FlipX && !quad.FlipY)
        {
            DrawClipped(tex, picture, part, quad, clip, camera, sprite.Color);
            return;
        }
        var source = new Rectangle(picture.X, picture.Y, quad.FlipX ? -picture.Width : picture.Width, quad.FlipY ? -picture.Height : picture.Height);
        // a trimmed picture covers only its part of the quad; a flip mirrors where that part sits
        float left = quad.FlipX ? 1f - part.X - part.Width : part.X;
        float top = quad.FlipY ? 1f - part.Y - part.Height : part.Y;
        var dest = new Rectangle(quad.Center.X, quad.Center.Y, quad.Size.X * part.Width, quad.Size.Y * part.Height);
        var origin = new Vector2(quad.Size.X * (0.5f - left), quad.Size.Y * (0.5f - top));
        Raylib.DrawTexturePro(tex, source, dest, origin, quad.Rotation, RaylibColors.ToRaylib(sprite.Color));
    }

    /// <summary>Draws only the part of an upright sprite inside its world clip box.</summary>
    static void DrawClipped(Texture2D tex, Rectangle picture, Rectangle part, SpriteQuad quad, WorldClip clip, OrthoCamera camera, Zundo.Platform.Color color)
    {
        // world y points up, screen y down: the box's top left comes from (min x, max y)
        var a = camera.WorldToScreen(new System.Numerics.Vector3(clip.Min.X, clip.Max.Y, 0));
        var b = camera.WorldToScreen(new System.Numerics.Vector3(clip.Max.X, clip.Min.Y, 0));
        var cut = quad.Cut(a, b, out var uvMin, out var uvMax);
        if (cut.IsEmpty)
        {
            return;
        }
        // the visible part of the quad, in its own 0..1 frame, limited to where a trimmed picture has pixels
        var lo = Vector2.Max(uvMin, new Vector2(part.X, part.Y));
        var hi = Vector2.Min(uvMax, new Vector2(part.X + part.Width, part.Y + part.Height));
        if (hi.X <= lo.X || hi.Y <= lo.Y)
        {
            return;
        }
        var source = new Rectangle(
            picture.X + (lo.X - part.X) / part.Width * picture.Width,
            picture.Y + (lo.Y - part.Y) / part.Height * picture.Height,
            (hi.X - lo.X) / part.Width * picture.Width,
            (hi.Y - lo.Y) / part.Height * picture.Height);
        var min = quad.Center - quad.Size * 0.5f;
        var dest = new Rectangle(min.X + lo.X * quad.Size.X, min.Y + lo.Y * quad.Size.Y, (hi.X - lo.X) * quad.Size.X, (hi.Y - lo.Y) * quad.Size.Y);
        Raylib.DrawTexturePro(tex, source, dest, Vector2.Zero, 0f, RaylibColors.ToRaylib(color));
    }
}
