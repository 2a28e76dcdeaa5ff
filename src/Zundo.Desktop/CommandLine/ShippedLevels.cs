using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>The number of levels in the game data the program ships with, for checking --level.</summary>
public static class ShippedLevels
{
    /// <summary>Null when the data cannot be found; the window then reports it.</summary>
    public static int? Count()
    {
        var root = FileAssets.FindRoot();
        return root == null ? null : GameData.Load(new FileAssets(root)).Game.LevelCount;
    }
}
