using Zundo.Platform;

namespace Zundo;

public sealed partial class MissionWindowController
{
    /// <summary>Builds one booster tile; null uses the game's own tile.</summary>
    public Func<RectTransform, MissionBoosterHelper>? missionBoosterTemplate;
    public RectTransform? BoostersParent;
    public int boostersCount = 3;

    /// <summary>Tiles for a random few of the player's boosters, the owned ones first, to pick before play.</summary>
    public void CreateBoostersPanel()
    {
        if (BoostersParent == null)
        {
            return;
        }
        BoosterOffers.Clear(BoostersParent);
        var offers = BoosterOffers.ForLevel(MatchPlayer.Instance?.BoostHolder, boostersCount);
        for (int i = 0; i < offers.Count; i++)
        {
            var b = offers[i];
            var tile = MissionBoosterHelper.CreateMissionBooster(BoostersParent, missionBoosterTemplate, b, () => BoosterOffers.ShopWithCaption(b));
            BoosterOffers.Place(tile, i, offers.Count, offers.Count);
        }
    }
}
