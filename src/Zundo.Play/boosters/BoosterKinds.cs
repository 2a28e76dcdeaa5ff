using Zundo.Platform;

namespace Zundo;

/// <summary>The effects of the booster kinds by the names the catalogue gives them.</summary>
public static class BoosterKinds
{
    /// <summary>Adds the effect of that kind to the object; null for an unknown kind.</summary>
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

    /// <summary>The effect of the template's kind on a copy of it, with the template's data; null for an unknown kind.</summary>
    public static BoosterFunc? AddEffect(SceneObject copy, BoosterFunc template)
    {
        var effect = Add(copy, template.kind);
        effect?.CopyData(template);
        return effect;
    }

    /// <summary>A detached effect of the template's kind, for questions asked without a visual (its area, whether it suits the level).</summary>
    public static BoosterFunc Prototype(BoosterFunc template) =>
        AddEffect(new SceneObject(template.kind), template) ?? template;
}
