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
            if (bytes.Length < 44 || bytes[0] != 'R' || bytes[8] != 'W')
            {
                return 1f;
            }
            int byteRate = 0;
            int pos = 12;
            while (pos + 8 <= bytes.Length)
            {
                int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(pos + 4));
                if (bytes[pos] == 'f' && bytes[pos + 1] == 'm' && bytes[pos + 2] == 't')
                {
                    byteRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(pos + 16));
                }
                else if (bytes[pos] == 'd' && bytes[pos + 1] == 'a' && bytes[pos + 2] == 't' && bytes[pos + 3] == 'a')
                {
                    return byteRate > 0 ? (float)Math.Min(size, bytes.Length - pos - 8) / byteRate : 1f;
                }
                pos += 8 + Math.Max(0, size) + (size & 1);
            }
        }
        catch (IOException)
        {
        }
        return 1f;
    }
}
