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

    // a run played again waits out the frame it was called on, as a new copy starts only on the next;
    // a replayed one reads its scale then too
    long heldOn = -1;
    bool readScale;

    protected internal override void OnCloned(CloneMap map)
    {
        sprite = null;
        elapsed = 0;
        Finished = false;
        heldOn = -1;
        readScale = false;
    }

    protected internal override void Start()
    {
        sprite = Owner.GetComponent<SpriteRenderer>();
        baseScale = Owner.LocalScale;
        Apply(0);
    }

    public void Update()
    {
        if (heldOn >= 0)
        {
            if (Engine.Clock.FrameCount == heldOn)
            {
                return;
            }
            heldOn = -1;
            if (readScale)
            {
                readScale = false;
                baseScale = Owner.LocalScale;
            }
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
                    Hide();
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

    /// <summary>Ends as a run with <see cref="HideAtEnd"/> does: switched off, waiting at <see cref="ParkAt"/>; a copy made ahead waits so too.</summary>
    public void Hide()
    {
        Finished = true;
        Owner.SetActive(false);
        if (ParkAt is { IsDestroyed: false } park)
        {
            Owner.SetParent(park, false);
        }
    }

    /// <summary>Plays again from the first picture, at the object's present scale; switches the object on. Its steps begin on the next frame, as a new copy's would.</summary>
    public void Restart()
    {
        elapsed = 0;
        Finished = false;
        baseScale = Owner.LocalScale;
        Enabled = true;
        Owner.SetActive(true);
        Apply(0);
        heldOn = Engine.Clock.FrameCount;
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
        heldOn = Engine.Clock.FrameCount;
        readScale = true;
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
