/*
 * Checks the packed atlas pages against the loose picture files they stand for, and checks that an
 * unusable index gives no entries and a problem text. The pixel test walks the png files on disk,
 * looks each one up in the index by its relative name and compares the two images pixel by pixel
 * in memory. The broken index test builds its own temporary root, so it leaves the real assets
 * alone.
 */
using Raylib_cs;
using Xunit;
using Zundo.Desktop;
using Zundo.Platform;

namespace Zundo.Tests;

public class AtlasTests
{
    static readonly string Root = FileAssets.FindRoot()!;

    [Fact]
    public void Every_picture_but_the_screen_sized_ones_sits_in_an_atlas_with_the_pixels_of_its_own_file()
    {
        var index = AtlasIndex.Load(Root, out var problem);
        Assert.Null(problem);
        var pictures = Path.Combine(Root, "pictures");
        // The array keeps the order of PageFiles, because slot.Page is used below as an index into
        // it.
        var pages = index.PageFiles.Select(Raylib.LoadImage).ToArray();
        try
        {
            foreach (var file in Directory.EnumerateFiles(pictures, "*.png", SearchOption.AllDirectories))
            {
                // Index names are paths below the pictures folder, without extension and with
                // forward slashes, so ui\header_bar.png on Windows is still looked up as
                // ui/header_bar.
                var name = Path.ChangeExtension(Path.GetRelativePath(pictures, file), null).Replace('\\', '/');
                var loose = Raylib.LoadImage(file);
                try
                {
                    if (!index.TryGet(name, out var slot))
                    {
                        // Only a picture taller than 1024 may be absent; one of exactly 1024 must
                        // be packed. The continue still passes through the finally block, so the
                        // image is unloaded.
                        Assert.True(loose.Height > 1024, name + " is missing from the atlases");
                        continue;
                    }
                    Assert.Equal((loose.Width, loose.Height), (slot.FullWidth, slot.FullHeight));
                    var page = pages[slot.Page];
                    // every pixel of small pictures, a grid over big ones; the ring just outside repeats the edge
                    int step = loose.Width * loose.Height > 65536 ? 7 : 1;
                    // The move from -1 to 0 is a single step, so the grid starts on the picture's
                    // first row. At step 1 a slot 8 high is read at rows -1 to 8, both outer rows
                    // included.
                    for (int y = -1; y <= slot.Height; y += y < 0 || y >= slot.Height - 1 ? 1 : step)
                    {
                        for (int x = -1; x <= slot.Width; x += x < 0 || x >= slot.Width - 1 ? 1 : step)
                        {
                            // Clamping turns an outside position into the nearest edge pixel, so x
                            // = -1 is compared with column 0. The offset then moves from the
                            // trimmed slot to the untrimmed file.
                            var want = Raylib.GetImageColor(loose, slot.OffsetX + Math.Clamp(x, 0, slot.Width - 1), slot.OffsetY + Math.Clamp(y, 0, slot.Height - 1));
                            var got = Raylib.GetImageColor(page, slot.X + x, slot.Y + y);
                            Assert.True(want.Equals(got), $"{name} differs at ({x}, {y})");
                        }
                    }
                    // a trimmed picture left out only clear pixels
                    for (int y = 0; y < loose.Height; y += step)
                    {
                        for (int x = 0; x < loose.Width; x += step)
                        {
                            bool inside = x >= slot.OffsetX && x < slot.OffsetX + slot.Width && y >= slot.OffsetY && y < slot.OffsetY + slot.Height;
                            Assert.True(inside || Raylib.GetImageColor(loose, x, y).A == 0, $"{name} lost a visible pixel at ({x}, {y})");
                        }
                    }
                }
                finally
                {
                    Raylib.UnloadImage(loose);
                }
            }
        }
        finally
        {
            foreach (var p in pages)
            {
                Raylib.UnloadImage(p);
            }
        }
    }

    /// <summary>
    /// The rows are text that is no JSON, a page path that leaves the folder, a picture on page 3
    /// when there is one page, and an index without pictures. Load has to return an empty index for
    /// them rather than throw.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{ "pages": [ { "file": "../elsewhere.png" } ], "pictures": {} }""")]
    [InlineData("""{ "pages": [ { "file": "a.png" } ], "pictures": { "x": { "page": 3, "x": 0, "y": 0, "w": 8, "h": 8 } } }""")]
    [InlineData("""{ "pages": [] }""")]
    public void A_broken_index_leaves_every_picture_to_its_own_file(string json)
    {
        var root = Directory.CreateTempSubdirectory("zundo-atlas-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, AtlasIndex.FolderName));
            File.WriteAllText(Path.Combine(root, AtlasIndex.FolderName, AtlasIndex.FileName), json);
            var index = AtlasIndex.Load(root, out var problem);
            Assert.Equal(0, index.Count);
            Assert.Contains("broken", problem);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
