using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Builds the map screen: the scrolling map of sections with their level buttons, the player's marker,
/// the title (first time in a run) and the main menu, and the screen's window manager.
/// </summary>
public static class MapScene
{
    public const int BackdropCanvasOrder = -10;
    public const int MapCanvasOrder = 0;
    public const int MenuCanvasOrder = 10;
    public const int TitleCanvasOrder = 20;
    public const int WindowsCanvasOrder = 30;

    /// <summary>The map's sections; read once a game and kept, like the other data assets.</summary>
    public static MapData Data(IAssets assets)
    {
        var slot = GameSession.Current.Part<DataSlot>();
        return slot.data ??= MapData.Load(assets);
    }

    public static MapController Build(GameConstructSet game, MapData? data = null)
    {
        var engine = Engine.Current;
        GameConstructSet.Instance = game;
        var world = engine.World;
        GameScene.EnsurePlayer(world);
        data ??= Data(engine.Assets);

        var root = world.Create("MapScene");
        var sound = world.Create("SoundMaster", root).AddComponent<MatchSoundMaster>();
        sound.music = "music_map";

        var canvas = UiCanvas.Create(world, "CanvasMap", MapCanvasOrder, root);
        var canvasRect = canvas.RectTransform!;
        canvas.Owner.AddComponent<StartMapGuiController>();
        // the map scrolls below the header strip, so its limits bring the top level clear of the strip too
        var scrollRect = Ui.Node("Scroll", canvasRect).Stretch(top: MapHeader.MapTop);
        // a clear backdrop, so presses between the buttons reach the scroll view
        scrollRect.Owner.AddComponent<UiImage>().Color = Color.Clear;
        var scroll = scrollRect.Owner.AddComponent<UiScrollView>();
        scroll.DecelerationRate = 0.08f;

        float height = 0;
        foreach (var s in data.Sections)
        {
            height += s.Size.Y;
        }
        var content = Ui.Node("Map", scrollRect).Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(UiCanvas.ReferenceWidth, Math.Max(height, 1)), new Vector2(0.5f, 0f));
        scroll.Content = content;

        var template = LevelButton.Template();
        // the section found last below the map comes first: build them from the top down
        float bottom = height;
        for (int i = data.Sections.Count - 1; i >= 0; i--)
        {
            var s = data.Sections[i];
            bottom -= s.Size.Y;
            BuildSection(content, s, i, bottom, template);
        }
        var map = content.Owner.AddComponent<MapController>();
        content.Owner.AddComponent<MapScrollKeys>().view = scroll;

        var backdrop = UiCanvas.Create(world, "CanvasMapBackdrop", BackdropCanvasOrder, root);
        backdrop.FitWindow = true;
        var sections = new List<(Picture?, float)>(data.Sections.Count);
        foreach (var s in data.Sections)
        {
            sections.Add((engine.Assets.GetPicture(s.Picture), s.Size.Y));
        }
        MapBackdrop.Build(backdrop.RectTransform!, content, sections);
        // the scenery beside the column and the windows' dims reach the window's edges
        root.AddComponent<WindowFill>();

        BuildAvatar(canvasRect);
        RewardsMapGui.Build(canvasRect);
        MapHeader.Build(canvasRect);
        ProfileBar.Build(canvasRect);
        SettingsMapButton.Build(canvasRect);
        MainMenu.Ensure(world);
        root.AddComponent<mainmenuenabler>();
        TitleScreen.Build(world, root);

        var windowsCanvas = UiCanvas.Create(world, "CanvasWindows", WindowsCanvasOrder, root);
        windowsCanvas.FitWindow = true;
        var windows = Ui.Node("Windows", windowsCanvas.RectTransform!).Stretch();
        var gui = windows.Owner.AddComponent<MatchGUIController>();
        // the coin, lives and booster shops open from the map too
        ShopScene.Attach(root);
        // a level press without lives offers the lives window after its message
        map.NoLivesEvent += () => gui.ShowLifeShop();
        root.AddComponent<EscapeKey>();
        return map;
    }

    static void BuildSection(RectTransform content, MapData.Section s, int index, float bottom, LevelButton template)
    {
        var rt = Ui.Node("Biome" + (index + 1), content).Place(new Vector2(0.5f, 0f), new Vector2(0, bottom + s.Size.Y / 2), s.Size);
        var image = rt.Owner.AddComponent<UiImage>();
        image.Picture = Engine.Current.Assets.GetPicture(s.Picture);
        image.RaycastTarget = false;
        var biome = rt.Owner.AddComponent<Biome>();
        var spline = rt.Owner.AddComponent<CatmulRommSpline_1>();
        spline.biome = biome;
        // path points run from the picture's top left with y down; the section's frame has its origin in the middle, y up
        var handles = new List<Vector3>(s.Points.Count);
        foreach (var p in s.Points)
        {
            handles.Add(new Vector3(p.X - s.Size.X / 2, s.Size.Y / 2 - p.Y, 0));
        }
        spline.SetHandles(handles);
        biome.curve = spline;
        biome.levelButtonTemplate = template;
        biome.Count = s.Count;
        biome.Create();
    }

    static void BuildAvatar(RectTransform canvas)
    {
        var assets = Engine.Current.Assets;
        var group = Ui.Node("Avatar", canvas).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(126, 154), new Vector2(0.5f, -0.25f));
        var pin = group.Owner.AddComponent<UiImage>();
        pin.Picture = assets.GetPicture("map/avatar_pin");
        pin.RaycastTarget = false;
        var mask = Ui.Node("Mask", group).Place(new Vector2(0.5f, 1f), new Vector2(0, -56), new Vector2(92, 92));
        var photo = mask.Owner.AddComponent<UiImage>();
        photo.Picture = assets.GetPicture("ui/avatar_default");
        photo.RaycastTarget = false;
        var rotate = group.Owner.AddComponent<RotateAvatar>();
        rotate.Group = group;
        rotate.maskRect = mask;
    }

    sealed class DataSlot
    {
        public MapData? data;
    }
}
