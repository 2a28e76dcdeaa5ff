using Zundo.Platform;

namespace Zundo;

/// <summary>The title over the map, shown once per run of the program: Start fades it away for good.</summary>
public sealed class TitleScreenBehavior : Component
{
    public List<SceneObject> childs = new();

    /// <summary>Fades the title out; without one the title goes at once.</summary>
    public UiGroup? fader;
    public float fadeTime = 0.35f;

    /// <summary>True until the player passed the title in this game (a new game shows it again).</summary>
    public static bool show
    {
        get => !GameSession.Current.Part<TitleState>().passed;
        set => GameSession.Current.Part<TitleState>().passed = !value;
    }

    protected override void Start()
    {
        foreach (var c in childs)
        {
            c.SetActive(show);
        }
    }

    public void StartClick()
    {
        var buttons = new List<UiSelectable>();
        Owner.GetComponentsInChildren(buttons);
        foreach (var b in buttons)
        {
            b.Interactable = false;
        }
        SoundMaster.Instance?.SoundPlayClick(0, null);
        if (fader == null)
        {
            Hide();
            return;
        }
        var f = fader;
        SimpleTween.Value(Owner, 1f, 0f, fadeTime).SetOnUpdate(v => f.Alpha = v).AddCompleteCallBack(Hide);
    }

    void Hide()
    {
        show = false;
        foreach (var c in childs)
        {
            c.SetActive(false);
        }
    }

    protected override void OnCloned(CloneMap map)
    {
        childs = childs.ConvertAll(c => map.Map(c)!);
        fader = map.Map(fader);
    }

    sealed class TitleState
    {
        public bool passed;
    }
}
