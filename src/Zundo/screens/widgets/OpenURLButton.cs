using Zundo.Platform;

namespace Zundo;

/// <summary>A button hook: opens its web address with the system when it has one.</summary>
public sealed class OpenURLButton : Component
{
    public string URL = "";

    public void OpenURL()
    {
        if (!string.IsNullOrEmpty(URL))
        {
            Engine.OpenURL(URL);
        }
    }
}
