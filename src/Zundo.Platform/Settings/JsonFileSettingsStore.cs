using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Zundo.Platform;

/// <summary>
/// The settings store as one JSON file with a backup copy. Writes go to a temporary file that is
/// flushed to disk and renamed over the old one, then the folder is synced, so a kill at any moment
/// leaves a readable file. At load every value is checked; a damaged file (or backup) is moved
/// aside under a new name, never overwritten, and each damaged value is taken from the other copy.
/// A file that cannot be written is reported once and retried with a growing pause.
/// </summary>
public sealed class JsonFileSettingsStore : MemorySettingsStore
{
    /// <summary>The longest pause between two attempts to write an unwritable file.</summary>
    public const long MaxRetryMs = 60_000;

    const long FirstRetryMs = 1_000;

    readonly ILog log;
    readonly SettingsRules rules;
    readonly Func<long> clockMs;
    int failures;
    long nextTryMs;
    bool writeBlocked;

    public JsonFileSettingsStore(string path, ILog log, SettingsRules? rules = null, Func<long>? clockMs = null)
    {
        FilePath = path;
        this.log = log;
        this.rules = rules ?? SettingsRules.None;
        this.clockMs = clockMs ?? (() => Environment.TickCount64);
        Load();
    }

    public string FilePath { get; }

    public string BackupPath => FilePath + ".bak";

    public string TempPath => FilePath + ".tmp";

    /// <summary>Where the damaged file was moved at load, or null.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>What was wrong at load, one line each; empty for a sound start.</summary>
    public List<string> LoadProblems { get; } = new();

    /// <summary>True when nothing will be written this session, because a damaged file could not be kept aside.</summary>
    public bool WriteBlocked => writeBlocked;

    void Load()
    {
        var mainFaults = new List<string>();
        var main = SettingsFileReader.Read(FilePath, rules, mainFaults);
        bool fromTemp = TakeNewerTemp(ref main, mainFaults);
        var backupFaults = new List<string>();
        var backup = SettingsFileReader.Read(BackupPath, rules, backupFaults);

        if (mainFaults.Count > 0)
        {
            SetAsidePath = KeepAside(FilePath, mainFaults);
        }
        if (backupFaults.Count > 0)
        {
            KeepAside(BackupPath, backupFaults);
            Dirty = true;
        }
        if (main != null && mainFaults.Count == 0)
        {
            Data = main;
            Dirty |= fromTemp || backup == null;
            return;
        }
        // the backup's values where the main file is damaged, the main file's where they are sound
        var data = backup ?? new SettingsData();
        if (main != null)
        {
            Overlay(main, data);
        }
        if (backup != null || main != null)
        {
            Report($"settings restored from {(backup != null ? BackupPath : "the readable part of " + FilePath)}");
            Dirty = true;
        }
        else if (mainFaults.Count > 0)
        {
            Report("settings start from the defaults: no readable copy is left");
        }
        Data = data;
    }

    /// <summary>A kill between writing the temporary file and renaming it leaves the newest complete data there.</summary>
    bool TakeNewerTemp(ref SettingsData? main, List<string> mainFaults)
    {
        var tempFaults = new List<string>();
        var temp = SettingsFileReader.Read(TempPath, rules, tempFaults);
        if (temp == null || tempFaults.Count > 0)
        {
            return false;
        }
        bool newer = main == null || mainFaults.Count > 0 || File.GetLastWriteTimeUtc(TempPath) >= File.GetLastWriteTimeUtc(FilePath);
        if (!newer)
        {
            return false;
        }
        main = temp;
        mainFaults.Clear();
        Report($"settings taken from {TempPath}, complete and newer than {FilePath}");
        return true;
    }

    static void Overlay(SettingsData from, SettingsData into)
    {
        foreach (var (k, v) in from.Ints)
        {
            into.Floats.Remove(k);
            into.Strings.Remove(k);
            into.Ints[k] = v;
        }
        foreach (var (k, v) in from.Floats)
        {
            into.Ints.Remove(k);
            into.Strings.Remove(k);
            into.Floats[k] = v;
        }
        foreach (var (k, v) in from.Strings)
        {
            into.Ints.Remove(k);
            into.Floats.Remove(k);
            into.Strings[k] = v;
        }
    }

    void Report(string line)
    {
        LoadProblems.Add(line);
        log.Warn(line);
    }

    /// <summary>Moves a damaged file to a new name; when that fails nothing is written this session, so it is not lost.</summary>
    string KeepAside(string path, List<string> faults)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (int i = 1; File.Exists(target); i++)
        {
            target = $"{path}.damaged-{stamp}-{i}";
        }
        var what = string.Join("; ", faults.Take(3)) + (faults.Count > 3 ? $"; and {faults.Count - 3} more" : "");
        try
        {
            File.Move(path, target);
            NativeFile.SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
            Report($"settings file {path} is damaged ({what}); moved to {target}");
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeBlocked = true;
            Report($"settings file {path} is damaged ({what}) and cannot be moved aside ({e.Message}); nothing is saved this session");
            return path;
        }
    }

    /// <summary>
    /// The files are written on a worker thread: a frame only hands over the bytes, so the disk's syncs
    /// never hold up a frame. The worker writes the newest bytes it was given; failures come back to the
    /// next <see cref="Flush"/>, which reports and retries them as a write of its own would.
    /// </summary>
    public bool WriteInBackground { get; set; }

    readonly object gate = new();
    bool writerRunning;
    Exception? writerFailure;
    bool writerSucceeded;

    // one worker for the life of the store, woken per save; the bytes go through one reused buffer, which
    // only the worker touches while it runs
    Thread? writer;
    readonly SemaphoreSlim wake = new(0);
    readonly ManualResetEventSlim idle = new(true);
    ArrayBufferWriter<byte>? outgoing;
    Utf8JsonWriter? json;

    /// <summary>Writes when something changed, unless the last attempt failed and its pause has not run out.</summary>
    public override void Flush()
    {
        TakeWriterResult();
        if (!Dirty || writeBlocked || clockMs() < nextTryMs)
        {
            return;
        }
        if (WriteInBackground)
        {
            // changes made while the worker writes go out together once it is done
            if (!WriterBusy)
            {
                HandOver();
            }
        }
        else
        {
            Write();
        }
    }

    /// <summary>Writes now whatever the pause says; for the end of the program.</summary>
    public void FlushNow()
    {
        WaitForWrites();
        TakeWriterResult();
        if (Dirty && !writeBlocked)
        {
            Write();
        }
    }

    /// <summary>Waits until the worker has written what it was handed; the next <see cref="Flush"/> hears how it went.</summary>
    public void WaitForWrites() => idle.Wait();

    bool WriterBusy
    {
        get
        {
            lock (gate)
            {
                return writerRunning;
            }
        }
    }

    void HandOver()
    {
        var buffer = outgoing ??= new ArrayBufferWriter<byte>(4096);
        buffer.ResetWrittenCount();
        if (json == null)
        {
            json = new Utf8JsonWriter(buffer, SettingsJson.WriterOptions);
        }
        else
        {
            json.Reset(buffer);
        }
        // the file looks the same as one written at once
        SettingsJson.Write(json, Data);
        Dirty = false;
        lock (gate)
        {
            writerRunning = true;
        }
        idle.Reset();
        if (writer == null)
        {
            writer = new Thread(WriterLoop) { IsBackground = true, Name = "settings writer" };
            writer.Start();
        }
        wake.Release();
    }

    void WriterLoop()
    {
        while (true)
        {
            wake.Wait();
            Exception? failure = null;
            try
            {
                WriteFiles(outgoing!.WrittenSpan);
            }
            catch (Exception e)
            {
                // any fault comes back to the game's thread: a worker that died would leave the exit waiting for ever
                failure = e;
            }
            lock (gate)
            {
                writerFailure ??= failure;
                writerSucceeded |= failure == null;
                writerRunning = false;
            }
            idle.Set();
        }
    }

    // on the game's thread: what the worker did since the last look
    void TakeWriterResult()
    {
        if (writer == null)
        {
            return;
        }
        Exception? failure;
        bool succeeded;
        lock (gate)
        {
            failure = writerFailure;
            succeeded = writerSucceeded && failure == null;
            writerFailure = null;
            writerSucceeded = false;
        }
        if (failure != null)
        {
            // what was handed over is not on the disk: it is written again after the pause
            Dirty = true;
            Failed(failure);
        }
        else if (succeeded)
        {
            Saved();
        }
    }

    void Write()
    {
        try
        {
            var bytes = SettingsJson.ToBytes(Data);
            WriteFiles(bytes);
            Dirty = false;
            Saved();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
        }
    }

    void WriteFiles(ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(FilePath))!;
        Directory.CreateDirectory(folder);
        // the backup gets the same content, so damage to either file loses nothing
        WriteAtomically(FilePath, bytes, folder);
        WriteAtomically(BackupPath, bytes, folder);
    }

    void Saved()
    {
        if (failures > 0)
        {
            log.Log("settings saved again");
        }
        failures = 0;
        nextTryMs = 0;
    }

    void Failed(Exception e)
    {
        if (failures == 0)
        {
            log.Warn("settings not saved: " + e.Message + "; trying again later");
        }
        failures++;
        nextTryMs = clockMs() + Math.Min(MaxRetryMs, FirstRetryMs << Math.Min(failures - 1, 16));
    }

    /// <summary>Temporary file, flushed to the disk, renamed over the target, folder synced: a crash leaves the old or the new file, never half of one.</summary>
    static void WriteAtomically(string path, ReadOnlySpan<byte> bytes, string folder)
    {
        var temp = path + ".tmp";
        using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            f.Write(bytes);
            f.Flush(true);
        }
        File.Move(temp, path, true);
        NativeFile.SyncFolder(folder);
    }
}
