namespace Zundo.Platform;

/// <summary>The web opener without a system to hand addresses to (headless runs): it writes them to the log.</summary>
public sealed class LogWebOpener : IWebOpener
{
    readonly ILog log;

    public LogWebOpener(ILog log)
    {
        this.log = log;
    }

    public string? LastOpened { get; private set; }

    public bool Open(string address)
    {
        if (!IWebOpener.IsAllowed(address))
        {
            log.Log("web address refused: " + address);
            return false;
        }
        LastOpened = address;
        log.Log("open web address: " + address);
        return true;
    }
}
