using Zundo.Desktop;
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>Which screen uploads which atlas pages: a level keeps the title's and the map's page out of memory.</summary>
public class PageUseTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(13)]
    [InlineData(20)]
    public void A_level_and_its_windows_name_no_picture_of_the_maps_page(int level)
    {
        var index = AtlasIndex.Load(FileAssets.FindRoot(), out _);
        using var host = new HeadlessHost(seed: 3);
        ZundoGame.Start(host.Engine, new GameOptions { Level = level });
        // the mission window, then play and the pause window
        host.StepSeconds(2);
        MatchGUIController.Instance!.ShowPause(null, null);
        host.StepSeconds(1);

        var names = new HashSet<string>();
        var images = new List<UiImage>();
        var sprites = new List<SpriteRenderer>();
        foreach (var root in host.Engine.World.Roots)
        {
            root.GetComponentsInChildren(images);
            root.GetComponentsInChildren(sprites);
        }
        names.UnionWith(images.Select(i => i.Picture?.Name).OfType<string>());
        names.UnionWith(sprites.Select(s => s.Picture?.Name).OfType<string>());

        Assert.Contains("ui/header_bar", names);
        var onMapPage = names.Where(n => index.TryGet(n, out var slot) && index.PageGroups[slot.Page] == "map").ToList();
        Assert.Empty(onMapPage);
    }
}
