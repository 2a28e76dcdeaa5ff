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

    public RaylibRenderer(FileAssets assets, ILog log, NativeResources resources, RaylibFonts fonts)
    {
        textures = new TextureCache(assets, log, resources);
        ui = new UiRenderer(textures, fonts);
    }

    /// <summary>Loads the picture's texture now, ahead of its first drawing (a scene's preparation).</summary>
    public void Warm(Picture picture) => textures.TryGet(picture, out _);

    public void Draw(Engine engine)
    {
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
        if (!textures.TryGet(sprite.Picture!, out var tex))
        {
            return;
        }
        var owner = sprite.Owner;
        var quad = SpriteQuad.Compute(owner.Position, owner.LossyScale, owner.WorldRotation, sprite.Size, camera);
        if (quad.IsEmpty)
        {
            return;
        }
        var source = new Rectangle(0, 0, quad.FlipX ? -tex.Width : tex.Width, quad.FlipY ? -tex.Height : tex.Height);
        if (sprite.Clip is { } clip)
        {
            // world y points up, screen y down: the box's top left comes from (min x, max y)
            var a = camera.WorldToScreen(new System.Numerics.Vector3(clip.Min.X, clip.Max.Y, 0));
            var b = camera.WorldToScreen(new System.Numerics.Vector3(clip.Max.X, clip.Min.Y, 0));
            quad = quad.Cut(a, b, out var uvMin, out var uvMax);
            if (quad.IsEmpty)
            {
                return;
            }
            source = new Rectangle(uvMin.X * source.Width, uvMin.Y * source.Height, (uvMax.X - uvMin.X) * source.Width, (uvMax.Y - uvMin.Y) * source.Height);
        }
        var dest = new Rectangle(quad.Center.X, quad.Center.Y, quad.Size.X, quad.Size.Y);
        Raylib.DrawTexturePro(tex, source, dest, quad.Size * 0.5f, quad.Rotation, RaylibColors.ToRaylib(sprite.Color));
    }
}
