/*
 * Renders the registered art and writes it into the repository as PNG files, atlases, map path
 * data and contact sheets. It finds the root folder, collects the assets, renders them in
 * parallel, deletes leftover pictures and then builds the combined outputs from the same bitmaps
 * and pixel arrays. It returns 1 if no root is found and 0 at the end.
 */
using Zundo.ArtGen;
using Zundo.ArtGen.Core;
using Zundo.ArtGen.Groups;

// A path given as an argument is used without looking for the solution file; otherwise the search
// starts at the program's folder, then at the current one.
var root = args.Length > 0 ? Path.GetFullPath(args[0]) : FindRoot(AppContext.BaseDirectory) ?? FindRoot(Directory.GetCurrentDirectory());
if (root is null)
{
    Console.Error.WriteLine("repository root not found (no Zundo.slnx above this folder); pass it as the first argument");
    return 1;
}

var assets = new AssetList();
BoardArt.Register(assets);
SelectionArt.Register(assets);
PieceArt.Register(assets);
BombArt.Register(assets);
ObstacleArt.Register(assets);
BoosterArt.Register(assets);
EffectArt.Register(assets);
ImpactArt.Register(assets);
UiPanels.Register(assets);
UiButtons.Register(assets);
UiIcons.Register(assets);
BackgroundArt.Register(assets);
MapArt.Register(assets);
StoryArt.Register(assets);

var outDir = Path.Combine(root, "assets", "pictures");
// Sized from the finished list, so registration has to be complete by here.
var rendered = new SkiaSharp.SKBitmap[assets.Items.Count];
var pixels = new byte[assets.Items.Count][];
// Each pass writes only its own index, so the arrays need no lock and keep the list's order.
Parallel.For(0, assets.Items.Count, i =>
{
    var a = assets.Items[i];
    rendered[i] = a.Render();
    pixels[i] = PngWriter.StraightPixels(rendered[i]);
    var file = Path.Combine(outDir, a.Name + ".png");
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    File.WriteAllBytes(file, PngWriter.EncodeRgba(pixels[i], a.Width, a.Height));
});

// Pictures dropped from the list must not linger in the assets folder.
var expected = new HashSet<string>(assets.Items.Select(a => Path.GetFullPath(Path.Combine(outDir, a.Name + ".png"))));
foreach (var stale in Directory.EnumerateFiles(outDir, "*.png", SearchOption.AllDirectories).Where(f => !expected.Contains(Path.GetFullPath(f))))
{
    File.Delete(stale);
}

AtlasWriter.Write(assets.Items, pixels, Path.Combine(root, "assets", "atlases"));
MapArt.WritePathData(Path.Combine(root, "assets", "data", "map_paths.json"));
ContactSheet.Write(assets.Items, rendered, Path.Combine(root, "docs", "art"));
// Released only now because the contact sheet still draws from them.
foreach (var bmp in rendered)
{
    bmp.Dispose();
}
Console.WriteLine($"{assets.Items.Count} pictures written to {Path.GetRelativePath(root, outDir)}");
return 0;

static string? FindRoot(string start)
{
    for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Zundo.slnx")))
        {
            return dir.FullName;
        }
    }
    return null;
}
