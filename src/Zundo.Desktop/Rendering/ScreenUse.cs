namespace Zundo.Desktop;

/// <summary>
/// Decides which textures a screen no longer needs. A texture stays while it was drawn since the screen
/// opened, warmed by the screen's loading, or drawn on this screen on an earlier visit (effects appear
/// only with the first match, a map section only when scrolled to); anything else is freed
/// <see cref="GraceFrames"/> after the screen opened. When the next screen starts loading, what is off the
/// screen now and was never drawn on the next one goes at once, so two screens' pictures do not pile up
/// while one loads (a level's effects while the map's sections decode). The software renderer keeps every texture in the
/// process's memory, so the map's sections would otherwise stay through a level and a level's effects
/// through the map.
/// </summary>
public sealed class ScreenUse
{
    /// <summary>Frames a new screen draws before what it did not draw is freed: a second at 60 frames a second.</summary>
    public const int GraceFrames = 60;

    int frame;
    int screen = -1;
    int activatedAt;
    int loadingSince = -1;
    int target = -1;
    bool loading;
    bool sweepDue;

    /// <summary>What one texture was used for.</summary>
    public sealed class Usage
    {
        internal int LastDrawn = -1;
        internal int LastWarmed = -1;
        internal ulong Screens;
    }

    /// <summary>Counts a frame; true once a frame when the open screen has drawn long enough to be swept.</summary>
    public bool NextFrame()
    {
        frame++;
        if (sweepDue && !loading && frame - activatedAt >= GraceFrames)
        {
            sweepDue = false;
            return true;
        }
        return false;
    }

    public void Drawn(Usage usage) => usage.LastDrawn = frame;

    /// <summary>Frames since the texture was last drawn or warmed; a screen's count of frames when never.</summary>
    public int IdleFrames(Usage usage) => frame - Math.Max(Math.Max(usage.LastDrawn, usage.LastWarmed), activatedAt);

    public void Warmed(Usage usage) => usage.LastWarmed = frame;

    /// <summary>A screen starts loading: what is warmed from now on is meant for it.</summary>
    public void Loading(int index)
    {
        loading = true;
        loadingSince = frame;
        target = index;
    }

    /// <summary>
    /// While a screen loads: whether the texture may go now, being off the screen (not drawn this frame or
    /// the one before) and never drawn on the screen that loads.
    /// </summary>
    public bool Leaves(Usage usage)
    {
        if (!loading || usage.LastDrawn >= frame - 1 || usage.LastWarmed >= loadingSince || Bit(target) is not { } next)
        {
            return false;
        }
        ulong screens = usage.Screens | (usage.LastDrawn >= activatedAt ? Bit(screen) ?? 0 : 0);
        return (screens & next) == 0;
    }

    /// <summary>A screen is built: the one before it is credited with what it drew, and a sweep follows its first frames.</summary>
    public void Activated(int index, IEnumerable<Usage> textures)
    {
        if (Bit(screen) is { } before)
        {
            foreach (var u in textures)
            {
                if (u.LastDrawn >= activatedAt)
                {
                    u.Screens |= before;
                }
            }
        }
        if (!loading)
        {
            loadingSince = frame;
        }
        loading = false;
        screen = index;
        // the frame now being stepped still draws under the count of the one before
        activatedAt = frame + 1;
        sweepDue = true;
    }

    /// <summary>Whether the texture was drawn on the open screen on an earlier visit.</summary>
    public bool UsedHereBefore(Usage usage) => Bit(screen) is { } now && (usage.Screens & now) != 0;

    /// <summary>Whether the open screen still needs the texture.</summary>
    public bool Keep(Usage usage) =>
        usage.LastDrawn >= activatedAt
        || usage.LastWarmed >= loadingSince
        || UsedHereBefore(usage);

    static ulong? Bit(int index) => index is >= 0 and < 64 ? 1UL << index : null;
}
