namespace Zundo.Platform;

/// <summary>
/// The desktop's stand-in for the advertising services, with no network: an ad is a full-window card
/// counting down <see cref="CardSeconds"/>; its close button skips it, the end of the count finishes it.
/// The banner is a strip at the bottom of the screen. With the setting <see cref="CardsKey"/> at 0 no card
/// is shown and every ad finishes at once.
/// </summary>
public sealed class LocalAdService : AdServiceBase
{
    public const string CardsKey = "zu_adcards";

    public float CardSeconds { get; set; } = 5f;

    public AdCard? Card { get; private set; }

    static bool CardsOn => !Engine.HasCurrent || Engine.Current.Settings.GetInt(CardsKey, 1) != 0;

    protected override void Present(AdShow show)
    {
        if (!Engine.HasCurrent || !CardsOn)
        {
            Complete(AdShowResult.Finished);
            return;
        }
        Card = AdCard.Open(Engine.Current.World, this, show, CardSeconds);
    }

    internal void CardGone(AdCard card, AdShowResult result)
    {
        if (ReferenceEquals(Card, card))
        {
            Card = null;
            Complete(result);
        }
    }

    protected override void PresentBanner(string unitId)
    {
        if (Engine.HasCurrent)
        {
            AdBanner.Open(Engine.Current.World);
        }
    }
}
