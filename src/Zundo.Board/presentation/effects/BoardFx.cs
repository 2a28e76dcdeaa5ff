using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The board's weighty effects, drawn from our own white pictures tinted at run time: bursts of
/// sparks, shards and debris (pooled), line beams, shock rings, a board-wide wave, a screen flash and
/// a screen shake. Flash and shake stay off, and the brightest bursts are toned down, while the
/// player's reduce-flashing switch is on.
/// </summary>
public static class BoardFx
{
    public const string FlashName = "screen flash";

    /// <summary>Bursts playing at once at most; a chain of blasts past it shows no more, which keeps its frames cheap.</summary>
    public const int MaxBursts = 16;

    [ThreadStatic]
    static List<ParticleBurst>? pool;

    [ThreadStatic]
    static uint seed;

    /// <summary>Whether anyone looks at the board; the simulator does not, and effects would only cost it time.</summary>
    public static bool Watched => Engine.HasCurrent && Engine.Current.Ui.LayoutEachStep;

    static Picture? Pic(string name) => Engine.Current.Assets.GetPicture(name);

    static float Calm => ComfortSettings.ReduceFlashing ? 0.5f : 1f;

    /// <summary>Sparks and shards in the piece's colour; <paramref name="heavy"/> for bomb blasts.</summary>
    public static void Burst(Vector3 position, Color tint, float scale, bool heavy)
    {
        if (!Watched)
        {
            return;
        }
        float calm = Calm;
        var bright = Color.Lerp(tint, Color.White, 0.45f).WithAlpha(calm);
        Play(new BurstLook(Pic("effects/fx_spark"), (int)((heavy ? 12 : 8) * calm), heavy ? 9f : 6f, 0.55f, heavy ? 0.5f : 0.4f, 4f, 0f, SortingOrder.MainExplode + 2, true), position, bright, scale);
        Play(new BurstLook(Pic("effects/fx_shard"), heavy ? 8 : 6, heavy ? 6f : 4.5f, 0.6f, heavy ? 0.6f : 0.5f, 9f, 720f, SortingOrder.MainExplode + 1, false), position, tint, scale);
    }

    /// <summary>Grey chunks thrown from a radial blast.</summary>
    public static void Debris(Vector3 position, float scale)
    {
        if (!Watched)
        {
            return;
        }
        Play(new BurstLook(Pic("effects/fx_debris"), 14, 8f, 0.7f, 0.7f, 14f, 540f, SortingOrder.MainExplode + 1, false), position, new Color(0.85f, 0.8f, 0.72f), scale);
    }

    static void Play(in BurstLook look, Vector3 position, Color tint, float scale)
    {
        if (look.Picture == null || look.Count <= 0)
        {
            return;
        }
        var burst = Take();
        if (burst == null)
        {
            return;
        }
        if (seed == 0)
        {
            seed = 0x9E3779B9u;
        }
        burst.Play(look, position, tint, scale, ref seed);
    }

    /// <summary>
    /// Makes, while the level is built, every burst and trail ghost play could ask for, so the first
    /// chains of a level allocate none; unused bursts still come into use in the order they were made.
    /// </summary>
    public static void Prepare()
    {
        if (!Watched)
        {
            return;
        }
        TrailGhostPark.Ensure();
        var list = pool ??= new();
        var world = Engine.Current.World;
        list.RemoveAll(b => b.Owner.IsDestroyed || b.Owner.World != world);
        while (list.Count < MaxBursts)
        {
            list.Add(Make(world));
        }
    }

    static ParticleBurst Make(World world)
    {
        var burst = world.Create("burst").AddComponent<ParticleBurst>();
        burst.Build();
        burst.Owner.SetActive(false);
        return burst;
    }

    static ParticleBurst? Take()
    {
        var list = pool ??= new();
        var world = Engine.Current.World;
        ParticleBurst? free = null;
        ParticleBurst? unused = null;
        int playing = 0;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var b = list[i];
            // a scene change or another engine leaves dead entries behind
            if (b.Owner.IsDestroyed || b.Owner.World != world)
            {
                list.RemoveAt(i);
                continue;
            }
            if (b.Playing)
            {
                playing++;
            }
            else if (b.Played)
            {
                free ??= b;
            }
            else
            {
                // the bursts come into use in the order they were made, as when each was made on need
                unused = b;
            }
        }
        if (free != null || playing >= MaxBursts)
        {
            return free;
        }
        if (unused != null)
        {
            unused.DrawAsNew();
            return unused;
        }
        // made on need where the level was not prepared (a board built outside play) and kept
        var burst = Make(world);
        list.Add(burst);
        return burst;
    }

    /// <summary>A bright beam with a glow along a line bomb's row or column.</summary>
    public static void Beam(Vector3 centre, bool horizontal, float length, Color tint)
    {
        if (!Watched)
        {
            return;
        }
        var glow = Fade(Pic("effects/fx_beam"), centre, SortingOrder.MainExplode + 3, Color.Lerp(tint, Color.White, 0.35f), 0.35f, 1f, 0.25f);
        if (glow == null)
        {
            return;
        }
        var sr = glow.GetComponent<SpriteRenderer>()!;
        var size = sr.Size;
        glow.LocalScale = new Vector3(Math.Max(1f, length) / size.X, 1f, 1f);
        glow.LocalRotation = horizontal ? 0f : 90f;
        // the beam narrows as it fades
        SimpleTween.Value(glow, 1.4f, 0.3f, 0.25f).SetOnUpdate(narrow, sr);
    }

    static readonly Action<object, float> narrow = static (s, v) =>
    {
        var sr = (SpriteRenderer)s;
        var size = Creator.SizeOf(sr.Picture);
        sr.Size = new Vector2(size.X, size.Y * v);
    };

    /// <summary>A shock ring growing to <paramref name="radius"/> world units.</summary>
    public static void Ring(Vector3 position, float radius, Color tint, float time)
    {
        if (!Watched)
        {
            return;
        }
        var pic = Pic("effects/fx_ring");
        float full = radius * 2f / Math.Max(0.01f, Creator.SizeOf(pic).X);
        Fade(pic, position, SortingOrder.MainExplode + 2, tint, 0.9f * Calm, full * 0.15f, time, full);
    }

    /// <summary>A ring that sweeps the whole board, for colour bombs.</summary>
    public static void Wave(Vector3 centre, Color tint) => Ring(centre, 14f, tint.WithAlpha(0.8f), 0.6f);

    /// <summary>A full-screen flash; never while reduce flashing is on.</summary>
    public static void Flash(float strength)
    {
        if (!Watched || ComfortSettings.ReduceFlashing)
        {
            return;
        }
        var cam = Engine.Current.Camera;
        var obj = Fade(Pic("effects/fx_flash"), new Vector3(cam.Center, 0), SortingOrder.GuiOverlay - 1, Color.White, Math.Clamp(strength, 0f, 1f), 1f, 0.22f);
        if (obj != null)
        {
            obj.Name = FlashName;
            // the world may fill a window wider than the 9:16 view
            var area = cam.DrawArea;
            obj.GetComponent<SpriteRenderer>()!.Size = new Vector2(area.Width, area.Height) / cam.PixelsPerUnit * 1.2f;
        }
    }

    /// <summary>A short screen shake; never while reduce flashing is on.</summary>
    public static void Shake(float amplitude, float time)
    {
        if (!Watched || ComfortSettings.ReduceFlashing)
        {
            return;
        }
        ScreenShake.Start(amplitude, time);
    }

    readonly record struct FadeCopy(SpriteAnimation Anim, SpriteRenderer Sprite);

    [ThreadStatic]
    static List<FadeCopy>? fades;

    /// <summary>A one-shot picture that grows and fades; a finished one is switched off and taken again by the next.</summary>
    static SceneObject? Fade(Picture? pic, Vector3 position, int order, Color tint, float alpha, float scaleFrom, float time, float scaleTo = 1f)
    {
        if (pic == null)
        {
            return null;
        }
        var (anim, sr) = TakeFade(pic, position, order);
        // drawn once before its animation starts: at its first opacity, or hidden while it still has to grow
        sr.Color = tint.WithAlpha(scaleFrom == 1f ? alpha : 0f);
        anim.Frames[0] = pic;
        anim.FrameTime = time;
        anim.AlphaFrom = alpha;
        anim.AlphaTo = 0f;
        anim.ScaleFrom = scaleFrom;
        anim.ScaleTo = scaleTo;
        return anim.Owner;
    }

    static FadeCopy TakeFade(Picture pic, Vector3 position, int order)
    {
        var list = fades ??= new();
        var world = Engine.Current.World;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var (a, sr) = list[i];
            if (a.IsDestroyed || a.Owner.World != world)
            {
                list.RemoveAt(i);
                continue;
            }
            if (a.Finished)
            {
                var obj = a.Owner;
                // a beam's narrowing may still hold it
                SimpleTween.Cancel(obj, false);
                obj.Name = pic.Name;
                obj.LocalScale = Vector3.One;
                obj.LocalRotation = 0f;
                obj.Position = position;
                sr.Picture = pic;
                sr.Size = Creator.SizeOf(pic);
                sr.SortingOrder = order;
                world.DrawAsNew(sr);
                a.Replay();
                return list[i];
            }
        }
        var made = Creator.CreateSprite(null, pic, position, order);
        var anim = made.Owner.AddComponent<SpriteAnimation>();
        anim.Frames = [pic];
        anim.DestroyAtEnd = false;
        anim.HideAtEnd = true;
        var copy = new FadeCopy(anim, made);
        list.Add(copy);
        return copy;
    }
}
