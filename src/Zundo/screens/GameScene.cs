/*
 * Assembles the level screen under one "GameScene" root and returns its board. Build first sets
 * the shared game set, the current level and the profile, then creates background, input, board,
 * canvas and windows in that order, because the header, footer and window controller listen to a
 * board that must already exist. The profile and rewards live on persistent objects outside that
 * root, so EnsurePlayer reuses them when a later screen is built.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>Builds the game screen: background, the board with its services, touch input and the profile.</summary>
public static class GameScene
{
    /// <summary>The board sits a little below the view's centre, leaving room for the header.</summary>
    public const float BoardCentreY = -0.6f;

    /// <summary>
    /// levelIndex counts from 0: with 50 levels, 60 becomes 49. With no levels the upper bound is
    /// raised from -1 to 0, since Math.Clamp throws when the maximum is below the minimum.
    /// </summary>
    public static MatchBoard Build(GameConstructSet game, int levelIndex)
    {
        var engine = Engine.Current;
        GameConstructSet.Instance = game;
        var world = engine.World;
        // an index past the end plays the last level, and its results are kept under that level
        MatchPlayer.CurrentLevel = Math.Clamp(levelIndex, 0, Math.Max(0, game.LevelCount - 1));
        EnsurePlayer(world);

        var root = world.Create("GameScene");
        var cam = engine.Camera;
        var bgFrame = world.Create("BackgroundFrame", root);
        var bg = Creator.CreateSprite(bgFrame, null, Vector3.Zero, 0);
        bg.Owner.Name = "background";
        bg.Size = new Vector2(cam.Width, cam.Height);
        var bgScaler = bg.Owner.AddComponent<SceneScaler>();
        (bgScaler.baseWidth, bgScaler.baseHeight, bgScaler.cover) = ((int)UiCanvas.ReferenceWidth, (int)UiCanvas.ReferenceHeight, true);

        world.Create("TouchPad", root).AddComponent<TouchPad>();
        var tm = world.Create("TouchManager", root).AddComponent<TouchManager>();
        tm.selectionPicture = engine.Assets.GetPicture("board/cell_highlight");
        tm.selectionGlowPicture = engine.Assets.GetPicture("board/selection_glow");
        world.Create("BoosterPreview", root).AddComponent<BoosterPreview>().outlinePicture = tm.selectionPicture;

        // The board object is made detached and joins the root only after its components, grid,
        // fly target and spawner template are set, so it enters the scene fully wired.
        var boardObj = new SceneObject("Board") { LocalPosition = new Vector3(0, BoardCentreY, 0) };
        var board = boardObj.AddComponent<MatchBoard>();
        boardObj.AddComponent<ScoreController>();
        boardObj.AddComponent<SpawnController>();
        boardObj.AddComponent<Expansion>().Attach(board);
        board.backGround = bg;
        var grid = new SceneObject("grid");
        grid.SetParent(boardObj, false);
        board.gridContainer = grid;
        // The position is local to the board, so the board's offset is subtracted: 8.6 - (-0.6) =
        // 9.2 here, which lands at 8.6 relative to the root.
        var fly = new SceneObject("flyTarget") { LocalPosition = new Vector3(0, 8.6f - BoardCentreY, 0) };
        fly.SetParent(boardObj, false);
        board.flyTarget = fly;
        board.spawnerTemplate = SpawnerTemplate(engine.Assets);
        boardObj.AddComponent<BoardSounds>();
        BombScene.Attach(board, engine.Assets);
        boardObj.SetParent(root, false);
        var sound = world.Create("SoundMaster", root).AddComponent<MatchSoundMaster>();
        sound.music = "music_game";

        var canvas = UiCanvas.Create(world, "CanvasMain", 0, root);
        canvas.FitWindow = true;
        var canvasRect = canvas.RectTransform!;
        var header = HeaderGUIController.Create(canvasRect);
        header.Listen(board);
        var footer = FooterGUIController.Create(canvasRect);
        footer.Listen(board);
        var layout = canvas.Owner.AddComponent<GameScreenLayout>();
        (layout.board, layout.header, layout.footer, layout.backgroundFrame) = (board, header.Owner.GetComponent<RectTransform>(), footer.Owner.GetComponent<RectTransform>(), bgFrame);
        Ui.Node(ScoreFlyer.LayerName, canvasRect).Stretch();
        var windows = Ui.Node("Windows", canvasRect).Stretch();
        windows.Owner.AddComponent<MatchGUIController>().Listen(board);
        ShopScene.Attach(root);
        root.AddComponent<EscapeKey>();
        root.AddComponent<FocusPause>();
        return board;
    }

    internal static void EnsurePlayer(World world)
    {
        // A destroyed profile counts as none, and a new one is built below.
        if (MatchPlayer.Instance != null && !MatchPlayer.Instance.IsDestroyed)
        {
            // a new game session keeps the profile that lives on between scenes
            IPlayerProfile.Current = MatchPlayer.Instance;
            // Needed on this path too, as a profile can exist without rewards; the call returns at
            // once when a live chest already belongs to this world.
            RewardsSetup.Ensure(world);
            return;
        }
        var obj = world.Create("Player");
        obj.Persistent = true;
        obj.AddComponent<MatchPlayer>().saveData = true;
        // the refill counts the time the game was closed
        obj.AddComponent<LifeIncTimer>().countGlobalTime = true;
        obj.AddComponent<InfiniteLifeTimer>();
        RewardsSetup.Ensure(world);
    }

    /// <summary>
    /// Builds a detached spawner that the board holds as its template. The game mode is read once
    /// here, so changing it later does not show or hide this template's mark.
    /// </summary>
    static Spawner SpawnerTemplate(IAssets assets)
    {
        var obj = new SceneObject("spawner");
        var pic = assets.GetPicture("board/spawner");
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Picture = pic;
        sr.Size = Creator.SizeOf(pic);
        sr.SortingOrder = SortingOrder.Base + 1;
        // the mark helps the level editor; in play it would sit above every column
        sr.Enabled = MatchBoard.GMode == GameMode.Edit;
        return obj.AddComponent<Spawner>();
    }
}
