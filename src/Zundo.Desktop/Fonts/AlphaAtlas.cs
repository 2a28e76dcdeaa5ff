using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zundo.Desktop;

/// <summary>
/// A font atlas kept as its coverage alone: Raylib makes it grey and alpha with the grey always white, so
/// one byte a pixel sampled as (1, 1, 1, coverage) draws the same text at half the memory. Needs the GL
/// call that sets a texture's channel swizzle; where it cannot be had the atlas stays grey and alpha.
/// </summary>
public static unsafe class AlphaAtlas
{
    const int GlTexture2D = 0x0DE1;
    const int GlTextureSwizzleRgba = 0x8E46;
    const int GlOne = 1;
    const int GlRed = 0x1903;

    static readonly delegate* unmanaged<int, int, int*, void> TexParameteriv = Resolve();

    /// <summary>Uploads a grey-and-alpha atlas; the image is freed either way.</summary>
    public static Texture2D Upload(Image atlas)
    {
        if (TexParameteriv == null || atlas.Format != PixelFormat.UncompressedGrayAlpha || !AllWhite(atlas))
        {
            var plain = Raylib.LoadTextureFromImage(atlas);
            Raylib.UnloadImage(atlas);
            return plain;
        }
        // the coverage bytes move to the front of the same buffer: each lands at or before where it is read;
        // the mip levels follow each other the same way in both formats, so the whole chain moves at once
        byte* data = (byte*)atlas.Data;
        long pixels = Pixels(atlas);
        for (long i = 0; i < pixels; i++)
        {
            data[i] = data[2 * i + 1];
        }
        atlas.Format = PixelFormat.UncompressedGrayscale;
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        if (Raylib.IsTextureValid(texture))
        {
            int* swizzle = stackalloc int[] { GlOne, GlOne, GlOne, GlRed };
            Rlgl.EnableTexture(texture.Id);
            TexParameteriv(GlTexture2D, GlTextureSwizzleRgba, swizzle);
            Rlgl.DisableTexture();
        }
        return texture;
    }

    // every level of the mip chain, each halving down to a pixel as Raylib makes them
    static long Pixels(Image atlas)
    {
        long pixels = 0;
        for (int level = 0, w = atlas.Width, h = atlas.Height; level < atlas.Mipmaps; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            pixels += (long)w * h;
        }
        return pixels;
    }

    static bool AllWhite(Image atlas)
    {
        byte* data = (byte*)atlas.Data;
        long pixels = Pixels(atlas);
        for (long i = 0; i < pixels; i++)
        {
            if (data[2 * i] != 255)
            {
                return false;
            }
        }
        return true;
    }

    static delegate* unmanaged<int, int, int*, void> Resolve()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? null : "libGL.so.1";
        if (library != null && NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glTexParameteriv", out var export))
        {
            return (delegate* unmanaged<int, int, int*, void>)export;
        }
        return null;
    }
}
