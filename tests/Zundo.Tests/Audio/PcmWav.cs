/*
 * Decodes a wave file for the sound tests. Read walks the chunks after the 12-byte header, keeps
 * the format fields and returns at the data chunk, so the format has to come first. Rms and Peak
 * then measure the samples it decoded.
 */
using System.Buffers.Binary;

namespace Zundo.Tests.Audio;

/// <summary>A WAV file read chunk by chunk, so the sound checks do not rest on the reader under test.</summary>
internal sealed record PcmWav(int Format, int Channels, int SampleRate, int BitsPerSample, short[] Samples)
{
    /// <summary>
    /// Takes one sample per moment, which holds for mono; the sound test asserts a single channel
    /// before it uses this.
    /// </summary>
    public double Seconds => (double)Samples.Length / SampleRate;

    public static PcmWav Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || !bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"{path}: not a RIFF/WAVE file");
        }
        int format = 0;
        int channels = 0;
        int rate = 0;
        int bits = 0;
        int pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            var id = bytes.AsSpan(pos, 4);
            // A size above int.MaxValue throws here instead of turning negative and moving the
            // position backwards.
            int size = checked((int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(pos + 4)));
            // Clipped to the bytes present, so slicing cannot overrun; a shortened data chunk then
            // shows as a body length unlike its size.
            var body = bytes.AsSpan(pos + 8, Math.Min(size, bytes.Length - pos - 8));
            if (id.SequenceEqual("fmt "u8))
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format == 0 || body.Length != size)
                {
                    throw new InvalidDataException($"{path}: data before the format, or cut short");
                }
                // Other bit depths leave the samples empty, so the caller can still see and report
                // the depth.
                var samples = new short[bits == 16 ? size / 2 : 0];
                for (int i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
                }
                return new PcmWav(format, channels, rate, bits, samples);
            }
            // Chunks are padded to an even length that the size leaves out: a size of 3 moves on
            // by 8 + 3 + 1 = 12.
            pos += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{path}: no data chunk");
    }

    /// <summary>Root mean square of a stretch of samples, relative to full scale.</summary>
    public double Rms(int start, int count)
    {
        double sum = 0;
        for (int i = start; i < start + count; i++)
        {
            double x = Samples[i] / 32768.0;
            sum += x * x;
        }
        return Math.Sqrt(sum / count);
    }

    public int Peak()
    {
        int peak = 0;
        foreach (short s in Samples)
        {
            // Widened to int first, because Math.Abs of the short -32768 throws.
            peak = Math.Max(peak, Math.Abs((int)s));
        }
        return peak;
    }
}
