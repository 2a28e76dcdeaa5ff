namespace Zundo.Platform;

/// <summary>Opens a web address in the system's browser or store; only http and https addresses are opened.</summary>
public interface IWebOpener
{
    /// <summary>False when the address was refused or could not be handed on.</summary>
    bool Open(string address);

    /// <summary>An absolute http or https address with a host, without spaces or control characters.</summary>
    static bool IsAllowed(string? address) => WebAddress.IsOpenable(address, out _);
}
