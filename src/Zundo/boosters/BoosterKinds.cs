using Zundo.Platform;

namespace Zundo;

/// <summary>The booster kinds by the names the catalogue gives them.</summary>
public static class BoosterKinds
{
    /// <summary>Adds the effect of that kind to the template; null for an unknown kind.</summary>
    public static BoosterFunc? Add(SceneObject obj, string kind) => kind switch
    {
        "MovesPlus5" => obj.AddComponent<BoosterMovePlus5>(),
        "TimePlus30" => obj.AddComponent<BoosterTimePlus>(),
        "Shuffle" => obj.AddComponent<BoosterShuffle>(),
        "Hammer" => obj.AddComponent<BoosterHammer>(),
        "Explosive" => obj.AddComponent<BoosterExplosive>(),
        "Bomb" => obj.AddComponent<BoosterBomb>(),
        "ColorBomb" => obj.AddComponent<BoosterColorBomb>(),
        "Magnet" => obj.AddComponent<BoosterMagnet>(),
        "Wand" => obj.AddComponent<BoosterWand>(),
        _ => null,
    };
}
