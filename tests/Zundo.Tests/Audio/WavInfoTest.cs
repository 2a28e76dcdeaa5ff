/*
 * Pins down the length WavInfo.LengthSeconds reports for whole, cut and wrongly sized wave files.
 * Files builds each case in memory from Chunk and Riff, and the theory writes it to a temporary
 * file because the method takes a path. The format has 2000 bytes a second, so the expected length
 * is the data bytes present divided by 2000; where no usable format or data is found, 1 second is
 * expected.
 */
using System.Buffers.Binary;
using System.Text;
using Xunit;
using Zundo.Platform;

namespace Zundo.Tests.Audio;

public sealed class WavInfoTest
{
    // fmt of mono 16-bit PCM at 1000 Hz: 2000 bytes a second.
    static readonly byte[] Format = MakeFormat();

    /// <summary>
    /// For a declared 4000 bytes with 500 present, 500 / 2000 gives 0.25 s; the size of all ones
    /// with 1000 present gives 0.5 s.
    /// </summary>
    public static TheoryData<string, byte[], float> Files() => new()
    {
        { "plain one second", Riff(Chunk("fmt ", Format), Chunk("data", new byte[2000])), 1f },
        { "odd chunk before the data is padded", Riff(Chunk("fmt ", Format), Chunk("LIST", new byte[3]), Chunk("data", new byte[1000])), 0.5f },
        { "data size left at all ones by a streaming writer", Riff(Chunk("fmt ", Format), Chunk("data", new byte[1000], 0xFFFFFFFF)), 0.5f },
        { "data cut short counts what is there", Riff(Chunk("fmt ", Format), Chunk("data", new byte[500], 4000)), 0.25f },
        { "oversized chunk hides the data", Riff(Chunk("fmt ", Format), Chunk("LIST", new byte[4], 0x7FFFFFF8), Chunk("data", new byte[2000])), 1f },
        { "format cut short at the end", Riff(Chunk("LIST", new byte[30]), Chunk("fmt ", new byte[6], 16)), 1f },
        { "not a wave file", Encoding.ASCII.GetBytes("OggS and then some bytes of another format"), 1f },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void LengthComesFromTheBytesPresent(string label, byte[] file, float expected)
    {
        // A fresh name for each case keeps test runs on the same machine from sharing a file.
        var path = Path.Combine(Path.GetTempPath(), $"zundo-wavinfo-{Guid.NewGuid():N}.wav");
        try
        {
            File.WriteAllBytes(path, file);
            // The label is the failure message, so a failing case is named by what it covers.
            Assert.True(Math.Abs(expected - WavInfo.LengthSeconds(path)) < 1e-6, label);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void MissingFileCountsAsOneSecond() =>
        Assert.Equal(1f, WavInfo.LengthSeconds(Path.Combine(Path.GetTempPath(), $"zundo-missing-{Guid.NewGuid():N}.wav")));

    /// <summary>
    /// In order: format 1 (PCM), one channel, 1000 samples a second, 2000 bytes a second, 2 bytes a
    /// sample, 16 bits. The expected lengths in Files rest on the 2000, which must stay the rate
    /// times the bytes per sample.
    /// </summary>
    static byte[] MakeFormat()
    {
        var f = new byte[16];
        BinaryPrimitives.WriteInt16LittleEndian(f, 1);
        BinaryPrimitives.WriteInt16LittleEndian(f.AsSpan(2), 1);
        BinaryPrimitives.WriteInt32LittleEndian(f.AsSpan(4), 1000);
        BinaryPrimitives.WriteInt32LittleEndian(f.AsSpan(8), 2000);
        BinaryPrimitives.WriteInt16LittleEndian(f.AsSpan(12), 2);
        BinaryPrimitives.WriteInt16LittleEndian(f.AsSpan(14), 16);
        return f;
    }

    static byte[] Chunk(string id, byte[] body, uint? declaredSize = null)
    {
        // An odd body gets one zero byte after it: 3 bytes make a chunk of 8 + 3 + 1 = 12. The
        // size field leaves the padding out, and a declared size replaces only that field, not the
        // bytes written.
        var bytes = new byte[8 + body.Length + (body.Length & 1)];
        Encoding.ASCII.GetBytes(id).CopyTo(bytes, 0);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), declaredSize ?? (uint)body.Length);
        body.CopyTo(bytes, 8);
        return bytes;
    }

    static byte[] Riff(params byte[][] chunks)
    {
        var body = chunks.SelectMany(c => c).ToArray();
        var bytes = new byte[12 + body.Length];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(bytes, 0);
        // Counts what follows the first 8 bytes: 4 for the WAVE mark plus the chunks. The plain
        // case has chunks of 24 and 2008 bytes, so the field holds 2036 and the file has 2044
        // bytes.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(4), (uint)(4 + body.Length));
        Encoding.ASCII.GetBytes("WAVE").CopyTo(bytes, 8);
        body.CopyTo(bytes, 12);
        return bytes;
    }
}
