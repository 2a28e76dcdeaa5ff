/*
 * Builds the settings window in code and keeps its switches in step with the values stored in the
 * player, comfort, display and sound classes. Create lays out the rows and wires the handlers,
 * apart from the Easy switch, which Start wires. RefreshWindow copies stored values into the
 * switches without notifying, so showing the window stores nothing and plays no click. A press
 * travels the other way: a Changed handler plays the click and writes the value. Easy and Hard are
 * two views of one setting, and only the Easy handler writes it.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The settings window: difficulty (Easy shows hint moves, Hard shows none), the sound panel, the
/// switch that calms flashes and shakes, and window or full screen. Opened from the map's gear and
/// from the pause window.
/// </summary>
public sealed class SettingsWindowController : PopUpsController, IUpdatable
{
    public const string TemplateName = "SettingsTemplate";

    public UiToggle? easyToggle;
    public UiToggle? hardToggle;
    public UiToggle? reduceFlashingToggle;
    public UiToggle? fullscreenToggle;
    public SoundGUIController? soundPanel;

    /// <summary>Opened over a paused level: the level runs again while the window closes.</summary>
    public bool pausesBoard;

    public static readonly Vector2 Size = new(960, 1500);
    public const float DifficultyCaptionY = 540;
    public const float DifficultyY = 450;
    public const float SoundY = 240;
    public const float MusicY = 10;
    public const float ReduceFlashingY = -200;
    public const float FullscreenY = -330;
    public static readonly Vector2 ClosePosition = new(0, -560);
    public const float EasyX = -300;
    public const float HardX = 120;
    /// <summary>
    /// Added to EasyX and HardX it gives the second x of each pair: -300 + 190 = -110 for Easy and
    /// 120 + 190 = 310 for Hard.
    /// </summary>
    public const float SwitchGap = 190;
    public const float ModeCaptionWidth = 200;

    public static SettingsWindowController Create(RectTransform? parent)
    {
        var w = WindowFrame.Build<SettingsWindowController>(parent, "Settings", "Settings", Size);
        var p = w.panel!;
        var caption = UiKit.Label(p, "DifficultyCaption", "Difficulty", SettingsRows.CaptionFontSize, new Vector2(-120, DifficultyCaptionY), SettingsRows.CaptionBox);
        caption.HorizontalAlign = HorizontalAlign.Left;
        w.easyToggle = SettingsRows.Switch(p, "Easy", "Easy", DifficultyY, EasyX, EasyX + SwitchGap, ModeCaptionWidth);
        w.hardToggle = SettingsRows.Switch(p, "Hard", "Hard", DifficultyY, HardX, HardX + SwitchGap, ModeCaptionWidth);
        // A press on Hard only turns Easy the other way, so it stores a mode once Start has
        // attached the Easy handler.
        w.hardToggle.ChangedEvent += w.HardToggle_Changed;

        // The sound component draws nothing itself: it works on the row parts assigned to its
        // fields below. A field left null is skipped when it refreshes, so a missed assignment
        // shows as a control that stays unchanged, not as an error.
        var sound = p.Owner.AddComponent<SoundGUIController>();
        w.soundPanel = sound;
        var s = SettingsRows.Volume(p, "Sound", "Sound", SoundY);
        sound.soundButton = s.OnOff;
        sound.soundIcon = s.Icon;
        sound.volumeSlider = s.Bar;
        sound.soundOnIconSprite = UiKit.Pic("icon_sound");
        sound.soundOffIconSprite = UiKit.Pic("icon_sound_off");
        // The handler flips the manager's state and then sets the button from it, so the manager
        // decides what the button shows.
        s.OnOff.clickEvent += sound.SoundButtonClick;
        s.Minus.ClickEvent += sound.VolumeMinus_Click;
        s.Plus.ClickEvent += sound.VolumePlus_Click;
        var m = SettingsRows.Volume(p, "Music", "Music", MusicY);
        sound.musicButton = m.OnOff;
        sound.musicIcon = m.Icon;
        sound.musicVolumeSlider = m.Bar;
        sound.musicOnIconSprite = UiKit.Pic("icon_music");
        sound.musicOffIconSprite = UiKit.Pic("icon_music_off");
        m.OnOff.clickEvent += sound.MusikButtonClick;
        m.Minus.ClickEvent += sound.MusicVolumeMinus_Click;
        m.Plus.ClickEvent += sound.MusicVolumePlus_Click;

        w.reduceFlashingToggle = SettingsRows.Switch(p, "ReduceFlashing", "Reduce flashing and shaking", ReduceFlashingY);
        w.reduceFlashingToggle.ChangedEvent += w.ReduceFlashing_Changed;
        w.fullscreenToggle = SettingsRows.Switch(p, "Fullscreen", "Full screen", FullscreenY);
        w.fullscreenToggle.ChangedEvent += w.Fullscreen_Changed;
        UiKit.Button(p, "Close", "OK", ClosePosition, "green", "small").ClickEvent += w.Close_Click;
        return w;
    }

    protected override void Start()
    {
        if (easyToggle != null)
        {
            // Removing a handler that is not attached does nothing, so this pair leaves exactly
            // one subscription however often it runs. Two would play the click and store the mode
            // twice per press.
            easyToggle.ChangedEvent -= EasyToggle_Changed;
            easyToggle.ChangedEvent += EasyToggle_Changed;
        }
    }

    protected override void OnDestroy()
    {
        if (easyToggle != null)
        {
            easyToggle.ChangedEvent -= EasyToggle_Changed;
        }
    }

    public override void RefreshWindow()
    {
        // over a level the board hides as it does behind the pause window, so a pause gives no time to think
        if (MatchBoard.Instance != null && Owner.GetComponent<UiImage>() is { } backdrop)
        {
            backdrop.Color = PauseWindowController.BackgroundColour;
        }
        RefreshHardMode();
        reduceFlashingToggle?.SetIsOnWithoutNotify(ComfortSettings.ReduceFlashing);
        fullscreenToggle?.SetIsOnWithoutNotify(DisplaySettings.Fullscreen);
        // Does nothing while no SoundMaster exists; the panel's own routine then refreshes it as
        // soon as there is one.
        soundPanel?.RefreshSound();
    }

    /// <summary>F11 changes the display while the window is open; the switch shows what is.</summary>
    public void Update()
    {
        // Written only on a difference and without notifying, so following the display neither
        // clicks nor calls SetFullscreen again.
        if (fullscreenToggle != null && fullscreenToggle.IsOn != DisplaySettings.Fullscreen)
        {
            fullscreenToggle.SetIsOnWithoutNotify(DisplaySettings.Fullscreen);
        }
    }

    public void RefreshHardMode()
    {
        // With no player the comparison is null against Hard, which is false, so the window shows
        // Easy.
        bool hard = MatchPlayer.Instance?.Hardmode == HardMode.Hard;
        hardToggle?.SetIsOnWithoutNotify(hard);
        easyToggle?.SetIsOnWithoutNotify(!hard);
    }

    /// <summary>Easy on is Easy mode, Easy off is Hard; the Hard switch always shows the other side.</summary>
    public void EasyToggle_Changed(bool on)
    {
        SoundMaster.Instance?.SoundPlayClick(0, null);
        // Set without notifying, because HardToggle_Changed would write back to the Easy switch
        // that is being handled here.
        hardToggle?.SetIsOnWithoutNotify(!on);
        MatchPlayer.Instance?.SetHardMode(on ? HardMode.Easy : HardMode.Hard);
    }

    public void HardToggle_Changed(bool on)
    {
        if (easyToggle != null)
        {
            // Uses the notifying setter on purpose. Hard turned on sets Easy to false, which runs
            // EasyToggle_Changed(false): one click, Hard confirmed as on, Hard mode stored. The
            // silent setter here would change the picture and store nothing.
            easyToggle.IsOn = !on;
        }
    }

    public void ReduceFlashing_Changed(bool on)
    {
        SoundMaster.Instance?.SoundPlayClick(0, null);
        ComfortSettings.SetReduceFlashing(on);
    }

    public void Fullscreen_Changed(bool on)
    {
        SoundMaster.Instance?.SoundPlayClick(0, null);
        DisplaySettings.SetFullscreen(on);
    }

    /// <summary>
    /// Goes through the same handler as the OK button, so leaving by Back also resumes a paused
    /// level.
    /// </summary>
    public override bool Back() => Press(Close_Click);

    public void Close_Click()
    {
        if (pausesBoard)
        {
            MatchGUIController.SetLevelPaused(false);
        }
        CloseWindow();
    }
}
