using System.Buffers.Binary;
using System.Text;

namespace Zundo.Desktop;

/// <summary>
/// Reads the file pack a UI framework keeps in one managed resource of its assemblies: an int32 index
/// length L, the index (int32 version 2, int32 count, then per file a length-prefixed UTF-8 path, an
/// int32 offset and an int32 size), then the files, each at 4 + L + its offset.
/// </summary>
public static class ResourcePack
{
    public const int SupportedVersion = 2;

    /// <summary>One file of the pack: its path inside the pack (e.g. "/Assets/Inter-Bold.ttf") and where its bytes lie after the index.</summary>
    public readonly record struct Entry(string Path, int Offset, int Size);

    /// <summary>The pack's index; <see cref="InvalidDataException"/> when the bytes are not such a pack.</summary>
    public static IReadOnlyList<Entry> ReadIndex(ReadOnlySpan<byte> pack)
    {
        int indexLength = ReadInt(pack, 0);
        if (indexLength < 8 || indexLength > pack.Length - 4)
        {
            throw new InvalidDataException($"the resource index claims {indexLength} bytes of {pack.Length}");
        }
        var index = pack.Slice(4, indexLength);
        int version = ReadInt(index, 0);
        if (version != SupportedVersion)
        {
            throw new InvalidDataException($"the resource index has version {version}, not {SupportedVersion}");
        }
        int count = ReadInt(index, 4);
        if (count < 0 || count > indexLength)
        {
            throw new InvalidDataException($"the resource index claims {count} files");
        }
        int dataLength = pack.Length - 4 - indexLength;
        var entries = new List<Entry>(count);
        int pos = 8;
        for (int i = 0; i < count; i++)
        {
            string path = ReadString(index, ref pos);
            int offset = ReadInt(index, pos);
            int size = ReadInt(index, pos + 4);
            pos += 8;
            if (offset < 0 || size < 0 || offset > dataLength - size)
            {
                throw new InvalidDataException($"{path} lies outside the resource data ({offset} + {size} of {dataLength})");
            }
            entries.Add(new Entry(path, offset, size));
        }
        return entries;
    }

    /// <summary>The bytes of the file whose path ends in "/" + <paramref name="fileName"/>, or null when the pack has none.</summary>
    public static byte[]? Extract(ReadOnlySpan<byte> pack, string fileName)
    {
        int dataStart = 4 + ReadInt(pack, 0);
        foreach (var e in ReadIndex(pack))
        {
            if (e.Path.EndsWith("/" + fileName, StringComparison.Ordinal) || e.Path == fileName)
            {
                return pack.Slice(dataStart + e.Offset, e.Size).ToArray();
            }
        }
        return null;
    }

    static int ReadInt(ReadOnlySpan<byte> bytes, int at)
    {
        if (at < 0 || at > bytes.Length - 4)
        {
            throw new InvalidDataException("the resource index ends early");
        }
        return BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]);
    }

    // The string form of .NET's BinaryWriter: a 7-bit encoded byte length, then UTF-8.
    static string ReadString(ReadOnlySpan<byte> bytes, ref int pos)
    {
        int length = 0;
        for (int shift = 0; ; shift += 7)
        {
            if (pos >= bytes.Length || shift > 28)
            {
                throw new InvalidDataException("a path in the resource index is cut off");
            }
            byte b = bytes[pos++];
            length |= (b & 0x7F) << shift;
            if ((b & 0x80) == 0)
            {
                break;
            }
        }
        if (length < 0 || length > bytes.Length - pos)
        {
            throw new InvalidDataException("a path in the resource index is cut off");
        }
        var s = Encoding.UTF8.GetString(bytes.Slice(pos, length));
        pos += length;
        return s;
    }
}
