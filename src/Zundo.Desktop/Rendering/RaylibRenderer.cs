using Raylib_cs;
using Zundo.Platform;
using RlColor = Raylib_cs.Color;

namespace Zundo.Desktop;

/// <summary>
/// Draws the world's sprites into the camera's view with Raylib. Textures are loaded on first draw
/// from the picture's file, shared by asset name and kept in <see cref="Picture.Native"/>.
/// </summary>
public sealed class RaylibRenderer
{
    public static readonly RlColor LetterboxColor = new(12, 12, 18, 255);

    // A picture that cannot be loaded keeps this marker, so it is reported once and skipped after.
    static readonly object Unavailable = new();

    readonly FileAssets assets;
    readonly ILog log;
    readonly NativeResources resources;
    readonly SpriteDrawList drawList = new();
    readonly Dictionary<string, object> byName = new(StringComparer.Ordinal);

    public RaylibRenderer(FileAssets assets, ILog log, NativeResources resources)
    {
        this.assets = assets;
        this.log = log;
        this.resources = resources;
    }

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
    }

    void DrawSprite(SpriteRenderer sprite, OrthoCamera camera)
    {
        if (GetTexture(sprite.Picture!) is not LoadedTexture loaded)
        {
            return;
        }
        var owner = sprite.Owner;
        var quad = SpriteQuad.Compute(owner.Position, owner.LossyScale, owner.WorldRotation, sprite.Size, camera);
        if (quad.IsEmpty)
        {
            return;
        }
        var tex = loaded.Texture;
        var source = new Rectangle(0, 0, quad.FlipX ? -tex.Width : tex.Width, quad.FlipY ? -tex.Height : tex.Height);
        var dest = new Rectangle(quad.Center.X, quad.Center.Y, quad.Size.X, quad.Size.Y);
        Raylib.DrawTexturePro(tex, source, dest, quad.Size * 0.5f, quad.Rotation, RaylibColors.ToRaylib(sprite.Color));
    }

    object GetTexture(Picture picture)
    {
        if (picture.Native is { } known)
        {
            return known;
        }
        if (!byName.TryGetValue(picture.Name, out var native))
        {
            native = Load(picture.Name);
            byName[picture.Name] = native;
        }
        picture.Native = native;
        return native;
    }

    object Load(string name)
    {
        var path = assets.PicturePath(name);
        if (path == null)
        {
            log.Log($"picture {name} not found");
            return Unavailable;
        }
        var tex = Raylib.LoadTexture(path);
        if (!Raylib.IsTextureValid(tex))
        {
            log.Log($"picture {name} could not be loaded from {path}");
            return Unavailable;
        }
        // mipmaps keep 128 px art smooth when the window shows it much smaller
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, tex.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        resources.Add("texture " + name, () => Raylib.UnloadTexture(tex));
        return new LoadedTexture(tex);
    }

    sealed class LoadedTexture(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;
    }
}
