using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The glow of a popping piece: a sprite on the piece that fades out, then is parked and lit again
/// for the next pop instead of being made anew.
/// </summary>
public static class PopGlow
{
    public const float FadeTime = 0.22f;

    static readonly Action<object, float> fade = static (s, a) => ((SpriteRenderer)s).Alpha = a;
    static readonly Action<object> park = static s => Park((SpriteRenderer)s);

    [ThreadStatic]
    static Stack<SpriteRenderer>? free;

    public static void Show(SceneObject piece, Picture picture, Color color)
    {
        var sr = Take(picture, piece);
        sr.Color = color;
        SimpleTween.Value(sr.Owner, 0.95f, 0f, FadeTime).SetEase(EaseAnim.EaseOutCubic).SetOnUpdate(fade, sr).AddCompleteCallBack(park, sr);
    }

    static SpriteRenderer Take(Picture picture, SceneObject piece)
    {
        var world = Engine.Current.World;
        var f = free ??= new();
        while (f.Count > 0)
        {
            var sr = f.Pop();
            // a scene change or another engine leaves dead ones behind
            if (sr.Owner.IsDestroyed || sr.Owner.World != world)
            {
                continue;
            }
            var o = sr.Owner;
            o.SetParent(piece, false);
            o.LocalScale = Vector3.One;
            o.Position = piece.Position;
            sr.Picture = picture;
            sr.Size = Creator.SizeOf(picture);
            sr.Enabled = true;
            world.DrawAsNew(sr);
            return sr;
        }
        return Creator.CreateSprite(piece, picture, piece.Position, SortingOrder.MainToFront + 1);
    }

    static void Park(SpriteRenderer sr)
    {
        if (sr.Owner.IsDestroyed)
        {
            return;
        }
        sr.Enabled = false;
        sr.Owner.SetParent(null, false);
        (free ??= new()).Push(sr);
    }
}
