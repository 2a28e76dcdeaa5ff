/*
 * Keeps the tab column and the caller's list in step: Clear empties both, and Add uses the list's
 * count to place the next tab.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The column of product tabs both shop windows fill: clearing it and adding one tab below the last.</summary>
public static class ShopTabs
{
    public static void Clear(RectTransform? parent, List<ShopThingHelper> tabs)
    {
        tabs.Clear();
        if (parent == null)
        {
            return;
        }
        // Counts down so that removing a child cannot shift the ones still to be visited. Children
        // without a ShopThingHelper stay.
        for (int i = parent.Owner.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.Owner.Children[i];
            if (child.GetComponent<ShopThingHelper>() != null)
            {
                Engine.Current.World.Destroy(child);
            }
        }
    }

    public static void Add(RectTransform parent, List<ShopThingHelper> tabs, ShopThingData data, float gap)
    {
        var tab = ShopThingHelper.Create(parent, data);
        if (tab == null)
        {
            return;
        }
        var rt = tab.Owner.GetComponent<RectTransform>()!;
        // With a gap of 20 the third tab lies at -2 * (130 + 20) = -300 from the top.
        rt.Place(new Vector2(0.5f, 1f), new Vector2(0, -tabs.Count * (ShopThingHelper.Size.Y + gap)), ShopThingHelper.Size, new Vector2(0.5f, 1f));
        tabs.Add(tab);
    }
}
