using Zundo.Platform;

namespace Zundo;

/// <summary>A button hook: opens the store's rating page (the first address; the second is the other store's).</summary>
public sealed class RateUsButton : Component
{
    public string ANDROID_RATE_URL = "";
    public string IOS_RATE_URL = "";

    public void RateUs()
    {
        if (!string.IsNullOrEmpty(ANDROID_RATE_URL))
        {
            Engine.OpenURL(ANDROID_RATE_URL);
        }
    }
}
