using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// A burst of small sprites thrown out from a point, spinning, falling and fading. Its sprites are
/// made once; <see cref="BoardFx"/> parks the burst when it ends and plays it again later.
/// </summary>
public sealed class ParticleBurst : Component, IUpdatable
{
    public const int Capacity = 20;

    struct Particle
    {
        public SpriteRenderer Sprite;
        public Vector2 Velocity;
        public float Spin;
        public float Size;
    }

    readonly Particle[] parts = new Particle[Capacity];
    int count;
    float elapsed;
    float duration = 0.5f;
    float gravity;
    Color tint;

    public float Duration => duration;

    public bool Playing { get; private set; }

    /// <summary>Whether the burst has played since it was made.</summary>
    public bool Played { get; private set; }

    internal void Build()
    {
        for (int i = 0; i < Capacity; i++)
        {
            parts[i].Sprite = Creator.CreateSprite(Owner, null, Owner.Position, 0);
        }
    }

    /// <summary>Its sprites draw as if the burst had been made now.</summary>
    internal void DrawAsNew()
    {
        for (int i = 0; i < Capacity; i++)
        {
            Engine.World.DrawAsNew(parts[i].Sprite);
        }
    }

    internal void Play(in BurstLook look, Vector3 position, Color color, float scale, ref uint seed)
    {
        Owner.SetActive(true);
        Owner.Position = position;
        Playing = true;
        Played = true;
        elapsed = 0;
        duration = look.Life;
        gravity = look.Gravity * scale;
        tint = color;
        count = Math.Min(Capacity, look.Count);
        var size = Creator.SizeOf(look.Picture);
        for (int i = 0; i < Capacity; i++)
        {
            ref var p = ref parts[i];
            bool on = i < count;
            p.Sprite.Enabled = on;
            if (!on)
            {
                continue;
            }
            float ang = (i + Rand(ref seed) * 0.8f) / count * MathF.Tau;
            float speed = look.Speed * scale * (0.55f + 0.45f * Rand(ref seed));
            p.Velocity = new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * speed;
            p.Spin = look.Spin * (Rand(ref seed) - 0.5f);
            p.Size = look.Size * scale * (0.7f + 0.5f * Rand(ref seed));
            p.Sprite.Picture = look.Picture;
            p.Sprite.Size = size;
            p.Sprite.SortingOrder = look.Order;
            p.Sprite.Color = color;
            var o = p.Sprite.Owner;
            o.LocalPosition = Vector3.Zero;
            o.LocalScale = new Vector3(p.Size, p.Size, 1);
            // streaks point the way they fly
            o.LocalRotation = look.AlongFlight ? ang * 180f / MathF.PI : Rand(ref seed) * 360f;
        }
    }

    public void Update()
    {
        if (!Playing)
        {
            return;
        }
        float dt = Engine.Clock.DeltaTime;
        elapsed += dt;
        float t = Math.Min(1f, elapsed / Math.Max(0.001f, duration));
        float fade = 1f - t * t;
        float shrink = 1f - 0.6f * t;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref parts[i];
            p.Velocity.Y -= gravity * dt;
            p.Velocity *= 1f - 1.8f * dt;
            var o = p.Sprite.Owner;
            o.LocalPosition += new Vector3(p.Velocity * dt, 0);
            o.LocalRotation += p.Spin * dt;
            o.LocalScale = new Vector3(p.Size * shrink, p.Size * shrink, 1);
            p.Sprite.Color = tint.WithAlpha(tint.A * fade);
        }
        if (t >= 1f)
        {
            Playing = false;
            Owner.SetActive(false);
        }
    }

    /// <summary>A visual-only random source, so effects never move the game's own random sequence.</summary>
    internal static float Rand(ref uint seed)
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed & 0xFFFFFF) / (float)0x1000000;
    }
}
