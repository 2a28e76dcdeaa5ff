namespace Zundo.Platform;

/// <summary>
/// Which stored values make sense. A value that breaks a rule counts as damage to the file: the
/// backup's value is used instead. The base accepts everything.
/// </summary>
public class SettingsRules
{
    public static readonly SettingsRules None = new();

    public virtual bool ValidInt(string key, int value) => true;

    public virtual bool ValidFloat(string key, float value) => float.IsFinite(value);

    public virtual bool ValidString(string key, string value) => true;
}
