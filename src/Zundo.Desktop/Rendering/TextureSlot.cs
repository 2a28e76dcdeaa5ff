using Raylib_cs;

namespace Zundo.Desktop;

/// <summary>
/// One texture the cache may free and load again from its file: an atlas page or a picture of its own.
/// Pictures keep pointing at the slot, so a freed texture comes back on the next draw.
/// </summary>
public sealed class TextureSlot(string path, string what, bool mipmaps)
{
    public string Path { get; } = path;

    /// <summary>What the log calls it: "atlas page ui_0.png", "picture map/section_1".</summary>
    public string What { get; } = what;

    public bool Mipmaps { get; } = mipmaps;

    public ScreenUse.Usage Usage { get; } = new();

    public Texture2D? Texture { get; private set; }

    /// <summary>Set once a load failed: the slot is not tried again.</summary>
    public bool Failed { get; set; }

    NativeResources.Handle? handle;

    /// <summary>Bytes the texture takes in the renderer, its mipmaps included.</summary>
    public long Bytes => Texture is { } t ? (long)t.Width * t.Height * 4 * (t.Mipmaps > 1 ? 4 : 3) / 3 : 0;

    public void Loaded(Texture2D texture, NativeResources.Handle unload)
    {
        Texture = texture;
        handle = unload;
    }

    /// <summary>Frees the texture; the next use loads it again.</summary>
    public void Release()
    {
        handle?.Release();
        handle = null;
        Texture = null;
    }
}
