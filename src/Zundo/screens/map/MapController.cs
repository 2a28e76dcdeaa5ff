using System.Collections;
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The level map: every section's buttons in map order, the one to play next, the scroll to it when the
/// map opens, and the press on a level (a life check, then the game screen).
/// </summary>
public sealed class MapController : SingleInstance<MapController>
{
    public List<LevelButton> MapLevelButtons = new();
    public LevelButton? ActiveButton;
    public UiCanvas? parentCanvas;
    public UiScrollView? sRect;
    public RectTransform? content;
    public RectTransform? avatarGroup;
    public UiImage? avatarImage;
    public bool scrollToActiveButton = true;
    public int gameSceneOffset = SceneLoader.GameScene;
    public List<Biome> biomes = new();
    public int biomesCount;
    public float scrollTime = 0.25f;

    /// <summary>True until the map has scrolled to where it opens.</summary>
    public bool IsOpening { get; private set; } = true;

    /// <summary>Where the map opens when it does not scroll to the active button (0 bottom, 1 top).</summary>
    public float? startScroll;

    /// <summary>Raised when a level press was refused for want of lives (the lives window listens).</summary>
    public event Action? NoLivesEvent;

    protected override void Awake()
    {
        if (!TakeInstance())
        {
            return;
        }
        MatchBoard.GMode = GameMode.Play;
    }

    protected override void Start()
    {
        GameLog.Log("Map started ");
        var found = new List<Biome>();
        Owner.GetComponentsInChildren(found);
        found.RemoveAll(b => b == null || b.IsDestroyed);
        found.Reverse();
        biomes = found;
        biomesCount = biomes.Count;
        if (biomesCount == 0)
        {
            GameLog.Log("No  biomes found.");
            return;
        }
        content = GetComponent<RectTransform>();
        if (content == null)
        {
            GameLog.Log("Map has no rectangle");
            return;
        }
        MapLevelButtons.Clear();
        foreach (var b in biomes)
        {
            MapLevelButtons.AddRange(b.levelButtons);
        }
        Refresh();
        Booster.ReleaseAllInUse();
        parentCanvas = FindAbove<UiCanvas>();
        sRect = FindAbove<UiScrollView>();
        if (scrollToActiveButton)
        {
            Engine.Routines.Start(ScrollToActiveButton(), Owner);
        }
        else
        {
            if (startScroll is { } start && sRect != null)
            {
                sRect.VerticalNormalizedPosition = start;
            }
            IsOpening = false;
        }
        SetFBPhoto(false, null);
    }

    /// <summary>Reads the profile and sets every button: passed ones with their stars, the next one active, the rest locked.</summary>
    public void Refresh()
    {
        int count = MapLevelButtons.Count;
        int levels = GameConstructSet.Instance?.LevelCount ?? count;
        // every level passed: all of them show their stars, and the last one stays the player's place
        int passed = Math.Clamp(MatchPlayer.Instance?.TopPassedLevel ?? -1, -1, count - 1);
        ActiveButton = null;
        for (int i = 0; i < count; i++)
        {
            int n = i + 1;
            var button = MapLevelButtons[i];
            button.Level = i;
            if (button.button != null)
            {
                int level = i;
                button.button.ClickEvent = () => LevelClick(level);
            }
            bool exists = i < levels;
            SetButtonActive(n, exists && n == passed + 2, exists && passed + 1 >= n);
            PopUpsController.SetTextString(button.numberText, UiKit.Number(n));
        }
        if (ActiveButton == null && count > 0)
        {
            ActiveButton = MapLevelButtons[Math.Clamp(passed, 0, count - 1)];
        }
        if (ActiveButton != null)
        {
            MatchPlayer.CurrentLevel = Math.Min(ActiveButton.Level, Math.Max(0, levels - 1));
        }
    }

    public void SetButtonActive(int buttonNumber, bool active, bool isPassed)
    {
        if (buttonNumber < 1 || buttonNumber > MapLevelButtons.Count)
        {
            return;
        }
        int stars = MatchPlayer.Instance?.GetLevelStars(buttonNumber - 1) ?? 0;
        MapLevelButtons[buttonNumber - 1].SetActive(active, stars, isPassed);
    }

    public void SetControlActivity(bool activity)
    {
        foreach (var b in MapLevelButtons)
        {
            if (b.button != null)
            {
                b.button.Interactable = activity && b.Interactable;
            }
        }
    }

    public void SetFBPhoto(bool logined, Picture? photo)
    {
        if (avatarImage != null && logined && photo != null)
        {
            avatarImage.Picture = photo;
        }
    }

    public void RemoveFBPhoto()
    {
    }

    /// <summary>A press on level <paramref name="level"/> (0-based).</summary>
    public void LevelClick(int level)
    {
        SoundMaster.Instance?.SoundPlayClick(0, null);
        MatchPlayer.CurrentLevel = level;
        var player = MatchPlayer.Instance;
        bool unLimited = GameConstructSet.Instance?.UnLimited == true;
        if ((player?.Life ?? 0) <= 0 && !unLimited)
        {
            var gui = MatchGUIController.Instance;
            if (gui != null)
            {
                gui.ShowMessage("Sorry!", "You have no lifes.", 1.5f, ShowLifeShop);
            }
            else
            {
                ShowLifeShop();
            }
            return;
        }
        GameLog.Log("load scene : " + gameSceneOffset + " ;CurrentLevel: " + MatchPlayer.CurrentLevel);
        MatchBoard.showMission = true;
        SceneLoader.Instance?.LoadScene(gameSceneOffset);
    }

    void ShowLifeShop()
    {
        if (NoLivesEvent == null)
        {
            GameLog.Once("no lives window on this screen: a level press without lives shows the message only");
            return;
        }
        NoLivesEvent();
    }

    /// <summary>The normalized scroll position that brings the active button into view.</summary>
    public float ScrollTarget()
    {
        if (content == null || ActiveButton == null || biomesCount < 1)
        {
            return 0f;
        }
        float h = content.Size.Y;
        float f = biomesCount;
        // the scrollable height when one section fills the view; a map of one section does not scroll
        float a = h / f * (f - 1);
        if (a <= 0f)
        {
            return 0f;
        }
        float y = ButtonHeightInContent(ActiveButton);
        return Math.Clamp((y - a / (2 * f)) / a, 0f, 1f);
    }

    /// <summary>Height of a button above the bottom of the map.</summary>
    public float ButtonHeightInContent(LevelButton button)
    {
        var rt = button.Owner.GetComponent<RectTransform>()!;
        var c = content!;
        var centre = rt.LocalToCanvas(Vector2.Zero);
        var local = c.CanvasToLocal(centre);
        return local.Y - c.Rect.Y;
    }

    IEnumerator ScrollToActiveButton()
    {
        yield return new WaitSeconds(0.01f);
        if (sRect == null)
        {
            GameLog.Log("no scrolling rect");
            IsOpening = false;
            yield break;
        }
        GameLog.Log("scrolling rect");
        float target = ScrollTarget();
        var view = sRect;
        SimpleTween.Cancel(Owner, false);
        SimpleTween.Value(Owner, view.VerticalNormalizedPosition, target, scrollTime)
            .SetOnUpdate(v => view.VerticalNormalizedPosition = Math.Clamp(v, 0f, 1f))
            .AddCompleteCallBack(() => IsOpening = false);
    }

    T? FindAbove<T>() where T : class
    {
        for (var o = Owner.Parent; o != null; o = o.Parent)
        {
            if (o.GetComponent<T>() is { } c)
            {
                return c;
            }
        }
        return null;
    }
}
