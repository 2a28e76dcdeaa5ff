using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// How a collected object leaves the board, as one motion: it pops with a flash of its own colour,
/// then shrinks as it flies along a short curve, trailing ghosts, to where it counts. It is never
/// shown whole again after the pop, and it disappears on landing.
/// </summary>
public static class CollectFlight
{
    public const float PopTime = 0.08f;
    public const float PopScale = 1.3f;
    public const float LandScale = 0.35f;

    /// <summary>The pop: scale up, a glow of the object's colour, sparks and shards.</summary>
    public static void Pop(GridObject obj)
    {
        if (!BoardFx.Watched)
        {
            return;
        }
        var owner = obj.Owner;
        var home = owner.LocalScale;
        ScaleTween.Run(owner, 1f, PopScale, PopTime).SetEase(EaseAnim.EaseOutCubic);
        var tint = PieceTint.Of(obj.SRenderer?.Picture);
        var glowPic = Engine.Current.Assets.GetPicture("effects/glow");
        if (glowPic != null)
        {
            PopGlow.Show(owner, glowPic, Color.Lerp(tint, Color.White, 0.5f));
        }
        BoardFx.Burst(owner.Position, tint, home.X, heavy: false);
    }

    /// <summary>
    /// The flight to <paramref name="target"/>, landing after <paramref name="time"/> seconds, when the
    /// object counts; it shrinks on the way and is hidden on landing.
    /// </summary>
    public static void Fly(GridObject obj, Vector3 target, float time, float delay, bool popped)
    {
        var owner = obj.Owner;
        var start = owner.Position;
        if (!BoardFx.Watched)
        {
            // where no one looks (the simulator) the plain move stays, so its tweens run as they always did
            SimpleTween.Move(owner, start, target, 0.4f).SetEase(EaseAnim.EaseInQuad);
            return;
        }
        // a short bow to the side the target lies on, so the way reads as a throw, not a slide
        var d = target - start;
        var side = new Vector3(-d.Y, d.X, 0);
        float len = side.Length();
        var bend = len > 0.001f ? side / len * MathF.Min(1.5f, d.Length() * 0.18f) * (d.X >= 0 ? -1f : 1f) : Vector3.Zero;
        Trail(owner);
        CollectFlightPath.Start(obj, start, start + d * 0.35f + bend + new Vector3(0, 0.6f, 0), target, popped ? PopScale : 1f, time, delay);
    }

    /// <summary>The object arrives: at its target, out of sight. Called when it counts, so both happen on one frame.</summary>
    public static void Land(GridObject obj, Vector3 target)
    {
        if (obj.Owner.IsDestroyed || obj.SRenderer is not { Enabled: true } sr)
        {
            return;
        }
        obj.Owner.Position = target;
        sr.Enabled = false;
        obj.Owner.GetComponent<SpriteTrail>()?.Retire();
    }

    /// <summary>A trail behind an object that moves across the board (a bomb flying to its cell, a booster).</summary>
    public static void Trail(SceneObject? owner)
    {
        if (owner != null && BoardFx.Watched && owner.GetComponent<SpriteTrail>() == null)
        {
            owner.AddComponent<SpriteTrail>();
        }
    }
}
