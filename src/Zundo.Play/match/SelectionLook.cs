using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// How the piece chosen by a first click shows it: a ring on its cell, a soft glow under it that
/// breathes, and a gentle bob of its pictures. Only the drawn pictures move, never the piece, and
/// every end of the selection puts them back exactly.
/// </summary>
public sealed class SelectionLook : Component, IUpdatable
{
    /// <summary>World units (cells) the pictures rise at the top of a bob.</summary>
    public const float BobHeight = 0.07f;

    /// <summary>Seconds of one bob up and down.</summary>
    public const float BobPeriod = 0.8f;

    readonly List<SpriteRenderer> nudged = new();
    SpriteRenderer? ring;
    SpriteRenderer? glow;
    GridCell? cell;
    float since;

    /// <summary>The piece shown as selected; null when none is.</summary>
    public GridObject? Piece { get; private set; }

    /// <summary>Shows the cell's movable object as selected; any earlier one is put back first.</summary>
    public void Show(GridCell at, Picture? ringPicture, Picture? glowPicture)
    {
        Hide();
        var piece = at.DynamicObject;
        if (piece == null)
        {
            return;
        }
        Piece = piece;
        cell = at;
        since = Engine.Clock.Time;
        piece.Owner.GetComponentsInChildren(nudged);
        ring = Place(ring, ringPicture, at, SortingOrder.Base + 1);
        glow = Place(glow, glowPicture, at, SortingOrder.Under);
    }

    /// <summary>Ends the look: pictures back in place, ring and glow hidden.</summary>
    public void Hide()
    {
        foreach (var s in nudged)
        {
            s.DrawOffset = Vector2.Zero;
        }
        nudged.Clear();
        Piece = null;
        cell = null;
        ring?.Enabled = false;
        glow?.Enabled = false;
    }

    /// <summary>The shown piece still rests in its cell on a board that takes touch.</summary>
    public bool Holds(GridCell at)
    {
        var piece = Piece;
        return piece != null && !piece.IsDestroyed && ReferenceEquals(at, cell) && ReferenceEquals(at.DynamicObject, piece)
            && Vector3.DistanceSquared(piece.Owner.Position, at.Owner.Position) < 1e-8f
            && TouchPad.Instance is { IsActive: true };
    }

    public void Update()
    {
        if (Piece == null)
        {
            return;
        }
        // starts from rest, so the first frames do not jump
        float wave = 0.5f * (1f - MathF.Cos((Engine.Clock.Time - since) * (2f * MathF.PI / BobPeriod)));
        var offset = new Vector2(0f, BobHeight * wave);
        foreach (var s in nudged)
        {
            s.DrawOffset = offset;
        }
        glow?.Alpha = 0.7f + 0.3f * wave;
    }

    static SpriteRenderer? Place(SpriteRenderer? sprite, Picture? picture, GridCell at, int order)
    {
        if (picture == null)
        {
            return null;
        }
        if (sprite == null || sprite.IsDestroyed)
        {
            sprite = Creator.CreateSprite(at.Owner, picture, at.Owner.Position, order);
        }
        sprite.Owner.SetParent(at.Owner, false);
        sprite.Owner.LocalPosition = Vector3.Zero;
        sprite.Owner.LocalScale = Vector3.One;
        sprite.Enabled = true;
        return sprite;
    }

    protected override void OnDestroy() => Hide();
}
