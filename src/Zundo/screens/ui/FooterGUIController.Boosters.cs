/*
 * Keeps the footer's row of booster buttons in step with the player's boosters. StartBoosters
 * subscribes to each booster's use event and builds the row; StopBoosters drops those
 * subscriptions. When an event fires, the one booster's button is replaced or removed, while
 * CreateBoostersPanel rebuilds the whole row. No list of buttons is stored: Helpers reads them
 * from the children of BoostersParent each time, and Arrange spaces out whatever it finds.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

public sealed partial class FooterGUIController
{
    const float BoosterSpacing = 180f;
    const float BoosterRowWidth = 600f;
    /// <summary>The buttons drawn larger than their tile, so they read as the footer's main content.</summary>
    const float BoosterScale = 1.15f;
    /// <summary>
    /// The list StartBoosters subscribed to, kept so that StopBoosters unsubscribes from that same
    /// list even if MatchPlayer.Instance has changed or gone by then.
    /// </summary>
    IReadOnlyList<Booster>? listened;

    void StartBoosters()
    {
        listened = MatchPlayer.Instance?.BoostHolder?.Boosters;
        if (listened != null)
        {
            foreach (var b in listened)
            {
                b.ChangeUseEvent += ChangeBoosterUseEventHandler;
            }
        }
        CreateBoostersPanel();
    }

    void StopBoosters()
    {
        if (listened != null)
        {
            foreach (var b in listened)
            {
                b.ChangeUseEvent -= ChangeBoosterUseEventHandler;
            }
            listened = null;
        }
    }

    /// <summary>One button for every picked booster, made anew.</summary>
    public void CreateBoostersPanel()
    {
        if (BoostersParent == null)
        {
            return;
        }
        // Helpers hands back a list of its own, so destroying buttons here cannot disturb the
        // loop.
        foreach (var h in Helpers())
        {
            Engine.World.Destroy(h.Owner);
        }
        var holder = MatchPlayer.Instance?.BoostHolder;
        if (holder != null)
        {
            foreach (var b in holder.Boosters)
            {
                if (b.Use)
                {
                    AddButton(b);
                }
            }
        }
        Arrange();
    }

    public void ChangeBoosterUseEventHandler(Booster booster)
    {
        if (BoostersParent == null)
        {
            return;
        }
        // The old button goes first, so a booster that is still in use ends up with one button and
        // not two.
        foreach (var h in Helpers())
        {
            if (ReferenceEquals(h.booster, booster))
            {
                Engine.World.Destroy(h.Owner);
            }
        }
        if (booster.Use)
        {
            AddButton(booster);
        }
        Arrange();
    }

    /// <summary>
    /// Needs BoostersParent to be set; both callers return early when it is null.
    /// </summary>
    void AddButton(Booster b) => b.CreateFooterBooster(BoostersParent!, p => FooterBoosterHelper.Build(p, b), () => GoToShop(b));

    /// <summary>The booster shop, narrowed to this booster.</summary>
    static void GoToShop(Booster b)
    {
        GameLog.Log("booster shop: " + UiKit.Number(b.ID) + " " + (b.GetImage()?.Name ?? "booster"));
        MatchGUIController.Instance?.ShowInGameShopBooster(UiKit.Number(b.ID), b.GetImage()?.Name);
    }

    List<FooterBoosterHelper> Helpers()
    {
        var list = new List<FooterBoosterHelper>();
        if (BoostersParent == null)
        {
            return list;
        }
        foreach (var child in BoostersParent.Owner.Children)
        {
            if (!child.IsDestroyed && child.GetComponent<FooterBoosterHelper>() is { } h)
            {
                list.Add(h);
            }
        }
        return list;
    }

    /// <summary>Spreads the buttons evenly over the row, closer together when there are many.</summary>
    void Arrange()
    {
        var list = Helpers();
        if (Bar != null)
        {
            Bar.Enabled = list.Count > 0;
        }
        // Reads BoostersParent without a check, so callers must have tested it.
        float width = BoostersParent!.SizeDelta.X;
        // With a row 600 wide, three buttons keep the full 180 and stand at -180, 0 and 180; five
        // get 600 / 5 = 120 and run from -240 to 240. A single button sits at 0.
        float step = list.Count <= 1 ? 0 : MathF.Min(BoosterSpacing, width / list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            var rt = list[i].RectTransform;
            if (rt != null)
            {
                rt.AnchoredPosition = new Vector2((i - (list.Count - 1) * 0.5f) * step, 0);
            }
        }
    }
}
