using System.Buffers.Binary;

namespace Zundo.Platform;

/// <summary>Reads the length of a PCM WAV file from its header; other files count as one second.</summary>
public static class WavInfo
{
    public static float LengthSeconds(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length < 12 || !bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            {
                return 1f;
            }
            long byteRate = 0;
            long pos = 12;
            while (pos + 8 <= bytes.Length)
            {
                var id = bytes.AsSpan((int)pos, 4);
                // Sizes are unsigned; streaming writers leave 0xFFFFFFFF, so trust only the bytes present.
                long size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan((int)pos + 4));
                long present = Math.Min(size, bytes.Length - pos - 8);
                if (id.SequenceEqual("fmt "u8) && present >= 12)
                {
                    byteRate = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan((int)pos + 16));
                }
                else if (id.SequenceEqual("data"u8))
                {
                    return byteRate > 0 ? (float)((double)present / byteRate) : 1f;
                }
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
