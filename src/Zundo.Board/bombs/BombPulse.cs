using Zundo.Platform;

namespace Zundo;

/// <summary>
/// A bomb's slow idle swell, on its drawn picture only: the bomb's own scale, which flights and
/// combinations read, is never touched, so play goes exactly as without it.
/// </summary>
public sealed class BombPulse : Component, IUpdatable
{
    /// <summary>Seconds of one swell and back.</summary>
    public const float Period = 1.6f;

    /// <summary>How much larger the picture grows at the top of a swell.</summary>
    public const float Amplitude = 0.06f;

    SpriteRenderer? sprite;

    /// <summary>The draw scale at game time <paramref name="time"/>: 1 at the start of every period.</summary>
    public static float ScaleAt(float time) => 1f + Amplitude * 0.5f * (1f - MathF.Cos(time * (2f * MathF.PI / Period)));

    public void Update()
    {
        sprite ??= GetComponent<SpriteRenderer>();
        if (sprite != null)
        {
            sprite.DrawScale = ScaleAt(Engine.Clock.Time);
        }
    }

    protected override void OnCloned(CloneMap map) => sprite = null;
}
