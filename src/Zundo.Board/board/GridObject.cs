using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Base of everything that stands in a cell: a copy of a catalogue template with an object id,
/// the hits it has taken and the callback through which it reports being collected.
/// </summary>
public partial class GridObject : Component
{
    /// <summary>Picture shown for this kind in target displays; the object's own picture when null.</summary>
    public Picture? GuiObjectImage;
    public int id;
    public bool canUseAsTarget;

    /// <summary>Template name, used by level files and diagnostics.</summary>
    public string templateName = "";

    protected SpriteRenderer? sRenderer;
    public Action<int>? TargetCollectEvent;
    protected TweenSeq? collectSequence;
    protected TweenSeq? hitDestroySeq;

    public int ID => id;

    public int Hits { get; set; }

    public string Name => templateName;

    public SpriteRenderer? SRenderer => sRenderer ??= Owner?.GetComponent<SpriteRenderer>();

    public Picture? ObjectImage => SRenderer?.Picture;

    public Picture? GuiImage => GuiObjectImage ?? ObjectImage;

    public Picture? GuiImageHover => GuiImage;

    public void Enumerate(int newId) => id = newId;

    /// <summary>The play loop of the cell this object was made in; it stays with the object when it leaves the cell.</summary>
    public IBoardContext? Board { get; protected set; }

    protected override void OnCloned(CloneMap map)
    {
        sRenderer = null;
        collectSequence = null;
        hitDestroySeq = null;
        TargetCollectEvent = null;
        flightBoard = null;
        Board = null;
    }

    /// <summary>Takes one hit; the base has nothing to lose.</summary>
    public virtual void Hit(GridCell? gCell, Action? completeCallBack) => completeCallBack?.Invoke();

    public virtual void CancellTweensAndSequences() => BreakSequences(true);

    /// <param name="tweens">False when the object's tweens were cancelled just before and nothing could start one since.</param>
    protected void BreakSequences(bool tweens)
    {
        collectSequence?.Break();
        hitDestroySeq?.Break();
        if (tweens)
        {
            SimpleTween.Cancel(Owner, false);
        }
        // a broken flight never counts; the board must not wait for it
        EndFlight();
    }

    public virtual void SetToFront(bool set)
    {
    }

    /// <summary>Copies this template into the cell (stand-alone without one); kinds refuse cells they cannot stand in.</summary>
    public GridObject? Create(GridCell? parent, Action<int>? targetCollectEvent) => Create(parent, 0, targetCollectEvent);

    /// <summary>As above, the copy starting with <paramref name="hits"/> hits taken; the template stays as the catalogue made it.</summary>
    public virtual GridObject? Create(GridCell? parent, int hits, Action<int>? targetCollectEvent)
    {
        var copy = Instantiate(parent, hits);
        copy.TargetCollectEvent = targetCollectEvent;
        return copy;
    }

    public virtual IReadOnlyList<Picture>? GetProtectionStateImages() => null;

    /// <summary>A live copy of this template at the cell's centre with scale 1 (a root at the origin without a cell).</summary>
    protected GridObject Instantiate(GridCell? parent, int hits)
    {
        var world = Engine.World;
        var obj = world.Instantiate(Owner, parent?.Owner);
        obj.LocalPosition = System.Numerics.Vector3.Zero;
        obj.LocalScale = System.Numerics.Vector3.One;
        var copy = obj.GetComponent<GridObject>()!;
        copy.Hits = hits;
        copy.Board = parent?.Board;
        return copy;
    }

    protected override void OnDestroy() => CancellTweensAndSequences();

    public bool ReferenceEquals(GridObject? other) => object.ReferenceEquals(this, other);

    public override string ToString() => GetType().Name + ": " + id;
}
