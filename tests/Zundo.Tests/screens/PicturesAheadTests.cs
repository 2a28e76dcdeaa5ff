using Zundo.Platform;

namespace Zundo.Tests;

public class PicturesAheadTests
{
    [Fact]
    public void The_maps_pictures_go_to_the_backend_together_before_the_map_is_built()
    {
        using var host = new HeadlessHost(seed: 3);
        var batches = new List<List<string>>();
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
}
