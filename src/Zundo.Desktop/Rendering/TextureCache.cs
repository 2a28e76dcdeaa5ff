using Raylib_cs;
using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>
/// Textures of pictures, loaded on first use from the picture's file, shared by asset name and kept in
/// <see cref="Picture.Native"/>. A picture that cannot be loaded is reported once and skipped after.
/// </summary>
public sealed class TextureCache
{
    static readonly object Unavailable = new();

    readonly FileAssets assets;
    readonly ILog log;
    readonly NativeResources resources;
    readonly Dictionary<string, object> byName = new(StringComparer.Ordinal);

    public TextureCache(FileAssets assets, ILog log, NativeResources resources)
    {
        this.assets = assets;
        this.log = log;
        this.resources = resources;
    }

    /// <summary>The picture's texture, or false when it has none.</summary>
    public bool TryGet(Picture picture, out Texture2D texture)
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
        if (native is LoadedTexture loaded)
        {
            texture = loaded.Texture;
            return true;
        }
        texture = default;
        return false;
    }

    object Load(string name)
    {
        var path = assets.PicturePath(name);
        if (path == null)
        {
            log.Warn($"picture {name} not found");
            return Unavailable;
        }
        var tex = Raylib.LoadTexture(path);
        if (!Raylib.IsTextureValid(tex))
        {
            log.Warn($"picture {name} could not be loaded from {path}");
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
