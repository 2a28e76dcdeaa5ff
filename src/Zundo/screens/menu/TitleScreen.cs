/*
 * Assembles the title on its own canvas: a root that carries the behaviour and the fading group,
 * and under it a window-wide cover and an overlay with the logo, tagline and button. Start's press
 * goes to the behaviour, which fades the group and then switches off the objects listed in childs.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>Builds the title over the map: the game's name and a Start button.</summary>
public static class TitleScreen
{
    /// <summary>The title's background, one of the main menu's.</summary>
    public const string BackgroundPicture = MainMenu.BackgroundPrefix + "3";

    public static TitleScreenBehavior Build(World world, SceneObject parent)
    {
        var canvas = UiCanvas.Create(world, "CanvasTitle", MapScene.TitleCanvasOrder, parent);
        var root = Ui.Node("Title", canvas.RectTransform!).Stretch();
        var title = root.Owner.AddComponent<TitleScreenBehavior>();
        title.fader = root.Owner.AddComponent<UiGroup>();
        var picture = Engine.Current.Assets.GetPicture(BackgroundPicture);
        var cover = WindowCover.Build(root, picture);
        // The behaviour switches only what childs lists, so a further direct child of the root
        // must be added there or it stays active after the title has gone.
        title.childs.Add(cover.Owner);
        var overlay = Ui.Node("Overlay", root).Stretch();
        var bg = overlay.Owner.AddComponent<UiImage>();
        bg.Picture = picture;
        UiKit.Icon(overlay, "Logo", UiKit.Pic("title_zundo"), new Vector2(0, 420), new Vector2(960, 400));
        UiKit.Label(overlay, "Tagline", "Match, pop and travel on!", 60, new Vector2(0, 150), new Vector2(900, 90), TextStyle.Title, Color.White).Effect = TextEffect.Outline;
        var start = UiKit.Button(overlay, "Start", "Start", new Vector2(0, -420), "green", "wide", 560).Quiet();
        start.ClickEvent += title.StartClick;
        title.childs.Add(overlay.Owner);
        return title;
    }
}
