namespace Zundo.Platform;

/// <summary>The keys the game reads besides typed characters.</summary>
public enum Key
{
    /// <summary>No key: the input is a typed character.</summary>
    None,
    Backspace,
    Delete,
    Enter,
    Escape,
    Tab,
    PageUp,
    PageDown,
    Home,
    End,
    /// <summary>The select-all chord (Ctrl+A).</summary>
    SelectAll,
}
