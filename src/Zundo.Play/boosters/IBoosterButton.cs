using Zundo.Platform;

namespace Zundo;

/// <summary>The footer button a picked booster is pressed from, as the booster sees it.</summary>
public interface IBoosterButton
{
    /// <summary>Where the active booster's visual appears.</summary>
    RectTransform? InstantiatePosition { get; }

    /// <summary>Links the button to its booster and the go-to-shop action, then shows it.</summary>
    void Link(Booster booster, Action? goToShop);
}
