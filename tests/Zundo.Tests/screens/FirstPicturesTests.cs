using Zundo.Platform;

namespace Zundo.Tests;

public class FirstPicturesTests
{
    // the first screen's pictures in the order it needs them: a start on the map decodes no menu background
    [Theory]
    [InlineData(StartScreen.Map, false)]
    [InlineData(StartScreen.Loading, false)]
    [InlineData(StartScreen.Title, true)]
    [InlineData(StartScreen.Menu, true)]
    public void The_map_sections_come_from_the_bottom_up_and_the_menu_backgrounds_only_where_the_menu_shows(StartScreen open, bool backgrounds)
    {
        var assets = new FileAssets(FileAssets.FindRoot());
        var names = ZundoGame.FirstPictures(assets, new GameOptions { Open = open });

        var sections = names.Where(n => n.StartsWith("map/section_", StringComparison.Ordinal)).ToList();
        Assert.Equal(MapData.Load(assets).Sections.Select(s => s.Picture), sections);
        var menu = names.Where(n => n.StartsWith(MainMenu.BackgroundPrefix, StringComparison.Ordinal)).ToList();
        Assert.Equal(backgrounds ? MainMenu.BackgroundCount : 0, menu.Count);
        // the title's first frame draws its background; the map's sections wait for the map
        Assert.True(!backgrounds || names[0] == TitleScreen.BackgroundPicture);
    }
}
