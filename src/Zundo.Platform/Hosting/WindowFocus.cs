namespace Zundo.Platform;

/// <summary>Whether the game's window has the player's attention: the backend clears it when the window loses focus or is minimised.</summary>
public sealed class WindowFocus
{
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised with the new state when it changes.</summary>
    public event Action<bool>? Changed;

    public void Set(bool focused)
    {
        if (focused == HasFocus)
        {
            return;
        }
        HasFocus = focused;
        Changed?.Invoke(focused);
    }
}
