namespace Zundo;

/// <summary>The booster shop window; for now only the booster asked for, which the footer, mission and failure windows set before it opens.</summary>
public class ShopBoosterWindowController : PopUpsController
{
    [ThreadStatic]
    static string? id;

    [ThreadStatic]
    static string? shopCaption;

    public static string? ID
    {
        get => id;
        set => id = value;
    }

    public static string? ShopCaption
    {
        get => shopCaption;
        set => shopCaption = value;
    }
}
