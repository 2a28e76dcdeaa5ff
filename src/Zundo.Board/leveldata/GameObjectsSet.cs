/*
 * Holds the templates in public fields and gives them ids the first time a query needs them.
 * Enumerate numbers each kind from its own start value and then builds byId, through which Get and
 * the typed lookups and Contain methods answer; boosters are kept out of that index and searched
 * in their list. The match view and the target list are cached separately, on first use. The
 * fields must therefore be filled before the first query, and after a later change Reset must be
 * called so that numbering, index and caches are built again.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The object catalogue: one template per kind of cell object, the cell templates and the
/// backgrounds. <see cref="Enumerate"/> numbers the templates by kind on first use.
/// </summary>
public sealed class GameObjectsSet : BaseScriptable
{
    /// <summary>
    /// Entries may be null here and in the template lists; numbering and views skip them.
    /// </summary>
    public List<Picture?> backGrounds = new();
    public GridCell? gridCellOdd;
    public GridCell? gridCellEven;
    public DisabledObject? disabledObject;
    public List<BlockedObject?> blockedObjects = new();
    public List<MatchObject?> matchObjects = new();
    public List<OverlayObject?> overlayObjects = new();
    public List<UnderlayObject?> underlayObjects = new();
    public DynamicClickBombObject? dynamicClickBombObjectVertical;
    public DynamicClickBombObject? dynamicClickBombObjectHorizontal;
    public DynamicClickBombObject? dynamicClickBombObjectRadial;
    public StaticMatchBombObject? staticMatchBombObjectVertical;
    public StaticMatchBombObject? staticMatchBombObjectHorizontal;
    public StaticMatchBombObject? staticMatchBombObjectRadial;
    /// <summary>
    /// Boosters are not in byId, so GetObject does not find them; ContainBoosterID searches this
    /// list.
    /// </summary>
    public List<BoosterFunc> boosterObjects = new();
    public List<DynamicBlockerObject?> dynamicBlockerObjects = new();
    public List<HiddenObject?> hiddenObjects = new();
    public List<FallingObject?> fallingObjects = new();
    public List<TreasureObject?> treasureObjects = new();
    /// <summary>
    /// Valid only while targetsCreated is set; after a Reset it holds the previous list until
    /// CreateTargets replaces it.
    /// </summary>
    List<GridObject> targetObjects = new();
    readonly Dictionary<int, GridObject> byId = new();
    bool enumerated;
    bool targetsCreated;

    /// <summary>
    /// Cells of the level data refer to templates by these numbers, so moving a start value changes
    /// what existing levels contain.
    /// </summary>
    public const int DisabledID = 1;
    /// <summary>
    /// Blocked ids have room for 900 templates, 100 to 999, before they meet the match ids;
    /// IsBlockedObject tests the same range.
    /// </summary>
    public const int BlockedStart = 100;
    public const int MatchStart = 1000;
    public const int OverlayStart = 100000;
    public const int UnderlayStart = 200000;
    public const int BoosterStart = 300000;
    /// <summary>
    /// The three bomb families share one block: click bombs take 400000 to 400002, static ones
    /// 400010 to 400012, and those carried by pieces count up from 400100.
    /// </summary>
    public const int ClickBombStart = 400000;
    public const int StaticBombStart = 400010;
    public const int DynamicBombStart = 400100;
    public const int FallingStart = 500000;
    public const int DynamicBlockerStart = 600000;
    public const int HiddenStart = 800000;
    public const int TreasureStart = 900000;

    /// <summary>
    /// This and the next two tests judge the number alone, so they hold even for an id that no
    /// template has.
    /// </summary>
    public static bool IsDisabledObject(int id) => id == DisabledID;

    public static bool IsBlockedObject(int id) => id >= 100 && id < 1000;

    /// <summary>
    /// The range ends just below DynamicBlockerStart; if a start value moves, these literals have
    /// to move with it.
    /// </summary>
    public static bool IsFallingObject(int id) => id >= 500000 && id <= 599999;

    /// <summary>Forgets the numbering and targets, as after a reload.</summary>
    public void Reset()
    {
        // The templates keep their old ids until the next query numbers them again. The cached
        // match view has to go too, or it would hide changes to matchObjects.
        enumerated = false;
        targetsCreated = false;
        matchView = null;
        byId.Clear();
    }

    /// <summary>
    /// Ids follow list order, so inserting, removing or reordering templates shifts the ids after
    /// that place, and with them the meaning of level data. Calls after the first return at once.
    /// </summary>
    public void Enumerate()
    {
        if (enumerated)
        {
            return;
        }
        // Set before the work, because Index reads properties that call Enumerate again; with the
        // flag still false they would recurse without end.
        enumerated = true;
        disabledObject?.Enumerate(DisabledID);
        Number(blockedObjects, BlockedStart);
        Number(matchObjects, MatchStart);
        Number(overlayObjects, OverlayStart);
        Number(underlayObjects, UnderlayStart);
        for (int k = 0; k < boosterObjects.Count; k++)
        {
            // The id is the start plus the list position, so the third booster gets 300002.
            boosterObjects[k].Enumerate(BoosterStart + k);
        }
        NumberBombs(ClickBombStart, dynamicClickBombObjectVertical, dynamicClickBombObjectHorizontal, dynamicClickBombObjectRadial);
        NumberBombs(StaticBombStart, staticMatchBombObjectVertical, staticMatchBombObjectHorizontal, staticMatchBombObjectRadial);
        // One counter runs across all pieces. If the first piece has three bombs they take 400100
        // to 400102, and a second piece with only a radial bomb gives it 400103.
        int counter = DynamicBombStart;
        foreach (var m in matchObjects)
        {
            if (m == null)
            {
                continue;
            }
            // Passes m.id on as the bomb's matchID, so the match pieces have to be numbered before
            // this loop.
            NumberDynamic(m.dynamicMatchBombObjectVertical, BombDir.Vertical, m.id, ref counter);
            NumberDynamic(m.dynamicMatchBombObjectHorizontal, BombDir.Horizontal, m.id, ref counter);
            NumberDynamic(m.dynamicMatchBombObjectRadial, BombDir.Radial, m.id, ref counter);
        }
        Number(fallingObjects, FallingStart);
        Number(dynamicBlockerObjects, DynamicBlockerStart);
        Number(hiddenObjects, HiddenStart);
        Number(treasureObjects, TreasureStart);
        // Has to come after all the numbering, since the index is keyed by the ids just given.
        Index();
        GameLog.Log("Enumerate");
    }

    /// <summary>One id → template index; where two kinds share an id the earlier kind of <see cref="GetObject"/> wins.</summary>
    void Index()
    {
        byId.Clear();
        if (disabledObject != null)
        {
            byId.TryAdd(DisabledID, disabledObject);
        }
        // The order decides only when ranges run into each other. A 901st blocked template would
        // get id 1000, like the first match piece; the piece is indexed first and TryAdd then
        // leaves the blocked one out.
        IndexAll(matchObjects);
        IndexAll(overlayObjects);
        IndexAll(underlayObjects);
        IndexAll(blockedObjects);
        IndexAll(StaticMatchBombObjects);
        IndexAll(DynamicMatchBombObjects);
        IndexAll(DynamicClickBombObjects);
        IndexAll(fallingObjects);
        IndexAll(hiddenObjects);
        IndexAll(treasureObjects);
        IndexAll(dynamicBlockerObjects);
    }

    void IndexAll<T>(IEnumerable<T?> templates) where T : GridObject
    {
        foreach (var t in templates)
        {
            if (t != null)
            {
                byId.TryAdd(t.id, t);
            }
        }
    }

    /// <summary>The template of that id if it is of kind <typeparamref name="T"/>, else null.</summary>
    public T? Get<T>(int id) where T : GridObject
    {
        Enumerate();
        // The cast makes the kind part of the question: asking for an overlay with the id of a
        // match piece gives null. With GridObject as T, each indexed kind fits.
        return byId.TryGetValue(id, out var t) ? t as T : null;
    }

    /// <summary>True when the catalogue has a template of kind <typeparamref name="T"/> with that id.</summary>
    public bool Contains<T>(int id) where T : GridObject => Get<T>(id) != null;

    /// <summary>
    /// The argument of a null-conditional call is not evaluated for a null entry, so gaps use up no
    /// id: a, null, b from 1000 gives 1000 and 1001.
    /// </summary>
    static void Number<T>(List<T?> list, int start) where T : GridObject
    {
        int next = start;
        foreach (var t in list)
        {
            t?.Enumerate(next++);
        }
    }

    /// <summary>
    /// Each shape has a fixed offset, unlike in Number: without a vertical click bomb the
    /// horizontal one still gets 400001. The direction is written here as well, and the lookups by
    /// shape rely on it.
    /// </summary>
    static void NumberBombs(int start, BombObject? vertical, BombObject? horizontal, BombObject? radial)
    {
        if (vertical != null)
        {
            vertical.bombDirection = BombDir.Vertical;
            vertical.Enumerate(start);
        }
        if (horizontal != null)
        {
            horizontal.bombDirection = BombDir.Horizontal;
            horizontal.Enumerate(start + 1);
        }
        if (radial != null)
        {
            radial.bombDirection = BombDir.Radial;
            radial.Enumerate(start + 2);
        }
    }

    /// <summary>
    /// An absent bomb uses up no number. The shape and the piece id stored here are what
    /// FindDynamic callers compare.
    /// </summary>
    static void NumberDynamic(DynamicMatchBombObject? bomb, BombDir dir, int matchId, ref int counter)
    {
        if (bomb == null)
        {
            return;
        }
        bomb.bombDirection = dir;
        bomb.matchID = matchId;
        bomb.Enumerate(counter++);
    }

    /// <summary>
    /// Copies the list without its null entries, so a position in the result can differ from the
    /// position in the source list.
    /// </summary>
    static IReadOnlyList<T> Present<T>(List<T?> list) where T : class
    {
        var result = new List<T>(list.Count);
        foreach (var t in list)
        {
            if (t != null)
            {
                result.Add(t);
            }
        }
        return result;
    }

    /// <summary>
    /// Numbers first, so the templates handed out carry their ids. Each call builds a new list; a
    /// caller that loops by index should keep the result.
    /// </summary>
    IReadOnlyList<T> View<T>(List<T?> list) where T : class
    {
        Enumerate();
        return Present(list);
    }

    /// <summary>
    /// Null until first asked for and again after Reset; pieces added to matchObjects in between do
    /// not show up in it.
    /// </summary>
    IReadOnlyList<MatchObject>? matchView;

    /// <summary>The match pieces, cached: the spawner asks for them for every new piece.</summary>
    public IReadOnlyList<MatchObject> MatchObjects => matchView ??= View(matchObjects);

    public IReadOnlyList<BlockedObject> BlockedObjects => View(blockedObjects);

    public IReadOnlyList<OverlayObject> OverlayObjects => View(overlayObjects);

    public IReadOnlyList<UnderlayObject> UnderlayObjects => View(underlayObjects);

    public IReadOnlyList<BoosterFunc> BoosterObjects
    {
        get
        {
            Enumerate();
            // Hands out the list itself and not a copy, so it reflects later additions, though
            // those have no id until a Reset and a new numbering.
            return boosterObjects;
        }
    }

    public IReadOnlyList<FallingObject> FallingObjects => View(fallingObjects);

    public IReadOnlyList<TreasureObject> TreasureObjects => View(treasureObjects);

    public IReadOnlyList<HiddenObject> HiddenObjects => View(hiddenObjects);

    public IReadOnlyList<DynamicBlockerObject> DynamicBlockerObjects => View(dynamicBlockerObjects);

    public DisabledObject? Disabled
    {
        get
        {
            // Ensures the marker has its id before it is handed out.
            Enumerate();
            return disabledObject;
        }
    }

    /// <summary>Vertical, horizontal, radial; absent ones as null.</summary>
    public IReadOnlyList<StaticMatchBombObject?> StaticMatchBombObjects
    {
        get
        {
            Enumerate();
            // Nulls are kept, unlike in the views, so that the position tells the shape.
            return [staticMatchBombObjectVertical, staticMatchBombObjectHorizontal, staticMatchBombObjectRadial];
        }
    }

    /// <summary>Vertical, horizontal, radial; absent ones as null.</summary>
    public IReadOnlyList<DynamicClickBombObject?> DynamicClickBombObjects
    {
        get
        {
            Enumerate();
            return [dynamicClickBombObjectVertical, dynamicClickBombObjectHorizontal, dynamicClickBombObjectRadial];
        }
    }

    /// <summary>For each match piece in order its vertical, horizontal and radial bomb; absent ones as null.</summary>
    public IReadOnlyList<DynamicMatchBombObject?> DynamicMatchBombObjects
    {
        get
        {
            Enumerate();
            var result = new List<DynamicMatchBombObject?>();
            foreach (var m in matchObjects)
            {
                if (m == null)
                {
                    continue;
                }
                // Each present piece adds exactly three entries, so the radial bomb of the second
                // present piece is at index 5; null pieces add none.
                result.Add(m.dynamicMatchBombObjectVertical);
                result.Add(m.dynamicMatchBombObjectHorizontal);
                result.Add(m.dynamicMatchBombObjectRadial);
            }
            return result;
        }
    }

    public IReadOnlyList<GridObject> TargetObjects
    {
        get
        {
            Enumerate();
            // The list is built on the first read and kept until Reset, so a later change of
            // canUseAsTarget has no effect before that.
            CreateTargets();
            return targetObjects;
        }
    }

    /// <summary>
    /// Counts the match pieces present, without null entries.
    /// </summary>
    public int RegularLength => MatchObjects.Count;

    public int BackGroundsCount => backGrounds.Count;

    /// <summary>Background by index, wrapped cyclically (negative indices too); null without backgrounds.</summary>
    public Picture? GetBackGround(int index)
    {
        if (backGrounds.Count == 0)
        {
            return null;
        }
        // The remainder keeps the sign of the index in C#, so a negative one needs the count
        // added. With three backgrounds, 4 gives 1, -1 gives 2 and -3 gives 0.
        int m = index % backGrounds.Count;
        return backGrounds[m < 0 ? m + backGrounds.Count : m];
    }

    /// <summary>
    /// Walks the pieces directly, without building the list of DynamicMatchBombObjects. Callers
    /// must call Enumerate first, because the shape and piece id they compare are set there.
    /// </summary>
    DynamicMatchBombObject? FindDynamic(Func<DynamicMatchBombObject, bool> match)
    {
        foreach (var m in matchObjects)
        {
            if (m == null)
            {
                continue;
            }
            foreach (var b in (ReadOnlySpan<DynamicMatchBombObject?>)[m.dynamicMatchBombObjectVertical, m.dynamicMatchBombObjectHorizontal, m.dynamicMatchBombObjectRadial])
            {
                if (b != null && match(b))
                {
                    return b;
                }
            }
        }
        return null;
    }

    /// <summary>The template of that id among every kind but boosters; 1 is the disabled marker.</summary>
    public GridObject? GetObject(int id) => Get<GridObject>(id);

    public MatchObject? GetMainObject(int id) => Get<MatchObject>(id);

    /// <summary>The match piece template of that name, or null.</summary>
    public MatchObject? GetMatchObjectByName(string name)
    {
        // The search itself needs no ids, but the piece returned should carry one. If names
        // repeat, the first in list order wins.
        Enumerate();
        foreach (var m in matchObjects)
        {
            if (m != null && m.templateName == name)
            {
                return m;
            }
        }
        return null;
    }

    public OverlayObject? GetOverlayObject(int id) => Get<OverlayObject>(id);

    public UnderlayObject? GetUnderlayObject(int id) => Get<UnderlayObject>(id);

    public BlockedObject? GetBlockedObject(int id) => Get<BlockedObject>(id);

    public StaticMatchBombObject? GetStaticMatchBombObject(int id) => Get<StaticMatchBombObject>(id);

    public DynamicMatchBombObject? GetDynamicMatchBombObject(int id) => Get<DynamicMatchBombObject>(id);

    public DynamicClickBombObject? GetDynamicClickBombObject(int id) => Get<DynamicClickBombObject>(id);

    public FallingObject? GetFallingObject(int id) => Get<FallingObject>(id);

    public HiddenObject? GetHiddenObject(int id) => Get<HiddenObject>(id);

    public TreasureObject? GetTreasureObject(int id) => Get<TreasureObject>(id);

    /// <summary>The first static match bomb of that shape; colour does not count.</summary>
    public StaticMatchBombObject? GetStaticMatchBombObject(BombDir bombDir, int matchID)
    {
        // The getter numbers the catalogue first, which also sets the bombDirection compared here.
        foreach (var b in StaticMatchBombObjects)
        {
            if (b != null && b.bombDirection == bombDir)
            {
                return b;
            }
        }
        return null;
    }

    /// <summary>The bomb of that shape carried by the piece kind <paramref name="matchID"/>.</summary>
    public DynamicMatchBombObject? GetDynamicMatchBombObject(BombDir bType, int matchID)
    {
        Enumerate();
        // Both values are needed: the shape alone would find the bomb of the first piece that has
        // one.
        return FindDynamic(b => b.bombDirection == bType && b.matchID == matchID);
    }

    /// <summary>
    /// The matchID has no effect, as click bombs belong to no piece kind.
    /// </summary>
    public DynamicClickBombObject? GetDynamicClickBombObject(BombDir bombDir, int matchID) => GetDynamicClickBombObject(bombDir);

    public DynamicClickBombObject? GetDynamicClickBombObject(BombDir bombDir)
    {
        foreach (var b in DynamicClickBombObjects)
        {
            if (b != null && b.bombDirection == bombDir)
            {
                return b;
            }
        }
        return null;
    }

    /// <summary>
    /// True only for a match piece: an id in use by another kind gives false, and so it is with the
    /// other tests built on Contains.
    /// </summary>
    public bool ContainMatchID(int id) => Contains<MatchObject>(id);

    public bool ContainOverlayID(int id) => Contains<OverlayObject>(id);

    public bool ContainUnderlayID(int id) => Contains<UnderlayObject>(id);

    public bool ContainBoosterID(int id)
    {
        // Booster ids are given by Enumerate too, so without this call the first query would
        // compare ids not yet set.
        Enumerate();
        return boosterObjects.Exists(b => b.id == id);
    }

    public bool ContainBlockedID(int id) => Contains<BlockedObject>(id);

    public bool ContainStaticMatchBombID(int id) => Contains<StaticMatchBombObject>(id);

    public bool ContainDynamicMatchBombID(int id) => Contains<DynamicMatchBombObject>(id);

    public bool ContainDynamicClickBombID(int id) => Contains<DynamicClickBombObject>(id);

    public bool ContainFallingObjectID(int id) => Contains<FallingObject>(id);

    public bool ContainDynamicBlockerID(int id) => Contains<DynamicBlockerObject>(id);

    public bool ContainHiddenObjectID(int id) => Contains<HiddenObject>(id);

    public bool ContainTreasureObjectID(int id) => Contains<TreasureObject>(id);

    public bool ContainTargetID(int id)
    {
        // Goes through the target list, so an id that exists in the catalogue but may not be a
        // target gives false.
        foreach (var t in TargetObjects)
        {
            if (t.id == id)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// An id counts as known only if a template carries it: 1 is unknown without a disabledObject.
    /// Boosters need their own test because GetObject does not cover them.
    /// </summary>
    public bool ContainID(int id) =>
        (id == DisabledID && Disabled != null) || GetObject(id) != null || ContainBoosterID(id);

    /// <summary>The templates that may be mission targets, in the order targets are set up and shown.</summary>
    public void CreateTargets()
    {
        if (targetsCreated)
        {
            return;
        }
        targetsCreated = true;
        var list = new List<GridObject>();
        // Keeps the order of the source and takes only templates that are present and marked
        // canUseAsTarget.
        void AddFrom<T>(IEnumerable<T?> source) where T : GridObject
        {
            foreach (var t in source)
            {
                if (t != null && t.canUseAsTarget)
                {
                    list.Add(t);
                }
            }
        }
        // This sequence fixes the order of the targets and is independent of the order of
        // numbering and indexing, so rearranging the calls changes how targets are set up and
        // shown.
        AddFrom(overlayObjects);
        AddFrom(underlayObjects);
        AddFrom(hiddenObjects);
        AddFrom(treasureObjects);
        AddFrom(matchObjects);
        AddFrom(fallingObjects);
        AddFrom(dynamicBlockerObjects);
        AddFrom(blockedObjects);
        AddFrom(StaticMatchBombObjects);
        AddFrom(DynamicMatchBombObjects);
        AddFrom(DynamicClickBombObjects);
        // The finished list replaces the old one whole, so a list handed out before a Reset keeps
        // its contents.
        targetObjects = list;
        GameLog.Log("Targets Created");
    }
}
