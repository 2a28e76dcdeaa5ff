/*
 * Checks stored profile values by key: each override runs the key through a switch of exact names
 * and, for integers, key endings, and answers whether the value is in range. A key without a rule
 * of its own falls to the last arm.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>What a saved profile may hold; a value outside it is damage, and the backup's value is used.</summary>
public sealed class ProfileSettingsRules : SettingsRules
{
    public static readonly ProfileSettingsRules Instance = new();

    const string P = MatchPlayer.savePrefix;

    /// <summary>
    /// The top level may be -1 up to MaxLevels - 1, so MaxLevels itself is refused. Star and score
    /// keys are matched by their ending, since other text may stand before the prefix.
    /// </summary>
    public override bool ValidInt(string key, int value) => key switch
    {
        P + "toppassedlevel" => value >= -1 && value < DataBounds.MaxLevels,
        P + "life" or P + "coins" or P + "diamonds" => value >= 0,
        P + "hardmode" => value is 0 or 1,
        P + "coinsfb" => value is 0 or 1,
        "zu_soundon" or "zu_musicon" or ComfortSettings.ReduceFlashingKey or DisplaySettings.FullscreenKey => value is 0 or 1,
        _ when key.EndsWith(P + "levelstars", StringComparison.Ordinal) => value is >= 0 and <= 3,
        _ when key.EndsWith(P + "levelscores", StringComparison.Ordinal) => value >= 0,
        _ => true,
    };

    public override bool ValidFloat(string key, float value) => key switch
    {
        "zu_volume" or "zu_musicvolume" => value is >= 0f and <= 1f,
        _ => base.ValidFloat(key, value),
    };

    public override bool ValidString(string key, string value) => key switch
    {
        P + "fullname" => value.Length is > 0 and <= DataBounds.MaxPlayerName && !value.Any(char.IsControl),
        _ => value.Length <= 256,
    };
}
