using Zundo.Platform;

namespace Zundo;

/// <summary>One ghost of a <see cref="SpriteTrail"/>: fades out, then hands itself back to be parked.</summary>
public sealed class TrailGhost : Component
{
    SpriteRenderer? sprite;
    Color color;
    Action<TrailGhost>? park;
    Action<float>? onFade;
    Action? onFaded;

    public SpriteRenderer Sprite => sprite!;

    internal void Bind(SpriteRenderer sr, Action<TrailGhost> parkHandler)
    {
        sprite = sr;
        park = parkHandler;
        // made once per ghost, so a reused ghost fades without new delegates
        onFade = SetFade;
        onFaded = Faded;
    }

    internal void Fade(Color sourceColor, float from, float life)
    {
        color = sourceColor;
        SetFade(from);
        SimpleTween.Value(Owner, from, 0f, life).SetEase(EaseAnim.EaseOutCubic).SetOnUpdate(onFade).AddCompleteCallBack(onFaded);
    }

    void SetFade(float v)
    {
        if (sprite != null)
        {
            sprite.Color = color.WithAlpha(color.A * v);
        }
    }

    void Faded() => park?.Invoke(this);
}
