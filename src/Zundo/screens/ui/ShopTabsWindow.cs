using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// What both shop windows are: a column of product tabs filled anew on every opening, a flag showing
/// there are more tabs to scroll to, and a close button.
/// </summary>
public abstract class ShopTabsWindow : PopUpsController
{
    public RectTransform? ThingsParent;
    public SceneObject? scrollFlag;
    public List<ShopThingHelper> shopThings = new();

    /// <summary>Adds the scroll flag and the close button to the panel.</summary>
    protected void BuildFlagAndClose(RectTransform panel, Vector2 scrollFlagPosition, Vector2 closePosition)
    {
        scrollFlag = UiKit.Icon(panel, "ScrollFlag", UiKit.Pic("icon_next"), scrollFlagPosition, new Vector2(80, 80)).Owner;
        UiKit.Button(panel, "Close", "Close", closePosition, "red", "wide").ClickEvent += Close_Click;
    }

    public override void RefreshWindow()
    {
        base.RefreshWindow();
        CreateThingTab();
    }

    /// <summary>Fills the column with this window's products.</summary>
    public abstract void CreateThingTab();

    public override bool Back() => Press(Close_Click);

    public void Close_Click() => CloseWindow();
}
