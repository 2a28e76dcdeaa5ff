namespace Zundo;

/// <summary>The booster shop window; for now only the booster asked for, which the footer, mission and failure windows set before it opens.</summary>
public class ShopBoosterWindowController : PopUpsController
{
    public static string? ID
    {
        get => GameSession.Current.Part<Request>().id;
        set => GameSession.Current.Part<Request>().id = value;
    }

    public static string? ShopCaption
    {
        get => GameSession.Current.Part<Request>().caption;
        set => GameSession.Current.Part<Request>().caption = value;
    }

    sealed class Request
    {
        public string? id;
        public string? caption;
    }
}
