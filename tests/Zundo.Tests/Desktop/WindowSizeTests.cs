/*
 * Checks that header text stays readable in the smallest window allowed, and that the window icon
 * exists among the game's pictures.
 */
using Zundo.Desktop;
using Zundo.Platform;

namespace Zundo.Tests;

public class WindowSizeTests
{
    static float SmallestHeaderText(int width, int height)
    {
        using var f = new GameFixture(0, seed: 2);
        f.Host.Engine.Camera.SetWindowSize(width, height);
        // A frame runs after the resize, before the texts are measured.
        f.Host.Step();
        var texts = new List<UiText>();
        HeaderGUIController.Instance!.Owner.GetComponentsInChildren(texts, includeInactive: false);
        var shown = texts.Where(t => t.Text.Length > 0 && t.Owner.ActiveInHierarchy).ToList();
        Assert.NotEmpty(shown);
        // Pixel height is font size times the text's vertical canvas scale times the UI scale. Abs
        // keeps a mirrored text from counting as negative.
        return shown.Min(t => t.FontSize * MathF.Abs(t.Owner.GetComponent<RectTransform>()!.CanvasMatrix.M22) * f.Host.Engine.Ui.Scale);
    }

    [Fact]
    public void At_the_smallest_window_every_header_text_stays_readable()
    {
        Assert.True(SmallestHeaderText(DesktopHost.MinWidth, DesktopHost.MinHeight) >= 8f);
        // the old smallest window drew some of them about 4 px tall
        Assert.True(SmallestHeaderText(180, 320) < 8f);
    }

    [Fact]
    public void The_window_icon_is_one_of_the_game_pictures()
    {
        var assets = new FileAssets(FileAssets.FindRoot());
        Assert.NotNull(assets.PicturePath(DesktopHost.IconPicture));
    }
}
