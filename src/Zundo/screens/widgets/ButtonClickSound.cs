using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Makes its button (or on/off button) click: its own clip when set, otherwise the sound manager's button
/// click. It clicks after the press's own handlers, so switching the sound on is heard and off is not.
/// </summary>
public sealed class ButtonClickSound : Component
{
    public string? clickSound;
    public UiButton? b;

    protected override void OnCloned(CloneMap map) => b = map.Map(b);

    protected override void Start()
    {
        b ??= GetComponent<UiButton>();
        if (b != null)
        {
            b.ClickEvent -= ClickSound;
            b.ClickEvent += ClickSound;
        }
        else if (GetComponent<ToggleButton>() is { } toggle)
        {
            toggle.clickEvent -= ClickSound;
            toggle.clickEvent += ClickSound;
        }
    }

    protected override void OnDestroy()
    {
        if (b != null)
        {
            b.ClickEvent -= ClickSound;
        }
        if (GetComponent<ToggleButton>() is { } toggle)
        {
            toggle.clickEvent -= ClickSound;
        }
    }

    public void ClickSound()
    {
        if (clickSound != null)
        {
            SoundMaster.Instance?.PlayClip(0, clickSound);
        }
        else
        {
            SoundMaster.Instance?.SoundPlayClick(0, null);
        }
    }
}
