using Zundo;
using Zundo.Platform;

#pragma warning disable CS8981 // the scene data names this component in lower case

/// <summary>An ad each time it becomes active, alternating across runs: a placement video, then an interstitial.</summary>
public sealed class showintersitialad : Component
{
    public const string AdValueKey = "advalue";

    public int advalue;

    protected override void Start()
    {
        advalue = Engine.Settings.GetInt(AdValueKey, 1);
        if (advalue == 1)
        {
            Engine.Settings.SetInt(AdValueKey, 2);
            SceneFind.First<videoads>()?.showvideoad();
            SceneFind.First<bannerads>()?.requestintersitial();
        }
        else
        {
            Engine.Settings.SetInt(AdValueKey, 1);
            SceneFind.First<bannerads>()?.showinterstialad();
        }
    }
}
