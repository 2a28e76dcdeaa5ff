namespace Zundo.Platform;

/// <summary>The debug log: plain text lines without time stamps; a warning is a line the person running the program must see.</summary>
public interface ILog
{
    void Log(string line);

    void Warn(string line) => Log(line);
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

    public void Warn(string line)
    {
        Keep(line);
        next?.Warn(line);
    }

    public void Log(string line)
    {
        Keep(line);
        next?.Log(line);
    }

    void Keep(string line)
    {
        if (lines.Count >= MaxLines)
        {
            lines.RemoveRange(0, MaxLines / 2);
        }
        lines.Add(line);
    }

    public bool Contains(string fragment) => lines.Exists(l => l.Contains(fragment, StringComparison.Ordinal));
}

/// <summary>Writes lines to a log file; warnings, and every line when verbose, also go to standard error. Lines may come from several threads.</summary>
public sealed class TextLog : ILog, IDisposable
{
    readonly TextWriter? file;
    readonly bool toStderr;
    readonly bool verbose;
    readonly TextWriter? echo;
    readonly Lock gate = new();

    /// <param name="toStderr">Warnings reach standard error.</param>
    /// <param name="verbose">Every line reaches standard error, not only warnings.</param>
    /// <param name="echo">Where the echoed lines go; standard error when null.</param>
    public TextLog(string? filePath, bool toStderr, bool verbose = true, TextWriter? echo = null)
    {
        this.toStderr = toStderr;
        this.verbose = verbose;
        this.echo = echo;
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

    public void Log(string line) => Write(line, verbose);

    public void Warn(string line) => Write(line, true);

    void Write(string line, bool shown)
    {
        lock (gate)
        {
            if (toStderr && shown)
            {
                (this.echo ?? Console.Error).WriteLine(line);
            }
            file?.WriteLine(line);
        }
    }

    public void Dispose() => file?.Dispose();
}
