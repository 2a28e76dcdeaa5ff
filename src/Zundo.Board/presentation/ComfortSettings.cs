using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The player's "reduce flashing and shaking" switch, kept in the settings store. Effects ask it
/// before a screen shake, a full-screen flash or one of the brightest particle bursts.
/// </summary>
public static class ComfortSettings
{
    public const string ReduceFlashingKey = "zu_reduceflashing";

    public static bool ReduceFlashing => Engine.HasCurrent && Engine.Current.Settings.GetInt(ReduceFlashingKey, 0) > 0;

    public static void SetReduceFlashing(bool on) => Engine.Current.Settings.SetInt(ReduceFlashingKey, on ? 1 : 0);
}
