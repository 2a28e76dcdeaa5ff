/*
 * Holds settings in memory, split by type into four dictionaries that share one key space. A
 * setter returns early when the value is unchanged; otherwise it drops the key from the other
 * dictionaries, stores the value and raises Dirty. Getters fall back to the caller's default, also
 * when the key holds another type, except that a time reads as a string. Flush here only lowers
 * Dirty.
 */
namespace Zundo.Platform;

/// <summary>A settings store in memory; the base of the file store and the store of tests.</summary>
public class MemorySettingsStore : ISettingsStore
{
    protected SettingsData Data { get; set; } = new();

    /// <summary>True when a value changed since the last flush.</summary>
    public bool Dirty { get; protected set; }

    public bool HasKey(string key) =>
        Data.Ints.ContainsKey(key) || Data.Floats.ContainsKey(key) || Data.Strings.ContainsKey(key) || Data.Times.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => Data.Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => Data.Floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Data.Strings.TryGetValue(key, out var v) ? v : Data.Times.TryGetValue(key, out var t) ? t.Text : defaultValue;

    public void SetInt(string key, int value)
    {
        if (Data.Ints.TryGetValue(key, out var old) && old == value)
        {
            return;
        }
        RemoveOtherThan(Data.Ints, key);
        Data.Ints[key] = value;
        Dirty = true;
    }

    public void SetFloat(string key, float value)
    {
        // The JSON writer throws on NaN and infinity, so they are stored as 0.
        if (float.IsNaN(value) || float.IsInfinity(value))
        {
            value = 0f;
        }
        if (Data.Floats.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }
        RemoveOtherThan(Data.Floats, key);
        Data.Floats[key] = value;
        Dirty = true;
    }

    public void SetString(string key, string value)
    {
        value ??= "";
        if (Data.Strings.TryGetValue(key, out var old) && old == value)
        {
            return;
        }
        RemoveOtherThan(Data.Strings, key);
        Data.Strings[key] = value;
        Dirty = true;
    }

    public void SetTime(string key, DateTime value, string format)
    {
        if (Data.Times.TryGetValue(key, out var kept))
        {
            // The entry is changed in place, and |= keeps an earlier unsaved change flagged when
            // the time is the same.
            Dirty |= kept.Set(value, format);
            return;
        }
        RemoveOtherThan(Data.Times, key);
        Data.Times[key] = new StoredTime(value, format);
        Dirty = true;
    }

    public void DeleteKey(string key)
    {
        // The single | runs all four removals; || would stop at the first hit.
        if (Data.Ints.Remove(key) | Data.Floats.Remove(key) | Data.Strings.Remove(key) | Data.Times.Remove(key))
        {
            Dirty = true;
        }
    }

    public void DeleteAll()
    {
        Data = new SettingsData();
        Dirty = true;
    }

    public virtual void Flush() => Dirty = false;

    // a key holds one value of one type
    void RemoveOtherThan(object keeps, string key)
    {
        // Compared by reference, so keeps must be one of Data's own dictionaries. After
        // SetString("a", "x"), SetInt("a", 1) removes the string; left behind, it would make the
        // file reader report the key as stored twice.
        if (!ReferenceEquals(keeps, Data.Ints))
        {
            Data.Ints.Remove(key);
        }
        if (!ReferenceEquals(keeps, Data.Floats))
        {
            Data.Floats.Remove(key);
        }
        if (!ReferenceEquals(keeps, Data.Strings))
        {
            Data.Strings.Remove(key);
        }
        if (!ReferenceEquals(keeps, Data.Times))
        {
            Data.Times.Remove(key);
        }
    }
}
