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

    public TextureCache Textures => textures;

    /// <summary>Texture changes in the last frame drawn: at least that many draw batches.</summary>
    public int TextureChanges => textures.TextureChanges;

    public void Draw(Engine engine)
    {
        textures.BeginFrame();
        Raylib.ClearBackground(LetterboxColor);
        var camera = engine.Camera;
        var view = camera.View;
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
        var owner = sprite.Owner;
        var quad = SpriteQuad.Compute(owner.Position, owner.LossyScale, owner.WorldRotation, sprite.Size, camera);
        if (quad.IsEmpty)
        {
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
}
