using System.Text.Json;

namespace Zundo.Platform;

/// <summary>
/// The settings store as one JSON file. Writes go to a temporary file that is flushed to disk and
/// renamed over the old one, which is first kept as the backup copy, so a crash at any moment leaves
/// a readable file. A damaged file is moved aside under a new name (never overwritten), reported
/// in the log, and the store starts from the backup copy or empty.
/// </summary>
public sealed class JsonFileSettingsStore : MemorySettingsStore
{
    readonly ILog log;

    public JsonFileSettingsStore(string path, ILog log)
    {
        FilePath = path;
        this.log = log;
        Load();
    }

    public string FilePath { get; }

    public string BackupPath => FilePath + ".bak";

    /// <summary>Where the damaged file was moved at load, or null.</summary>
    public string? SetAsidePath { get; private set; }

    void Load()
    {
        if (TryRead(FilePath, out var data, out var error))
        {
            Data = data ?? new SettingsData();
            return;
        }
        if (error != null)
        {
            SetAsidePath = SetAside(FilePath);
            log.Log($"settings file {FilePath} is damaged ({error}); moved to {SetAsidePath}");
        }
        if (TryRead(BackupPath, out var backup, out var backupError) && backup != null)
        {
            Data = backup;
            Dirty = true;
            log.Log("settings restored from " + BackupPath);
            return;
        }
        if (backupError != null)
        {
            log.Log($"settings backup {BackupPath} is damaged too ({backupError}); starting from defaults");
        }
        Data = new SettingsData();
    }

    /// <summary>False with a null error when the file does not exist; false with an error when it cannot be used.</summary>
    static bool TryRead(string path, out SettingsData? data, out string? error)
    {
        data = null;
        error = null;
        if (!File.Exists(path))
        {
            return false;
        }
        try
        {
            var bytes = File.ReadAllBytes(path);
            data = JsonSerializer.Deserialize(bytes, SettingsJsonContext.Default.SettingsData);
            if (data == null)
            {
                error = "empty document";
                return false;
            }
            data.Ints ??= new(StringComparer.Ordinal);
            data.Floats ??= new(StringComparer.Ordinal);
            data.Strings ??= new(StringComparer.Ordinal);
            return true;
        }
        catch (JsonException e)
        {
            error = e.Message;
        }
        catch (IOException e)
        {
            error = e.Message;
        }
        catch (UnauthorizedAccessException e)
        {
            error = e.Message;
        }
        return false;
    }

    static string SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (int i = 1; File.Exists(target); i++)
        {
            target = $"{path}.damaged-{stamp}-{i}";
        }
        try
        {
            File.Move(path, target);
        }
        catch (IOException)
        {
            return path;
        }
        return target;
    }

    public override void Flush()
    {
        if (!Dirty)
        {
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(Data, SettingsJsonContext.Default.SettingsData);
            // the backup gets the same content, so damage to either file loses nothing
            WriteAtomically(FilePath, bytes);
            WriteAtomically(BackupPath, bytes);
            Dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Log("settings not saved: " + e.Message);
        }
    }

    /// <summary>Temporary file, flushed to the disk, renamed over the target: a crash leaves the old or the new file, never half of one.</summary>
    static void WriteAtomically(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            f.Write(bytes);
            f.Flush(true);
        }
        File.Move(temp, path, true);
    }
}
