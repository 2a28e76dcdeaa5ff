/*
 * Turns a bitmap into PNG bytes in steps: the pixels are copied out as straight RGBA, colour is
 * bled into the clear ones, and the result is wrapped as a pixmap and compressed. Only the route
 * through StraightPixels bleeds; bytes handed directly to EncodeRgba are encoded as given. Nothing
 * is kept between calls.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zundo.ArtGen.Core;

/// <summary>Writes pictures as compressed PNG, with colour bled into clear pixels so filtered edges do not darken.</summary>
public static class PngWriter
{
    public static byte[] Encode(SKBitmap src) => EncodeRgba(StraightPixels(src), src.Width, src.Height);

    /// <summary>The picture as straight RGBA bytes, with colour bled into clear pixels, as its PNG holds them.</summary>
    public static byte[] StraightPixels(SKBitmap src)
    {
        // Straight alpha is needed for the bleed, since a premultiplied pixel with alpha 0 has no
        // room for a colour.
        var info = new SKImageInfo(src.Width, src.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = new byte[info.BytesSize];
        // Pinned so the garbage collector cannot move the array while native code writes through
        // its address; the finally block unpins it even on failure.
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            using var srcPix = src.PeekPixels();
            srcPix.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
        }
        finally
        {
            handle.Free();
        }
        // Each pass reaches one pixel further, so colour ends up at most four pixels from the
        // visible edge.
        Bleed(bytes, src.Width, src.Height, 4);
        return bytes;
    }

    /// <summary>Encodes straight RGBA bytes of the given size.</summary>
    public static byte[] EncodeRgba(byte[] rgba, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            // The pixmap only borrows the pinned memory, so encoding must finish before the handle
            // is freed. The array must hold width * height * 4 bytes.
            using var pix = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            return EncodePixmap(pix);
        }
        finally
        {
            handle.Free();
        }
    }

    public static byte[] EncodePixmap(SKPixmap pix)
    {
        // PNG is lossless, so trying all filters at level 9 costs time but changes no pixel.
        using var encoded = pix.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("PNG encoding failed");
        return encoded.ToArray();
    }

    // Spreads the colour of visible pixels a few steps into fully clear neighbours.
    private static void Bleed(byte[] px, int w, int h, int passes)
    {
        var known = new bool[w * h];
        for (var i = 0; i < w * h; i++)
        {
            known[i] = px[i * 4 + 3] > 0;
        }
        // New colours wait here until the pass is over. Written at once, they would be read by
        // later pixels of the same pass and smear to the right and down.
        var next = new List<(int Index, byte R, byte G, byte B)>();
        for (var pass = 0; pass < passes; pass++)
        {
            next.Clear();
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    var i = y * w + x;
                    if (known[i])
                    {
                        continue;
                    }
                    // Sums over the known pixels among the eight neighbours; the centre is unknown
                    // here, so it never counts. Reds of 200 and 101 average to 150.
                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        var yy = y + dy;
                        if (yy < 0 || yy >= h)
                        {
                            continue;
                        }
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var xx = x + dx;
                            if (xx < 0 || xx >= w || !known[yy * w + xx])
                            {
                                continue;
                            }
                            var j = (yy * w + xx) * 4;
                            r += px[j];
                            g += px[j + 1];
                            b += px[j + 2];
                            n++;
                        }
                    }
                    if (n > 0)
                    {
                        next.Add((i, (byte)(r / n), (byte)(g / n), (byte)(b / n)));
                    }
                }
            }
            // Nothing left to fill, which happens in the first pass for a picture with no clear
            // pixels or with no visible ones.
            if (next.Count == 0)
            {
                break;
            }
            foreach (var (index, r, g, b) in next)
            {
                // Alpha stays 0, so the picture looks the same. Marking the pixel known lets the
                // next pass spread from it.
                px[index * 4] = r;
                px[index * 4 + 1] = g;
                px[index * 4 + 2] = b;
                known[index] = true;
            }
        }
    }
}
