namespace Zundo.Platform;

/// <summary>Hands a checked web address to the system's opener (browser or store).</summary>
public interface IWebOpener
{
    /// <summary>Opens an absolute http or https address; false when the system could not.</summary>
    bool Open(string address);
}

/// <summary>The headless opener: opens nothing and keeps the addresses it was given.</summary>
public sealed class RecordingWebOpener : IWebOpener
{
    readonly List<string> opened = new();

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string address)
    {
        opened.Add(address);
        return true;
    }
}
