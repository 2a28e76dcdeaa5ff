namespace Zundo.Platform;

/// <summary>
/// Takes its object's subtree out of the hierarchy order: it draws, and takes the pointer, as if it were a
/// canvas of sort order <see cref="Order"/> (a dragged piece above every window, a tutorial hand).
/// </summary>
public sealed class UiSortOrder : Component
{
    public int Order { get; set; }
}
