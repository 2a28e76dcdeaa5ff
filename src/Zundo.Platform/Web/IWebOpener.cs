namespace Zundo.Platform;

/// <summary>Opens a web address in the system's browser or store; only http and https addresses are opened.</summary>
public interface IWebOpener
{
    /// <summary>False when the address was refused or could not be handed on.</summary>
    bool Open(string address);

    /// <summary>An absolute http or https address.</summary>
    static bool IsAllowed(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
