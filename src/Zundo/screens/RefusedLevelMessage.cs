namespace Zundo;

/// <summary>
/// Tells the player why a level cannot be opened, in place of an empty board; closing the message
/// moves on to the next level that can be played.
/// </summary>
public static class RefusedLevelMessage
{
    public const string Caption = "Level {0}";

    public static void Show(int levelIndex, string why)
    {
        var gui = MatchGUIController.Instance;
        if (gui == null)
        {
            return;
        }
        var box = gui.ShowMessageWithCloseButton(string.Format(System.Globalization.CultureInfo.InvariantCulture, Caption, levelIndex + 1),
            "This level cannot be opened: " + Shorten(why), () => NextPlayable(levelIndex));
        if (box?.message != null)
        {
            box.message.Wrap = true;
        }
    }

    /// <summary>The file name is enough for the player; the full path stays in the log.</summary>
    static string Shorten(string why)
    {
        int data = why.IndexOf("/levels/", StringComparison.Ordinal);
        return data >= 0 ? why[(data + 1)..] : why;
    }

    static void NextPlayable(int levelIndex)
    {
        var game = GameConstructSet.Instance;
        if (game == null || SceneLoader.Instance == null)
        {
            return;
        }
        for (int i = levelIndex + 1; i < game.LevelCount; i++)
        {
            if (game.levelSets![i] != null)
            {
                MatchPlayer.CurrentLevel = i;
                SceneLoader.Instance.LoadScene(SceneLoader.GameScene);
                return;
            }
        }
    }
}
