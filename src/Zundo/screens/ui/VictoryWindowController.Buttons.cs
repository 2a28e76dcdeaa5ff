using Zundo.Platform;

namespace Zundo;

public sealed partial class VictoryWindowController
{
    /// <summary>Keys 1, 2 and 3 set the stars to 1, 2 and 3 while the window is open: a check of the flights, off unless asked for.</summary>
    public static bool TestKeys
    {
        get => GameSession.Current.Part<TestKeySwitch>().on;
        set => GameSession.Current.Part<TestKeySwitch>().on = value;
    }

    sealed class TestKeySwitch
    {
        public bool on;
    }

    void ReadTestKeys()
    {
        if (!TestKeys)
        {
            return;
        }
        foreach (var input in Engine.Keyboard.Inputs)
        {
            switch (input.Character)
            {
                case '1' when input.IsCharacter:
                    TestLeftStar();
                    break;
                case '2' when input.IsCharacter:
                    TestMiddleStar();
                    break;
                case '3' when input.IsCharacter:
                    TestRightStar();
                    break;
            }
        }
    }

    /// <summary>Shows the level's win story page, if it names one; <paramref name="completeCallBack"/> once it has closed, at once without one.</summary>
    public void ShowStory(Action completeCallBack)
    {
        var gui = MatchGUIController.Instance;
        if (gui == null)
        {
            completeCallBack();
            return;
        }
        var level = MatchBoard.Instance?.LcSet;
        gui.ShowStory(level?.LevelWinStoryPage, MatchGUIController.StoryField(level, "levelWinStoryPage"), completeCallBack);
    }

    public void Map_Click()
    {
        CloseEvent += _ => ShowStory(LevelLeave.ToMap);
        CloseWindow();
    }

    public void Next_Click()
    {
        CloseEvent += _ => ShowStory(NextLevel);
        CloseWindow();
    }

    static void NextLevel()
    {
        if (MatchPlayer.CurrentLevel + 1 >= (GameConstructSet.Instance?.LevelCount ?? 0))
        {
            // past the last level there is nothing to store results under: back to the map
            MatchGUIController.Instance?.ShowMessage(LastLevelCaption, LastLevelMessage, 1.5f, LevelLeave.ToMap);
            return;
        }
        MatchPlayer.CurrentLevel += 1;
        SceneLoader.Instance?.LoadScene(SceneLoader.GameScene);
    }
}
