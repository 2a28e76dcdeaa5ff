namespace Zundo.Platform;

/// <summary>
/// Settings for a whole subtree: an alpha that multiplies every graphic below, whether its controls
/// react, and whether it takes pointer presses at all.
/// </summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>False makes every button, toggle, slider and input field below ignore the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets presses pass through this subtree to what lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>True unless an enabled group on the object or above it switches interaction off.</summary>
    public static bool AllowsInteraction(SceneObject? obj)
    {
        // every button asks every frame: one pass over each object's own list finds both the groups and the canvas
        for (var o = obj; o != null; o = o.Parent)
        {
            bool canvas = false;
            foreach (var c in o.ComponentList)
            {
                if (c is UiGroup { Interactable: false } g && g.IsActiveAndEnabled)
                {
                    return false;
                }
                canvas |= c is UiCanvas && !c.IsDestroyed;
            }
            if (canvas)
            {
                break;
            }
        }
        return true;
    }
}
