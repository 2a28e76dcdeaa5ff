using Zundo.Platform;

namespace Zundo;

/// <summary>The map screen's interface root: switches every button below it on or off while windows are open.</summary>
public sealed class StartMapGuiController : SingleInstance<StartMapGuiController>
{
    readonly List<UiSelectable> controls = new();

    public void SetControlActivity(bool activity)
    {
        controls.Clear();
        Owner.GetComponentsInChildren(controls);
        foreach (var c in controls)
        {
            c.Interactable = activity;
        }
    }

    public static void SetTextString(UiText? text, string value) => PopUpsController.SetTextString(text, value);

    public static void SetImageSprite(UiImage? image, Picture? sprite) => PopUpsController.SetImageSprite(image, sprite);
}
