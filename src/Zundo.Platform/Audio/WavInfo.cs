/*
 * Walks the RIFF chunks, keeping the byte rate from "fmt " until "data" supplies a byte count;
 * their quotient is the length, and any file that can't be read that way yields 1.
 */
using System.Buffers.Binary;

namespace Zundo.Platform;

/// <summary>Reads the length of a PCM WAV file from its chunk headers alone; other files count as one second.</summary>
public static class WavInfo
{
    public static float LengthSeconds(string path)
    {
        try
        {
            // Buffer size 1 turns off the stream's buffering, so each read fetches only the header
            // bytes asked for.
            using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.RandomAccess);
            long length = f.Length;
            Span<byte> head = stackalloc byte[16];
            if (length < 12 || f.Read(head[..12]) < 12 || !head[..4].SequenceEqual("RIFF"u8) || !head.Slice(8, 4).SequenceEqual("WAVE"u8))
            {
                return 1f;
            }
            long byteRate = 0;
            long pos = 12;
            while (pos + 8 <= length)
            {
                f.Position = pos;
                if (f.Read(head[..8]) < 8)
                {
                    break;
                }
                // Sizes are unsigned; streaming writers leave 0xFFFFFFFF, so trust only the bytes present.
                long size = BinaryPrimitives.ReadUInt32LittleEndian(head[4..]);
                long present = Math.Min(size, length - pos - 8);
                if (head[..4].SequenceEqual("fmt "u8) && present >= 12)
                {
                    if (f.Read(head[..12]) < 12)
                    {
                        break;
                    }
                    // The rate follows format tag (2 bytes), channels (2) and sample rate (4).
                    byteRate = BinaryPrimitives.ReadUInt32LittleEndian(head[8..]);
                }
                else if (head[..4].SequenceEqual("data"u8))
                {
                    // 88200 bytes at 176400 per second give 0.5; "data" ahead of "fmt " gives 1.
                    return byteRate > 0 ? (float)((double)present / byteRate) : 1f;
                }
                // Chunks are padded to even length: size 5 advances 14. An oversized chunk moves
                // past the end and stops the loop.
                pos += 8 + size + (size & 1);
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return 1f;
    }
}
