using System.Numerics;

namespace Zundo.Platform;

/// <summary>
/// A picture drawn at its object's world transform, <see cref="Size"/> world units wide and high before scale.
/// Higher <see cref="SortingOrder"/> draws in front; equal orders keep creation order.
/// </summary>
public sealed class SpriteRenderer : Component
{
    internal long drawSeq;

    public Picture? Picture { get; set; }

    public Color Color { get; set; } = Color.White;

    public int SortingOrder { get; set; }

    /// <summary>Only the part inside this box is drawn (upright sprites only); null draws it whole.</summary>
    public WorldClip? Clip { get; set; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>A nudge of the drawn picture in world units (a bob); only drawing reads it, so the object's place stays exact.</summary>
    public Vector2 DrawOffset { get; set; }

    /// <summary>A size factor of the drawn picture only (an idle pulse); 1 draws it at its object's scale.</summary>
    public float DrawScale { get; set; } = 1f;

    /// <summary>Stable tie-breaker for equal draw orders.</summary>
    public long DrawSequence => drawSeq;

    public bool IsVisible => Picture != null && Color.A > 0f && IsActiveAndEnabled;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }
}
