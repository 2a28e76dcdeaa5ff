/*
 * Tests reading files out of a resource pack, first with small packs built in memory and then with
 * the real font package when it is in the build output. Pack writes the layout that ResourcePack
 * expects, and Damaged spoils such packs in one place each. At the lower level damage is an
 * InvalidDataException, while InterFontFiles.Read turns trouble into a null result and a problem
 * text.
 */
using System.Text;
using Zundo.Desktop;

namespace Zundo.Tests;

public class ResourcePackTests
{
    /// <summary>A pack as the font package's assembly holds it: index length, index (version, count, path, offset, size), data.</summary>
    static byte[] Pack((string Path, byte[] Data)[] files, int version = 2, Action<BinaryWriter>? spoilIndex = null)
    {
        // The index is written to its own stream first, because its length has to stand before it
        // in the pack.
        var index = new MemoryStream();
        var w = new BinaryWriter(index, Encoding.UTF8);
        w.Write(version);
        w.Write(files.Length);
        int offset = 0;
        foreach (var (path, data) in files)
        {
            w.Write(path);
            // Offsets count from the start of the data, not of the pack: the three entries of
            // TwoFonts get offsets 0, 3 and 7.
            w.Write(offset);
            w.Write(data.Length);
            offset += data.Length;
        }
        spoilIndex?.Invoke(w);
        w.Flush();
        var pack = new MemoryStream();
        var p = new BinaryWriter(pack);
        p.Write((int)index.Length);
        p.Write(index.ToArray());
        foreach (var (_, data) in files)
        {
            p.Write(data);
        }
        return pack.ToArray();
    }

    static readonly (string, byte[])[] TwoFonts =
    [
        ("/Assets/Inter-Regular.ttf", [1, 2, 3]),
        ("/Assets/Inter-SemiBold.ttf", [4, 5, 6, 7]),
        ("/!AvaloniaResourceXamlInfo", [8]),
    ];

    /// <summary>
    /// Files are asked for by bare name though the index holds full paths, so Inter-Regular.ttf
    /// finds /Assets/Inter-Regular.ttf. A name that isn't there gives null, not an error.
    /// </summary>
    [Theory]
    [InlineData("Inter-Regular.ttf", new byte[] { 1, 2, 3 })]
    [InlineData("Inter-SemiBold.ttf", new byte[] { 4, 5, 6, 7 })]
    [InlineData("Inter-Bold.ttf", null)]
    public void A_file_comes_out_by_its_name(string name, byte[]? expected)
    {
        var pack = Pack(TwoFonts);
        Assert.Equal(expected, ResourcePack.Extract(pack, name));
        Assert.Equal(["/Assets/Inter-Regular.ttf", "/Assets/Inter-SemiBold.ttf", "/!AvaloniaResourceXamlInfo"], ResourcePack.ReadIndex(pack).Select(e => e.Path));
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        var good = Pack(TwoFonts);
        // A copy is changed, because good is still needed for the cut pack below. Its first int
        // now claims an index as long as the whole pack, which can't fit behind those four bytes.
        var longLength = (byte[])good.Clone();
        BitConverter.GetBytes(good.Length).CopyTo(longLength, 0);
        // The index of this pack takes 23 bytes: version 4, count 4, path 1 + 6, offset 4 and size
        // 4. The size therefore starts at 4 + 23 - 4 = byte 23, and 99 is far more than the 2 data
        // bytes.
        var pastEnd = Pack([("/a.ttf", [1, 2])]);
        // the only entry's size, the last int of the index, grows past the data
        BitConverter.GetBytes(99).CopyTo(pastEnd, 4 + BitConverter.ToInt32(pastEnd, 0) - 4);
        // The first 20 bytes end inside the first path: 4 for the length, 8 for version and count,
        // then the path's length byte and 7 characters.
        return new()
        {
            { "another version", Pack(TwoFonts, version: 3) },
            { "index longer than the pack", longLength },
            { "cut in the index", good[..20] },
            { "file past the end of the data", pastEnd },
            { "empty", [] },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_pack_is_an_invalid_data_error(string what, byte[] pack)
    {
        Assert.False(string.IsNullOrEmpty(what));
        // ReadIndex itself has to find the damage, even a file that runs past the data, before
        // anything is extracted.
        Assert.Throws<InvalidDataException>(() => ResourcePack.ReadIndex(pack));
    }

    [Fact]
    public void The_font_package_copied_beside_the_program_holds_both_faces_as_truetype()
    {
        var path = Path.Combine(AppContext.BaseDirectory, InterFontFiles.PackPath);
        if (!File.Exists(path))
        {
            Assert.Skip("the font package is not in the build output");
        }
        var files = InterFontFiles.Read(AppContext.BaseDirectory, [InterFontFiles.BodyFile, InterFontFiles.TitleFile], out var problem);
        Assert.True(files != null, problem);
        // A TrueType file begins with the version bytes 0, 1, 0, 0, so this shows that the
        // extracted data starts at the right place.
        Assert.All(files, f => Assert.Equal([0, 1, 0, 0], f[..4]));
        // Different contents show that the two names don't lead to the same entry.
        Assert.NotEqual(files[0], files[1]);
        Assert.Throws<InvalidDataException>(() => ManifestResourceReader.Read(path, "no such resource"));
    }

    [Fact]
    public void Missing_or_foreign_files_are_reported_with_their_path()
    {
        var dir = Directory.CreateTempSubdirectory("zundo-fonts-").FullName;
        try
        {
            // A missing package gives null and a message that names the path, not an exception.
            Assert.Null(InterFontFiles.Read(dir, [InterFontFiles.BodyFile], out var missing));
            Assert.Contains(InterFontFiles.PackPath, missing);

            // The folder has to match the one in PackPath, or writing the fake package would fail
            // before the reader is tested.
            Directory.CreateDirectory(Path.Combine(dir, "fonts"));
            File.WriteAllText(Path.Combine(dir, InterFontFiles.PackPath), "not an assembly");
            Assert.Null(InterFontFiles.Read(dir, [InterFontFiles.BodyFile], out var foreign));
            Assert.Contains(InterFontFiles.PackPath, foreign);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
