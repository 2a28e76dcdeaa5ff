using System.Collections;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Moves between the two screens by index: 0 the map, 1 the game. A load waits for the end of the
/// frame, then the current screen's objects go (persistent ones stay) and the new screen is built.
/// Until the map screen exists, scene 0 opens the game screen on the next level to play.
/// </summary>
public sealed class SceneLoader : SingleInstance<SceneLoader>
{
    public const int MapScene = 0;
    public const int GameScene = 1;

    bool loading;

    /// <summary>The loaded game data the screens are built from.</summary>
    public static GameData? Data
    {
        get => GameSession.Current.Data;
        set => GameSession.Current.Data = value;
    }

    public int CurrentScene { get; private set; } = GameScene;

    protected override void Awake()
    {
        if (!TakeInstance())
        {
            return;
        }
        Owner.Persistent = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
    }

    public void LoadScene(int scene) => LoadScene(scene, null);

    public void LoadScene(int scene, Action? completeCallBack)
    {
        if (loading)
        {
            return;
        }
        loading = true;
        Engine.Routines.Start(Load(scene, completeCallBack));
    }

    public void ReLoadCurrentScene() => LoadScene(CurrentScene);

    public string GetCurrentSceneName() => CurrentScene == MapScene ? "map" : "game";

    IEnumerator Load(int scene, Action? completeCallBack)
    {
        yield return Routines.EndOfFrame;
        // no booster stays active across screens, and none stays picked once the map opens
        if (scene == MapScene)
        {
            Booster.ReleaseAllInUse();
        }
        Booster.ActiveBooster?.DeActivateBooster();
        var world = Engine.World;
        world.Clear(keepPersistent: true);
        Engine.Clock.TimeScale = 1;
        var data = Data;
        if (data != null)
        {
            if (scene == MapScene)
            {
                var player = MatchPlayer.Instance;
                MatchPlayer.CurrentLevel = Math.Min((player?.TopPassedLevel ?? -1) + 1, Math.Max(0, data.Game.LevelCount - 1));
            }
            Zundo.GameScene.Build(data.Game, MatchPlayer.CurrentLevel);
        }
        CurrentScene = scene;
        loading = false;
        GameLog.Log("load scene : " + GetCurrentSceneName());
        completeCallBack?.Invoke();
    }
}
