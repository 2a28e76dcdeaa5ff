using System.Collections;
using Zundo;
using Zundo.Platform;

// the scene components keep their own lower-case names, outside the game's namespace
#pragma warning disable CS8981

/// <summary>A share button: hands a subject and a text to the system's share sheet; desktop has none, so the text goes to the log.</summary>
public sealed class share : Component
{
    public string subject = "Zundo";
    public string body = "Come and play Zundo with me!";
    public string rateUsUrl = "https://zundo.example.org/store";

    public void OnAndroidTextSharingClick() => Engine.Routines.Start(Share(), Owner);

    public void OniOSTextSharingClick()
    {
    }

    public void RateUs() => Engine.OpenURL(rateUsUrl);

    IEnumerator Share()
    {
        yield return Routines.EndOfFrame;
        GameLog.Log("Share Via: " + subject + ": " + body);
    }
}
