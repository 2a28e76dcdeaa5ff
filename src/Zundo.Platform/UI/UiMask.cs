namespace Zundo.Platform;

/// <summary>Cuts the drawing of its object's children, and the presses they take, to its rectangle.</summary>
public sealed class UiMask : Component, IUiClipper
{
    public bool ClipsChildren => true;
}
