namespace Zundo.Platform;

/// <summary>
/// Plays a sequence of pictures on the object's sprite over game time, optionally growing and fading,
/// and removes the object at the end unless it loops. Its <see cref="Duration"/> is known in advance.
/// </summary>
public sealed class SpriteAnimation : Component, IUpdatable
{
    SpriteRenderer? sprite;
    float elapsed;

    public Picture?[] Frames { get; set; } = [];

    public float FrameTime { get; set; } = 0.05f;

    public bool Loop { get; set; }

    public float ScaleFrom { get; set; } = 1f;

    public float ScaleTo { get; set; } = 1f;

    public float AlphaFrom { get; set; } = 1f;

    public float AlphaTo { get; set; } = 1f;

    /// <summary>Remove the object when a non-looping run ends.</summary>
    public bool DestroyAtEnd { get; set; } = true;

    /// <summary>Without <see cref="DestroyAtEnd"/>: switch the object off at the end, so a pool can play it again (<see cref="Restart"/>).</summary>
    public bool HideAtEnd { get; set; }

    /// <summary>With <see cref="HideAtEnd"/>: where the finished object waits, so the object it played on may go without taking it.</summary>
    public SceneObject? ParkAt { get; set; }

    /// <summary>A finished run has switched its object off (<see cref="HideAtEnd"/>).</summary>
    public bool Finished { get; private set; }

    public float Duration => Math.Max(1, Frames.Length) * FrameTime;

    System.Numerics.Vector3 baseScale;

    // a replayed run reads its scale at its first step, as a new copy reads it when it starts
    long replayedOn = -1;

    protected internal override void OnCloned(CloneMap map)
    {
        sprite = null;
        elapsed = 0;
        Finished = false;
    }

    protected internal override void Start()
    {
        sprite = Owner.GetComponent<SpriteRenderer>();
        baseScale = Owner.LocalScale;
        Apply(0);
    }

    public void Update()
    {
        if (replayedOn >= 0)
        {
            if (Engine.Clock.FrameCount == replayedOn)
            {
                return;
            }
            replayedOn = -1;
            baseScale = Owner.LocalScale;
        }
        elapsed += Engine.Clock.DeltaTime;
        float d = Duration;
        if (elapsed >= d)
        {
            if (Loop)
            {
                elapsed %= d;
            }
            else
            {
                Apply(1);
                if (DestroyAtEnd)
                {
                    Engine.World.Destroy(Owner);
                }
                else if (HideAtEnd)
                {
                    Finished = true;
                    Owner.SetActive(false);
                    if (ParkAt is { IsDestroyed: false } park)
                    {
                        Owner.SetParent(park, false);
                    }
                }
                else
                {
                    Enabled = false;
                }
                return;
            }
        }
        Apply(elapsed / d);
    }

    /// <summary>Plays again from the first picture, at the object's present scale; switches the object on.</summary>
    public void Restart()
    {
        elapsed = 0;
        Finished = false;
        baseScale = Owner.LocalScale;
        Enabled = true;
        Owner.SetActive(true);
        Apply(0);
    }

    /// <summary>
    /// Plays again from the first picture as a copy made now would: the frame it is called on does not count,
    /// and the scale it grows from is the object's at the next step, so the caller may size the object first.
    /// </summary>
    public void Replay()
    {
        elapsed = 0;
        Finished = false;
        Enabled = true;
        Owner.SetActive(true);
        replayedOn = Engine.Clock.FrameCount;
    }

    void Apply(float t)
    {
        if (sprite == null)
        {
            return;
        }
        if (Frames.Length > 0)
        {
            int i = Math.Min(Frames.Length - 1, (int)(t * Frames.Length));
            sprite.Picture = Frames[i];
        }
        float s = ScaleFrom + (ScaleTo - ScaleFrom) * t;
        Owner.LocalScale = baseScale * s;
        sprite.Alpha = AlphaFrom + (AlphaTo - AlphaFrom) * t;
    }
}
