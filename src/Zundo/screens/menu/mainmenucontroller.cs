using Zundo;
using Zundo.Platform;

// the scene components keep their own lower-case names, outside the game's namespace
#pragma warning disable CS8981

/// <summary>
/// The main menu over the map: Play uncovers the map; the privacy notice comes once, at the first
/// opening; a background is drawn at random from all of them each time the menu shows.
/// </summary>
public sealed class mainmenucontroller : Component
{
    public const string PrivacyKey = "privacyvalue";

    public string? buttonsound = "button_click";
    public SceneObject? privacyPolicy;
    public List<Picture?> backgrounds = new();
    public UiImage? img;
    public int randomvalue;
    public int privacypolicyvalue;
    public string privacyPolicyUrl = "https://zundo.example.org/privacy";
    public string rateUsUrl = "https://zundo.example.org/store";

    protected override void OnEnable()
    {
        var store = Engine.Settings;
        privacypolicyvalue = store.GetInt(PrivacyKey, 0);
        if (privacypolicyvalue == 0)
        {
            privacyPolicy?.SetActive(true);
            store.SetInt(PrivacyKey, 1);
        }
        if (backgrounds.Count > 0)
        {
            // every background may come up, the last one included
            randomvalue = Engine.Random.Range(0, backgrounds.Count);
            PopUpsController.SetImageSprite(img, backgrounds[randomvalue]);
        }
    }

    public void OnPlayclick()
    {
        PlaySound();
        Owner.SetActive(false);
    }

    public void OnRateusclick()
    {
        PlaySound();
        Engine.OpenURL(rateUsUrl);
    }

    public void OnPrivacyPolicyclick()
    {
        PlaySound();
        Engine.OpenURL(privacyPolicyUrl);
    }

    /// <summary>Closes the notice panel.</summary>
    public void OnPrivacyOkclick()
    {
        PlaySound();
        privacyPolicy?.SetActive(false);
    }

    void PlaySound() => SoundMaster.Instance?.PlayClip(0, buttonsound);

    protected override void OnCloned(CloneMap map)
    {
        privacyPolicy = map.Map(privacyPolicy);
        img = map.Map(img);
    }
}
