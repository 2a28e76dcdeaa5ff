/*
 * Checks that large pictures are announced through PicturesAhead before they are needed. Both
 * tests hook the callback, start the game on the map and compare the announced names with what the
 * map uses.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class PicturesAheadTests
{
    [Fact]
    public void The_maps_pictures_go_to_the_backend_together_before_the_map_is_built()
    {
        using var host = new HeadlessHost(seed: 3);
        var batches = new List<List<string>>();
        // The hook has to be in place before Start, because the first batch is sent during that
        // call.
        host.Engine.Scenes.PicturesAhead = pictures => batches.Add([.. pictures.Select(p => p.Name)]);
        ZundoGame.Start(host.Engine, new GameOptions());

        Assert.NotNull(MapController.Instance);
        Assert.NotEmpty(batches);
        var first = batches[0];
        Assert.Contains("map/level_active", first);
        foreach (var section in MapScene.Data(host.Engine.Assets).Sections)
        {
            Assert.Contains(section.Picture, first);
        }
    }

    [Fact]
    public void Every_screen_sized_picture_of_the_first_frame_goes_ahead_with_the_map()
    {
        using var host = new HeadlessHost(seed: 3);
        var ahead = new HashSet<string>();
        host.Engine.Scenes.PicturesAhead = pictures => ahead.UnionWith(pictures.Select(p => p.Name));
        ZundoGame.Start(host.Engine, new GameOptions());
        host.Step();

        var images = new List<UiImage>();
        foreach (var root in host.Engine.World.Roots)
        {
            root.GetComponentsInChildren(images, includeInactive: false);
        }
        // smaller pictures share the atlas pages, which decode at start whatever the screen
        var large = images.Where(i => i.IsActiveAndEnabled && i.Picture is { Height: >= 1024 }).Select(i => i.Picture!.Name).ToHashSet();
        // Without this check an empty set would pass the subset test below.
        Assert.Contains("backgrounds/game_3", large);
        // The first argument is the superset: each large picture on screen must be among those
        // announced, while extra announcements are allowed.
        Assert.Subset(ahead, large);
    }
}
