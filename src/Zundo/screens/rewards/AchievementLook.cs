/*
 * Chooses an achievement's caption and picture by its runtime type; the picture of a collect or
 * booster goal is looked up in the game's object catalogue.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>What an achievement's line says and shows: the goal's text and the picture of its object or booster.</summary>
public static class AchievementLook
{
    public static string Caption(Achievement a) => a switch
    {
        CollectGridObjectAchievement => "Collect",
        UseBoosterAchievement => "Use",
        DaysRowAchievement => "Days in a row",
        _ => "Goal",
    };

    public static Picture? Picture(Achievement a)
    {
        var catalogue = GameConstructSet.Instance?.gOSet;
        switch (a)
        {
            // Without a catalogue the guard fails and the goal falls through to the default
            // trophy; with one, an object that is not found gives null instead.
            case CollectGridObjectAchievement c when catalogue != null:
                return catalogue.GetObject(c.gridObject)?.GuiImage;
            case UseBoosterAchievement u when catalogue != null:
                foreach (var b in catalogue.BoosterObjects)
                {
                    if (b.id == u.boosterFunc)
                    {
                        // The GUI picture is preferred, and the object's own picture stands in
                        // when there is none.
                        return b.GuiObjectImage ?? b.ObjectImage;
                    }
                }
                return null;
            case DaysRowAchievement:
                return UiKit.Pic("icon_clock");
            default:
                return UiKit.Pic("icon_trophy");
        }
    }
}
