using Zundo.Platform;

namespace Zundo;

/// <summary>The player's choice of window or full screen, kept in the settings store and applied when the game starts.</summary>
public static class DisplaySettings
{
    public const string FullscreenKey = "zu_fullscreen";

    public static bool Fullscreen => Engine.Current.Display.IsFullscreen;

    public static void SetFullscreen(bool on)
    {
        var engine = Engine.Current;
        engine.Display.SetFullscreen(on);
        engine.Settings.SetInt(FullscreenKey, on ? 1 : 0);
    }

    /// <summary>Puts the display the way the player left it.</summary>
    public static void ApplyStored(Engine engine) => engine.Display.SetFullscreen(engine.Settings.GetInt(FullscreenKey, 0) > 0);
}
