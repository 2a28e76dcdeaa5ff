namespace Zundo.Platform;

/// <summary>
/// The persistent key-value store of ints, floats and strings. A key holds one value of one type;
/// reading it as another type gives the default.
/// </summary>
public interface ISettingsStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    /// <summary>
    /// Stores a time as the text <paramref name="format"/> gives it (invariant culture): a string to
    /// every reader and in the file. A store may keep the time itself and write the text only when it
    /// saves, so a countdown's tick each second makes no new string.
    /// </summary>
    void SetTime(string key, DateTime value, string format) =>
        SetString(key, value.ToString(format, System.Globalization.CultureInfo.InvariantCulture));

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes pending changes now (a file store); the engine calls it at most once per frame and on exit.</summary>
    void Flush();
}
