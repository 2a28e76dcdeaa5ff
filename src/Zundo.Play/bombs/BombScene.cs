/*
 * Equips a board with its bomb services. Attach fills the board's bomb creator template if it is
 * empty, then adds a combiner unless the board's object already has one. The three combined bombs
 * are template objects that the combiner clones when two bombs meet, and they share one burst
 * object as their explosion.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>Builds the board's bomb services in code: the bomb creator template and the combiner with its three effects.</summary>
public static class BombScene
{
    public static void Attach(MatchBoard board, IAssets assets)
    {
        var glow = assets.GetPicture("effects/glow");
        if (board.bombCreatorTemplate == null)
        {
            var creator = new SceneObject("bomb creator").AddComponent<BombCreator>();
            creator.glow = glow;
            creator.scoreFlyer = new SceneObject("score flyer").AddComponent<ScoreFlyer>().Owner;
            board.bombCreatorTemplate = creator;
        }
        // The swap has a single combine handler, which a newly installed combiner overwrites, so a
        // board that has one keeps it and its templates.
        if (board.Owner.GetComponent<BombCombiner>() != null)
        {
            return;
        }
        var burst = Burst(assets);
        var combiner = board.Owner.AddComponent<BombCombiner>();
        combiner.glow = glow;
        // With a null template the combiner would still gather both bombs, then complete without
        // an explosion.
        combiner.radBombAndRadBombTemplate = Combined<CombinedRadBombAndRadBomb>("rad and rad", burst);
        combiner.radBombAndLineBombTemplate = Combined<CombinedRadBombAndLineBomb>("rad and line", burst);
        combiner.lineBombAndLineBombTemplate = Combined<CombinedLineBombAndLineBomb>("line and line", burst);
    }

    /// <summary>A combined bomb without a picture of its own: it shows the target bomb's.</summary>
    static T Combined<T>(string name, SceneObject burst) where T : CombinedBomb, new()
    {
        var obj = new SceneObject(name);
        // The picture stays unset so that the combiner can put the target bomb's picture and size
        // on the clone.
        obj.AddComponent<SpriteRenderer>().SortingOrder = SortingOrder.MainExplode - 1;
        var t = obj.AddComponent<T>();
        t.explodeTemplate = burst;
        t.explodeClip = "bomb_combo";
        return t;
    }

    static SceneObject Burst(IAssets assets)
    {
        var frames = new Picture?[8];
        for (int i = 0; i < frames.Length; i++)
        {
            frames[i] = assets.GetPicture("effects/combo_blast_" + i);
        }
        var obj = new SceneObject("combo blast");
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Picture = frames[0];
        sr.Size = Creator.SizeOf(frames[0]);
        var anim = obj.AddComponent<SpriteAnimation>();
        anim.Frames = frames;
        // One pass over the eight frames takes 8 * 0.06 = 0.48.
        anim.FrameTime = 0.06f;
        return obj;
    }
}
