namespace Zundo.Platform;

/// <summary>The debug log: plain text lines without levels or time stamps.</summary>
public interface ILog
{
    void Log(string line);
}

/// <summary>Keeps the lines in memory (tests read them) and optionally passes them on.</summary>
public sealed class MemoryLog : ILog
{
    readonly List<string> lines = new();
    readonly ILog? next;

    public MemoryLog(ILog? next = null)
    {
        this.next = next;
    }

    public IReadOnlyList<string> Lines => lines;

    public int MaxLines { get; set; } = 10_000;

    public void Log(string line)
    {
        if (lines.Count >= MaxLines)
        {
            lines.RemoveRange(0, MaxLines / 2);
        }
        lines.Add(line);
        next?.Log(line);
    }

    public bool Contains(string fragment) => lines.Exists(l => l.Contains(fragment, StringComparison.Ordinal));
}

/// <summary>Writes lines to standard error and to a log file.</summary>
public sealed class TextLog : ILog, IDisposable
{
    readonly TextWriter? file;
    readonly bool toStderr;

    public TextLog(string? filePath, bool toStderr)
    {
        this.toStderr = toStderr;
        if (filePath != null)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
                file = new StreamWriter(new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file = null;
                if (toStderr)
                {
                    Console.Error.WriteLine("log file not opened: " + e.Message);
                }
            }
        }
    }

    public void Log(string line)
    {
        if (toStderr)
        {
            Console.Error.WriteLine(line);
        }
        file?.WriteLine(line);
    }

    public void Dispose() => file?.Dispose();
}
