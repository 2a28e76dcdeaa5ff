namespace Zundo.Platform;

/// <summary>Which web addresses the game may open: absolute http and https ones, without spaces or control characters.</summary>
public static class WebAddress
{
    public static bool IsOpenable(string? address, out string normalised)
    {
        normalised = "";
        if (string.IsNullOrEmpty(address) || address.Length > 2048)
        {
            return false;
        }
        foreach (char ch in address)
        {
            if (char.IsWhiteSpace(ch) || char.IsControl(ch))
            {
                return false;
            }
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || uri.Host.Length == 0)
        {
            return false;
        }
        normalised = uri.AbsoluteUri;
        return true;
    }
}
