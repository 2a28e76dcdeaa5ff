using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The booster tiles the mission, failure and profile windows offer: which boosters, in what order,
/// where they stand, and the shop each one leads to.
/// </summary>
public static class BoosterOffers
{
    public static readonly Vector2 TraySize = new(780, 240);
    public static readonly Vector2 RowBox = new(700, 180);
    public const float TrayGap = 150;
    public const float Step = 200f;

    /// <summary>A tray under a window's panel for the tiles; it moves and grows with the panel.</summary>
    public static RectTransform Tray(RectTransform panel)
    {
        var tray = UiKit.Panel(panel, TraySize, new Vector2(0, -panel.SizeDelta.Y * 0.5f - TrayGap), "panel", 72);
        tray.Owner.Name = "BoosterTray";
        return Ui.Node("Boosters", tray).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, RowBox);
    }

    /// <summary>
    /// At most <paramref name="count"/> of the inventory's boosters for a level window, the owned ones
    /// first: a new player sees the boosters it was given, not a shop badge in their place. Random order
    /// among the owned and among the rest. Extra moves are no use against a clock (nor extra time against
    /// moves): the level's own kind of extra takes the other's place.
    /// </summary>
    public static List<Booster> ForLevel(BoostersHolder? holder, int count)
    {
        var order = Shuffled(holder, b => b.Count > 0);
        order.AddRange(Shuffled(holder, b => b.Count <= 0));
        int other = order.FindIndex(b => IsLimit(b) && !b.SuitsLevel());
        int own = order.FindIndex(b => IsLimit(b) && b.SuitsLevel());
        if (other >= 0 && own > other)
        {
            var b = order[own];
            order.RemoveAt(own);
            order.Insert(other, b);
        }
        order.RemoveAll(b => !b.SuitsLevel());
        if (order.Count > count)
        {
            order.RemoveRange(Math.Max(0, count), order.Count - Math.Max(0, count));
        }
        return order;
    }

    static bool IsLimit(Booster b) => b.Effect is BoosterMovePlus5 or BoosterTimePlus;

    /// <summary>Every booster owned, in random order.</summary>
    public static List<Booster> Owned(BoostersHolder? holder) => Shuffled(holder, b => b.Count > 0);

    static List<Booster> Shuffled(BoostersHolder? holder, Func<Booster, bool> keep)
    {
        var order = holder == null ? new List<Booster>() : holder.Boosters.Where(keep).ToList();
        for (int i = order.Count - 1; i > 0; i--)
        {
            int j = Engine.Current.Random.Range(0, i + 1);
            (order[i], order[j]) = (order[j], order[i]);
        }
        return order;
    }

    /// <summary>Takes the old tiles out at once.</summary>
    public static void Clear(RectTransform parent)
    {
        foreach (var child in parent.Owner.Children.ToList())
        {
            Engine.Current.World.Destroy(child);
        }
    }

    /// <summary>Places tile <paramref name="i"/> of <paramref name="n"/> in rows of <paramref name="perRow"/>, centred, rows going down.</summary>
    public static void Place(MissionBoosterHelper tile, int i, int n, int perRow, float step = Step)
    {
        if (tile.RectTransform == null)
        {
            return;
        }
        int row = i / perRow;
        int inRow = Math.Min(perRow, n - row * perRow);
        int col = i % perRow;
        tile.RectTransform.AnchoredPosition = new Vector2((col - (inRow - 1) * 0.5f) * step, -row * step);
    }

    /// <summary>The booster shop narrowed to this booster, its picture's name as the caption.</summary>
    public static void ShopWithCaption(Booster b)
    {
        GameLog.Log("booster shop: " + UiKit.Number(b.ID) + " " + (b.GetImage()?.Name ?? "booster"));
        MatchGUIController.Instance?.ShowInGameShopBooster(UiKit.Number(b.ID), b.GetImage()?.Name);
    }

    /// <summary>The booster shop narrowed to this booster.</summary>
    public static void Shop(Booster b) => MatchGUIController.Instance?.ShowInGameShopBooster(UiKit.Number(b.ID));
}
