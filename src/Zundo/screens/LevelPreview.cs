using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Shows one level's board at rest on its background: the grid laid out and framed, no play.
/// The start screen until the board controller takes over the level scene.
/// </summary>
public sealed class LevelPreview : Component
{
    public MatchGrid? Grid { get; private set; }

    public LevelConstructSet? Level { get; private set; }

    /// <summary>Why no board is shown, or null.</summary>
    public string? Error { get; private set; }

    public static LevelPreview Build(GameData data, int levelIndex)
    {
        var world = Engine.Current.World;
        var root = world.Create("LevelPreview");
        var preview = root.AddComponent<LevelPreview>();
        var catalogue = data.Catalogue;
        var level = data.Game.GetLevelConstructSet(levelIndex);
        int shown = data.Game.InRange(levelIndex) ? levelIndex : data.Game.LevelCount - 1;

        var bgPicture = catalogue.GetBackGround(level?.BackGround ?? 0);
        var bg = Creator.CreateSprite(root, bgPicture, Vector3.Zero, 0);
        var cam = Engine.Current.Camera;
        bg.Size = new Vector2(cam.Width, cam.Height);
        bg.Owner.Name = "background";

        if (level == null)
        {
            preview.Error = data.LevelErrors.TryGetValue(shown, out var why) ? why : "there are no levels";
            GameLog.Log("Level " + (shown + 1) + " cannot be shown: " + preview.Error);
            return preview;
        }
        if (catalogue.gridCellEven == null)
        {
            preview.Error = "the catalogue has no cell template";
            GameLog.Log(preview.Error);
            return preview;
        }
        preview.Level = level;
        var container = world.Create("grid", root);
        container.LocalPosition = new Vector3(0, BoardCentreY, 0);
        preview.Grid = new MatchGrid(level, catalogue, container, SortingOrder.Base, GameMode.Play);
        preview.Grid.CreateBorder();
        GameLog.Log("level " + (shown + 1) + " : " + level.Name);
        return preview;
    }

    /// <summary>The board sits a little below the view's centre, leaving room for the header.</summary>
    public const float BoardCentreY = -0.4f;
}
