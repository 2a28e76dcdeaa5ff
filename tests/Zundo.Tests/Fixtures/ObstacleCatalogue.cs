/*
 * Extends the piece catalogue with obstacle templates that tests place by the id constants. Create
 * adds them list by list through small builders, which share Kind for the base template and States
 * for the pictures of the protection states. Templates of the same class differ only in the few
 * properties passed to their builder, so a test can pick the behaviour it needs by id.
 */
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>The test catalogue with one or two templates of every obstacle kind, pictures named after their states.</summary>
public static class ObstacleCatalogue
{
    /// <summary>
    /// Ids within a group run in the order Create adds its templates: stone then metal, ice then
    /// chain, crate and creep. Reordering those calls, or inserting one in the middle, would make
    /// the constants point at the wrong obstacle.
    /// </summary>
    public const int Stone = 100;
    public const int Metal = 101;
    public const int Ice = 100000;
    public const int Chain = 100001;
    public const int Crate = 100002;
    public const int Creep = 100003;
    public const int Jelly = 200000;
    public const int Moss = 200001;
    public const int Acorn = 500000;
    public const int Bell = 500001;
    public const int Blocker = 600000;
    public const int Mark = 800000;
    public const int Chest = 900000;

    public static GameObjectsSet Create(int pieceKinds = 6)
    {
        var set = TestCatalogue.Create(pieceKinds);
        set.blockedObjects.Add(Blocked("stone", 2, true));
        // Zero states gives metal an empty picture list, and it is the blocked template marked as
        // not destroyable.
        set.blockedObjects.Add(Blocked("metal", 0, false));
        var ice = Overlay("ice", BlockProps.OnlyTouch, 2, false);
        // Ice is the one obstacle here given a hit animation.
        ice.hitAnimTemplate = HitEffect("ice hit");
        set.overlayObjects.Add(ice);
        set.overlayObjects.Add(Overlay("chain", BlockProps.BlockMatch, 1, false));
        set.overlayObjects.Add(Overlay("crate", BlockProps.BlockMovement, 2, false));
        set.overlayObjects.Add(Overlay("creep", BlockProps.OnlyTouch, 1, true));
        set.underlayObjects.Add(Underlay("jelly", 2, false, false));
        set.underlayObjects.Add(Underlay("moss", 1, true, true));
        set.fallingObjects.Add(Falling("acorn", false));
        set.fallingObjects.Add(Falling("bell", true));
        var blocker = Kind<DynamicBlockerObject>("blocker");
        blocker.protectionStateImages = States("blocker", 2);
        set.dynamicBlockerObjects.Add(blocker);
        set.hiddenObjects.Add(Kind<HiddenObject>("mark"));
        set.treasureObjects.Add(Kind<TreasureObject>("chest"));
        return set;
    }

    /// <summary>A short frame animation that removes itself when it has played.</summary>
    static SceneObject HitEffect(string name)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<SpriteRenderer>().Picture = new Picture(name, 192, 192);
        var anim = obj.AddComponent<SpriteAnimation>();
        anim.Frames = [.. Enumerable.Range(0, 6).Select(i => new Picture($"{name}_{i}", 192, 192))];
        // Six frames at 0.05 each make a run of 0.3.
        anim.FrameTime = 0.05f;
        return obj;
    }

    /// <summary>Pictures "kind_1" … "kind_n"; the object itself shows "kind_0".</summary>
    static List<Picture> States(string kind, int n)
    {
        // Counting starts at 1 because Kind has already put picture 0 on the renderer. For "ice"
        // and 2 the list is ice_1, ice_2; for 0 it is empty.
        var list = new List<Picture>();
        for (int i = 1; i <= n; i++)
        {
            list.Add(new Picture($"{kind}_{i}", 128, 128));
        }
        return list;
    }

    /// <summary>
    /// Needs a template whose owner already carries a SpriteRenderer. Every obstacle built here may
    /// also serve as a level target.
    /// </summary>
    static T Kind<T>(string name) where T : GridObject, new()
    {
        var t = TestCatalogue.Template<T>(name);
        t.Owner.GetComponent<SpriteRenderer>()!.Picture = new Picture(name + "_0", 128, 128);
        t.canUseAsTarget = true;
        return t;
    }

    static BlockedObject Blocked(string name, int states, bool destroyable)
    {
        var b = Kind<BlockedObject>(name);
        b.protectionStateImages = States(name, states);
        b.destroyable = destroyable;
        return b;
    }

    /// <summary>
    /// The props value decides what the overlay blocks, while expanded adds an Expanded component
    /// to the template's owner instead of setting a field.
    /// </summary>
    static OverlayObject Overlay(string name, BlockProps props, int states, bool expanded)
    {
        var o = Kind<OverlayObject>(name);
        o.blockProps = props;
        o.protectionStateImages = States(name, states);
        if (expanded)
        {
            o.Owner.AddComponent<Expanded>();
        }
        return o;
    }

    /// <summary>
    /// Self-healing and expansion are independent switches; moss turns both on and jelly neither.
    /// </summary>
    static UnderlayObject Underlay(string name, int states, bool selfHealing, bool expanded)
    {
        var u = Kind<UnderlayObject>(name);
        u.protectionStateImages = States(name, states);
        u.self_healing = selfHealing;
        if (expanded)
        {
            u.Owner.AddComponent<Expanded>();
        }
        return u;
    }

    /// <summary>
    /// Falling objects get no protection states; acorn and bell differ in whether they can be
    /// swapped.
    /// </summary>
    static FallingObject Falling(string name, bool canSwap)
    {
        var f = Kind<FallingObject>(name);
        f.canSwap = canSwap;
        return f;
    }
}
