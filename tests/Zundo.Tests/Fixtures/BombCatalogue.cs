/*
 * Fills a test object set with bomb templates and computes the ids by which tests place them.
 * AddTo assigns three click bombs, three static bombs and three more on each piece template,
 * building every one through Bomb. Within a group the two line bombs come first, because the
 * radial one keeps references to them. Id is pure arithmetic and can be called before or after
 * AddTo.
 */
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>Bomb templates for the test catalogue: click and static bombs of each shape, and each piece kind's three carried bombs.</summary>
public static class BombCatalogue
{
    /// <summary>
    /// Only the last arm uses kind, and it takes every type other than the two named. Each kind
    /// owns three consecutive ids: kind 2 with a direction of value 1 gives DynamicBombStart + 7.
    /// </summary>
    public static int Id(BombType type, BombDir dir, int kind = 0) => type switch
    {
        BombType.DynamicClick => GameObjectsSet.ClickBombStart + (int)dir,
        BombType.StaticMatch => GameObjectsSet.StaticBombStart + (int)dir,
        _ => GameObjectsSet.DynamicBombStart + 3 * kind + (int)dir,
    };

    /// <summary>Adds the bombs; the explosion visuals are plain pictures that stay until the bomb removes them.</summary>
    public static void AddTo(GameObjectsSet set, bool sequenced = true)
    {
        set.dynamicClickBombObjectVertical = Bomb<DynamicClickBombLineVertObject>("click V", sequenced);
        set.dynamicClickBombObjectHorizontal = Bomb<DynamicClickBombLineHorObject>("click H", sequenced);
        var clickRad = Bomb<DynamicClickBombRadObject>("click R", sequenced);
        // The radial bomb shares the very line templates held by the set, not copies.
        clickRad.bombLineHorTemplate = set.dynamicClickBombObjectHorizontal;
        clickRad.bombLineVertTemplate = set.dynamicClickBombObjectVertical;
        set.dynamicClickBombObjectRadial = clickRad;
        set.staticMatchBombObjectVertical = Bomb<StaticMatchBombLineVertObject>("static V", sequenced);
        set.staticMatchBombObjectHorizontal = Bomb<StaticMatchBombLineHorObject>("static H", sequenced);
        var staticRad = Bomb<StaticMatchBombRadObject>("static R", sequenced);
        staticRad.bombLineHorTemplate = set.staticMatchBombObjectHorizontal;
        staticRad.bombLineVertTemplate = set.staticMatchBombObjectVertical;
        set.staticMatchBombObjectRadial = staticRad;
        foreach (var m in set.matchObjects)
        {
            // Empty slots in the piece list are allowed and get no bombs.
            if (m == null)
            {
                continue;
            }
            m.dynamicMatchBombObjectVertical = Bomb<DynamicMatchBombLineVertObject>(m.templateName + " V", sequenced);
            m.dynamicMatchBombObjectHorizontal = Bomb<DynamicMatchBombLineHorObject>(m.templateName + " H", sequenced);
            var rad = Bomb<DynamicMatchBombRadObject>(m.templateName + " R", sequenced);
            rad.bombLineHorTemplate = m.dynamicMatchBombObjectHorizontal;
            rad.bombLineVertTemplate = m.dynamicMatchBombObjectVertical;
            m.dynamicMatchBombObjectRadial = rad;
        }
        // Stays last, so that the reset sees every bomb already assigned.
        set.Reset();
    }

    /// <summary>
    /// Each bomb gets a blast object of its own, so changing one template's visual leaves the
    /// others alone.
    /// </summary>
    static T Bomb<T>(string name, bool sequenced) where T : BombObject, new()
    {
        var b = TestCatalogue.Template<T>(name);
        b.sequenced = sequenced;
        var blast = new SceneObject(name + " blast");
        blast.AddComponent<SpriteRenderer>();
        b.explodeAnimTemplate = blast;
        return b;
    }
}
