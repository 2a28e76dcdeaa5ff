/*
 * Turns samples into a complete WAV file in memory: a fixed 44-byte header, then one little-endian
 * 16-bit value per sample.
 */
using System.Buffers.Binary;

namespace Zundo.SoundGen.Output;

/// <summary>Writes mono 16-bit PCM WAV files.</summary>
public static class WavWriter
{
    /// <summary>The whole file as bytes; samples are full scale at ±1 and are clamped beyond.</summary>
    public static byte[] Encode(ReadOnlySpan<double> samples, int sampleRate)
    {
        const int headerSize = 44;
        int dataSize = samples.Length * 2;
        var bytes = new byte[headerSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the 8 bytes of the tag and the size field itself, so it is 36
        // plus the data size.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], headerSize - 8 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: one channel of two bytes per sample. This and the block size of 2 must
        // change together with the sample format.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(headerSize + 2 * i)..], ToPcm(samples[i]));
        }
        return bytes;
    }

    public static short ToPcm(double x)
    {
        // Scaling by 32767 maps 1 to 32767 and -1 to -32767; only input below -1 can reach -32768.
        // The clamp must come before the cast, which would not saturate.
        double scaled = Math.Round(x * short.MaxValue, MidpointRounding.ToEven);
        return (short)Math.Clamp(scaled, short.MinValue, short.MaxValue);
    }
}
