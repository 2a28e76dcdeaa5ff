using System.Collections;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Moves between the two screens by index: 0 the map, 1 the game. Every load is a loading run: the
/// loading pop-up with its bar, the next screen prepared in the background with its activation held,
/// and the bar filling in 25 steps whose length follows how fast the loading goes. The new screen
/// replaces the current one once both the bar and the loading are done.
/// </summary>
public sealed class SceneLoader : SingleInstance<SceneLoader>
{
    public const int MapScene = 0;
    public const int GameScene = 1;

    public PopUpsController? LoadGroupTemplate;
    public float loadProgress;
    public PopUpsController? LoadGroup;
    public SimpleSlider? simpleSlider;

    public float apprLoadTime;
    public float apprLoadTimeMin;
    public float apprLoadTimeMax;
    public int steps;
    public float iStep;
    public float loadTime;

    UiCanvas? canvas;
    bool loading;

    /// <summary>The loaded game data the screens are built from.</summary>
    public static GameData? Data
    {
        get => GameSession.Current.Data;
        set => GameSession.Current.Data = value;
    }

    public int CurrentScene => Engine.Scenes.ActiveSceneIndex;

    public bool IsLoading => loading;

    protected override void Awake()
    {
        if (!TakeInstance())
        {
            return;
        }
        Owner.Persistent = true;
        // the pop-up must outlive the screen it covers, so it has a canvas of its own above every other
        canvas = UiCanvas.Create(Engine.World, "LoaderCanvas", 1000, Owner);
        // its backdrop dims the game screen, which fills any window shape, to the edges
        canvas.FitWindow = true;
        LoadGroupTemplate ??= LoadingWindow.Template();
    }

    public void LoadScene(int scene) => LoadScene(scene, null, null);

    public void LoadScene(int scene, Action? completeCallBack) => LoadScene(scene, null, completeCallBack);

    public void LoadScene(int scene, Action<float>? progresUpdate, Action? completeCallBack)
    {
        if (loading || !Engine.Scenes.Has(scene))
        {
            GameLog.Log("scene not loaded: " + scene);
            completeCallBack?.Invoke();
            return;
        }
        loading = true;
        Engine.Routines.Start(Load(scene, progresUpdate, completeCallBack), Owner);
    }

    /// <summary>Loads the scene of that name by its index.</summary>
    public void LoadScene(string sceneName) => LoadScene(Engine.Scenes.IndexOf(sceneName));

    public void ReLoadCurrentScene() => LoadScene(CurrentScene);

    public string GetCurrentSceneName() => Engine.Scenes.ActiveSceneName;

    void ResetRun()
    {
        loadProgress = 0;
        apprLoadTime = 0.25f;
        apprLoadTimeMin = 0.2f;
        apprLoadTimeMax = 3f;
        steps = 25;
        iStep = 0.04f;
        loadTime = 0;
    }

    IEnumerator Load(int scene, Action<float>? progresUpdate, Action? completeCallBack)
    {
        ResetRun();
        // no booster stays active across screens, and none stays picked once the map opens
        if (scene == MapScene)
        {
            Booster.ReleaseAllInUse();
        }
        Booster.ActiveBooster?.DeActivateBooster();
        if (LoadGroupTemplate != null && canvas != null)
        {
            LoadGroup = Engine.World.Instantiate(LoadGroupTemplate.Owner, canvas.Owner).GetComponent<PopUpsController>();
            LoadGroup?.ShowWindow();
        }
        simpleSlider = LoadGroup?.Owner.GetComponentInChildren<SimpleSlider>();
        if (simpleSlider != null)
        {
            simpleSlider.value = 0;
        }
        var clock = Engine.Clock;
        var op = Engine.Scenes.LoadSceneAsync(scene)!;
        op.AllowSceneActivation = false;
        // unscaled time: a load started from a paused level must still run
        float previous = clock.UnscaledTime;
        while (true)
        {
            float until = clock.UnscaledTime + apprLoadTime / steps;
            do
            {
                yield return null;
            }
            while (clock.UnscaledTime < until);
            loadTime += clock.UnscaledTime - previous;
            previous = clock.UnscaledTime;
            loadProgress = Math.Min(1f, loadProgress + iStep);
            if (simpleSlider != null)
            {
                simpleSlider.value = loadProgress;
            }
            if (loadTime >= apprLoadTime * 0.5f)
            {
                if (op.Progress < 0.5f)
                {
                    apprLoadTime = Math.Min(apprLoadTimeMax, apprLoadTime * 1.1f);
                }
                else if (op.Progress > 0.5f)
                {
                    apprLoadTime = Math.Max(apprLoadTimeMin, apprLoadTime / 1.1f);
                }
            }
            progresUpdate?.Invoke(loadProgress);
            // a full bar waits for the loading, and the loading for the bar
            if (op.Progress >= SceneLoadOperation.ReadyProgress && !op.AllowSceneActivation && loadProgress >= 0.99f)
            {
                GameLog.Log("-------------> Load time: " + loadTime);
                op.AllowSceneActivation = true;
                break;
            }
        }
        while (!op.IsDone)
        {
            yield return null;
        }
        loading = false;
        GameLog.Log("load scene : " + GetCurrentSceneName());
        var group = LoadGroup;
        LoadGroup = null;
        simpleSlider = null;
        if (group != null && !group.IsDestroyed)
        {
            group.CloseEvent += g => Engine.World.Destroy(g.Owner);
            group.CloseWindow();
        }
        completeCallBack?.Invoke();
    }
}
