using System.Numerics;
using Zundo.Platform;

namespace Zundo;

public sealed partial class MissionWindowController
{
    /// <summary>Builds one booster tile; null uses the game's own tile.</summary>
    public Func<RectTransform, MissionBoosterHelper>? missionBoosterTemplate;
    public RectTransform? BoostersParent;
    public int boostersCount = 3;

    /// <summary>A tray under the window's panel for the booster tiles; it moves and grows with the panel.</summary>
    static RectTransform BoosterTray(RectTransform panel)
    {
        var tray = UiKit.Panel(panel, new Vector2(780, 240), new Vector2(0, -panel.SizeDelta.Y * 0.5f - 150), "panel", 72);
        tray.Owner.Name = "BoosterTray";
        return Ui.Node("Boosters", tray).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700, 180));
    }

    /// <summary>Tiles for a random few of the player's boosters, to pick before play.</summary>
    public void CreateBoostersPanel()
    {
        if (BoostersParent == null)
        {
            return;
        }
        foreach (var child in BoostersParent.Owner.Children.ToList())
        {
            Engine.World.Destroy(child);
        }
        var holder = MatchPlayer.Instance?.BoostHolder;
        if (holder == null)
        {
            return;
        }
        var order = holder.Boosters.ToList();
        for (int i = order.Count - 1; i > 0; i--)
        {
            int j = Engine.Random.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
        int n = Math.Min(order.Count, boostersCount);
        const float step = 200f;
        for (int i = 0; i < n; i++)
        {
            var b = order[i];
            var tile = MissionBoosterHelper.CreateMissionBooster(BoostersParent, missionBoosterTemplate, b, () => GoToShop(b));
            if (tile.RectTransform != null)
            {
                tile.RectTransform.AnchoredPosition = new Vector2((i - (n - 1) * 0.5f) * step, 0);
            }
        }
    }

    /// <summary>The booster shop, narrowed to this booster.</summary>
    static void GoToShop(Booster b)
    {
        GameLog.Log("booster shop: " + UiKit.Number(b.ID) + " " + (b.GetImage()?.Name ?? "booster"));
        MatchGUIController.Instance?.ShowInGameShopBooster(UiKit.Number(b.ID), b.GetImage()?.Name);
    }
}
