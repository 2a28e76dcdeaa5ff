using System.Collections;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The sound panel of the settings window: effects and music each switched on or off, and each with its
/// own level in tenths. The effects level is the manager's <see cref="SoundMaster.Volume"/>, which the
/// music follows too; the music level lowers the music alone.
/// </summary>
public sealed class SoundGUIController : Component
{
    public const float VolumeStep = 0.1f;

    public PSlider? volumeSlider;
    public PSlider? musicVolumeSlider;
    public ToggleButton? soundButton;
    public ToggleButton? musicButton;
    public UiImage? musicIcon;
    public UiImage? soundIcon;
    public Picture? musicOnIconSprite;
    public Picture? musicOffIconSprite;
    public Picture? soundOnIconSprite;
    public Picture? soundOffIconSprite;

    protected override void OnCloned(CloneMap map) => TemplateCopy.Remap(this, map);

    protected override void Start() => Engine.Routines.Start(RefreshWhenManagerRuns(), Owner);

    IEnumerator RefreshWhenManagerRuns()
    {
        while (SoundMaster.Instance == null)
        {
            yield return null;
        }
        RefreshSound();
    }

    public void RefreshSound()
    {
        var sm = SoundMaster.Instance;
        if (sm == null)
        {
            return;
        }
        volumeSlider?.SetFillAmount(sm.Volume);
        musicVolumeSlider?.SetFillAmount(sm.MusicVolume);
        // a level that is switched off still shows what it will be, faded, so the switch reads at a glance
        Fade(volumeSlider, !sm.SoundOn);
        Fade(musicVolumeSlider, !sm.MusicOn);
        PopUpsController.SetImageSprite(musicIcon, sm.MusicOn ? musicOnIconSprite : musicOffIconSprite);
        PopUpsController.SetImageSprite(soundIcon, sm.SoundOn ? soundOnIconSprite : soundOffIconSprite);
        if (soundButton != null)
        {
            soundButton.IsOn = sm.SoundOn;
        }
        if (musicButton != null)
        {
            musicButton.IsOn = sm.MusicOn;
        }
    }

    public const float OffBarAlpha = 0.4f;

    static void Fade(PSlider? bar, bool off)
    {
        if (bar == null)
        {
            return;
        }
        var group = bar.GetComponent<UiGroup>() ?? bar.Owner.AddComponent<UiGroup>();
        group.Alpha = off ? OffBarAlpha : 1f;
    }

    public void MusikButtonClick()
    {
        if (SoundMaster.Instance is { } sm)
        {
            sm.SetMusic(!sm.MusicOn);
        }
        RefreshSound();
    }

    public void SoundButtonClick()
    {
        if (SoundMaster.Instance is { } sm)
        {
            sm.SetSound(!sm.SoundOn);
        }
        RefreshSound();
    }

    public void VolumeButton_Click(bool plus)
    {
        if (SoundMaster.Instance is { } sm)
        {
            sm.SetVolume(Step(sm.Volume, plus));
            volumeSlider?.SetFillAmount(sm.Volume);
        }
    }

    public void MusicVolumeButton_Click(bool plus)
    {
        if (SoundMaster.Instance is { } sm)
        {
            sm.SetMusicVolume(Step(sm.MusicVolume, plus));
            musicVolumeSlider?.SetFillAmount(sm.MusicVolume);
        }
    }

    public void VolumePlus_Click() => VolumeButton_Click(true);

    public void VolumeMinus_Click() => VolumeButton_Click(false);

    public void MusicVolumePlus_Click() => MusicVolumeButton_Click(true);

    public void MusicVolumeMinus_Click() => MusicVolumeButton_Click(false);

    /// <summary>One tenth up or down, kept on the tenths so ten presses always reach the end.</summary>
    public static float Step(float volume, bool plus) =>
        Math.Clamp(MathF.Round((volume + (plus ? VolumeStep : -VolumeStep)) * 10f) / 10f, 0f, 1f);
}
