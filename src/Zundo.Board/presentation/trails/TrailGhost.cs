/*
 * Fades a sprite to nothing, then passes itself to the trail it is bound to. Bind or Rebind must
 * name that trail before the fade ends, or nothing parks the ghost.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>One ghost of a <see cref="SpriteTrail"/>: fades out, then hands itself back to be parked.</summary>
public sealed class TrailGhost : Component
{
    SpriteRenderer? sprite;
    Color color;
    SpriteTrail? trail;
    /// <summary>
    /// The ghost arrives as an argument, so starting a fade allocates no closure.
    /// </summary>
    static readonly Action<object, float> onFade = static (s, v) => ((TrailGhost)s).SetFade(v);
    static readonly Action<object> onFaded = static s => ((TrailGhost)s).Faded();

    public SpriteRenderer Sprite => sprite!;

    internal void Bind(SpriteRenderer sr, SpriteTrail? owner)
    {
        sprite = sr;
        trail = owner;
    }

    /// <summary>Joins another trail.</summary>
    internal void Rebind(SpriteTrail owner) => trail = owner;

    internal void Fade(Color sourceColor, float from, float life)
    {
        color = sourceColor;
        SetFade(from);
        SimpleTween.Value(Owner, from, 0f, life).SetEase(EaseAnim.EaseOutCubic).SetOnUpdate(onFade, this).AddCompleteCallBack(onFaded, this);
    }

    void SetFade(float v)
    {
        if (sprite != null)
        {
            // The fade scales the source colour's own alpha: 0.5 at a fade of 0.7 gives 0.35.
            sprite.Color = color.WithAlpha(color.A * v);
        }
    }

    void Faded() => trail?.Park(this);
}
