using System.Runtime.CompilerServices;

namespace Zundo;

/// <summary>
/// The cell's objects by kind, found in one depth-first walk and kept until an object or component joins or
/// leaves the cell's subtree: the board asks for them many times a frame.
/// </summary>
public partial class GridCell
{
    List<GridObject> walked = new();
    int seenVersion;
    bool known;
    MatchObject? match;
    OverlayObject? overlay;
    UnderlayObject? underlay;
    BlockedObject? blocked;
    HiddenObject? hidden;
    DisabledObject? disabled;
    FallingObject? falling;
    TreasureObject? treasure;
    DynamicBlockerObject? dynamicBlocker;
    StaticMatchBombObject? staticMatchBomb;
    DynamicClickBombObject? dynamicClickBomb;
    DynamicMatchBombObject? dynamicMatchBomb;

    void ForgetObjects()
    {
        walked = new List<GridObject>();
        known = false;
    }

    // the check is asked hundreds of times a frame and lands inside each accessor; the walk stays out of line
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    GridCell Known() => known && Owner.TreeVersion == seenVersion ? this : Walk();

    // first found of each kind wins, as a walk for that kind alone would give
    [MethodImpl(MethodImplOptions.NoInlining)]
    GridCell Walk()
    {
        int version = Owner.TreeVersion;
        match = null;
        overlay = null;
        underlay = null;
        blocked = null;
        hidden = null;
        disabled = null;
        falling = null;
        treasure = null;
        dynamicBlocker = null;
        staticMatchBomb = null;
        dynamicClickBomb = null;
        walked.Clear();
        Owner.GetComponentsInChildren(walked);
        foreach (var o in walked)
        {
            switch (o)
            {
                case MatchObject m:
                    match ??= m;
                    break;
                case OverlayObject ov:
                    overlay ??= ov;
                    break;
                case UnderlayObject u:
                    underlay ??= u;
                    break;
                case BlockedObject b:
                    blocked ??= b;
                    break;
                case HiddenObject h:
                    hidden ??= h;
                    break;
                case DisabledObject d:
                    disabled ??= d;
                    break;
                case FallingObject f:
                    falling ??= f;
                    break;
                case TreasureObject t:
                    treasure ??= t;
                    break;
                case DynamicBlockerObject db:
                    dynamicBlocker ??= db;
                    break;
                case StaticMatchBombObject sb:
                    staticMatchBomb ??= sb;
                    break;
                case DynamicClickBombObject cb:
                    dynamicClickBomb ??= cb;
                    break;
            }
        }
        walked.Clear();
        dynamicMatchBomb = match?.Owner.GetComponentInChildren<DynamicMatchBombObject>();
        seenVersion = version;
        known = true;
        return this;
    }

    public MatchObject? Match => Known().match;

    public OverlayObject? Overlay => Known().overlay;

    public UnderlayObject? Underlay => Known().underlay;

    public BlockedObject? Blocked => Known().blocked;

    public HiddenObject? Hidden => Known().hidden;

    public DisabledObject? Disabled => Known().disabled;

    public FallingObject? Falling => Known().falling;

    public TreasureObject? Treasure => Known().treasure;

    public DynamicBlockerObject? DynamicBlocker => Known().dynamicBlocker;

    public StaticMatchBombObject? StaticMatchBomb => Known().staticMatchBomb;

    public DynamicClickBombObject? DynamicClickBomb => Known().dynamicClickBomb;

    /// <summary>The bomb carried by the cell's piece; null without a piece.</summary>
    public DynamicMatchBombObject? DynamicMatchBomb => Known().dynamicMatchBomb;
}
