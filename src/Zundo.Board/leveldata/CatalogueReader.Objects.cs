/*
 * Turns the object sections of the parsed catalogue into detached template objects and stores them
 * in the GameObjectsSet that Load returns. ReadObjects drives it: effects go first into a name
 * table, then come the lists, the bombs and the boosters, and last a check for repeated piece
 * names. Readers of board objects call Template for the common fields, then add the fields of
 * their own kind and look effects up by name. Faults go to Problem and reading continues, so one
 * bad entry does not stop the rest.
 */
using System.Text.Json;
using Zundo.Platform;

namespace Zundo;

public sealed partial class CatalogueReader
{
    /// <summary>
    /// Maps an effect name to the object built for it; ReadEffects fills it and Effect reads it.
    /// Names match by exact case, so a template asking for "boom" does not find "Boom".
    /// </summary>
    readonly Dictionary<string, SceneObject> effects = new(StringComparer.Ordinal);

    void ReadObjects(JsonElement root, GameObjectsSet set)
    {
        // Effects have to come first: the readers below resolve effect names as they go, and
        // against an empty table each named effect would be reported as unknown and left null.
        ReadEffects(root);
        ReadList(root, "blockedObjects", set.blockedObjects, ReadBlocked);
        ReadList(root, "matchObjects", set.matchObjects, ReadMatch);
        ReadList(root, "overlayObjects", set.overlayObjects, ReadOverlay);
        ReadList(root, "underlayObjects", set.underlayObjects, ReadUnderlay);
        ReadList(root, "dynamicBlockerObjects", set.dynamicBlockerObjects, ReadDynamicBlocker);
        ReadList(root, "hiddenObjects", set.hiddenObjects, ReadHidden);
        ReadList(root, "fallingObjects", set.fallingObjects, ReadFalling);
        ReadList(root, "treasureObjects", set.treasureObjects, ReadTreasure);
        set.dynamicClickBombObjectVertical = Bomb<DynamicClickBombLineVertObject>(root, "dynamicClickBombObjectVertical");
        set.dynamicClickBombObjectHorizontal = Bomb<DynamicClickBombLineHorObject>(root, "dynamicClickBombObjectHorizontal");
        var clickRad = Bomb<DynamicClickBombRadObject>(root, "dynamicClickBombObjectRadial");
        // The two line bombs are read above so that the radial one can be handed references to
        // them; read later, they would be null here. A line bomb missing from the catalogue leaves
        // its reference null.
        if (clickRad != null)
        {
            clickRad.bombLineHorTemplate = set.dynamicClickBombObjectHorizontal;
            clickRad.bombLineVertTemplate = set.dynamicClickBombObjectVertical;
        }
        set.dynamicClickBombObjectRadial = clickRad;
        set.staticMatchBombObjectVertical = Bomb<StaticMatchBombLineVertObject>(root, "staticMatchBombObjectVertical");
        set.staticMatchBombObjectHorizontal = Bomb<StaticMatchBombLineHorObject>(root, "staticMatchBombObjectHorizontal");
        var staticRad = Bomb<StaticMatchBombRadObject>(root, "staticMatchBombObjectRadial");
        // The same order rule holds here: both static line bombs must already be in the set.
        if (staticRad != null)
        {
            staticRad.bombLineHorTemplate = set.staticMatchBombObjectHorizontal;
            staticRad.bombLineVertTemplate = set.staticMatchBombObjectVertical;
        }
        set.staticMatchBombObjectRadial = staticRad;
        ReadBoosters(root, set);
        CheckUniqueNames(set);
    }

    /// <summary>
    /// An absent or null list adds nothing and is no fault; any other non-array is reported. A null
    /// entry, and one its reader rejects, both go in as null, which keeps later entries at their
    /// position in the file: with [a, null, c], c stays at index 2.
    /// </summary>
    void ReadList<T>(JsonElement root, string key, List<T?> into, Func<JsonElement, string, T?> read) where T : GridObject
    {
        if (!root.TryGetProperty(key, out var list) || list.ValueKind == JsonValueKind.Null)
        {
            return;
        }
        if (list.ValueKind != JsonValueKind.Array)
        {
            Problem(key, "a list was expected");
            return;
        }
        int i = 0;
        foreach (var e in list.EnumerateArray())
        {
            // Tested before the add, so with the limit of 500 the entries 0 to 499 are read and a
            // 501st gives one message and ends the list. Exactly 500 entries give no message.
            if (i == DataBounds.MaxCatalogueList)
            {
                Problem(key, $"more than {DataBounds.MaxCatalogueList} entries; the rest is left out");
                return;
            }
            // an empty entry keeps its place but takes no id
            into.Add(e.ValueKind == JsonValueKind.Null ? null : read(e, $"{key}[{i}]"));
            i++;
        }
    }

    /// <summary>
    /// Effects are frame sequences: {"frames": [...], "frameTime", "scaleFrom", "scaleTo", "alphaFrom", "alphaTo", "size"}.
    /// Templates name them; an unknown name is reported and the template loads without that effect.
    /// </summary>
    void ReadEffects(JsonElement root)
    {
        // A missing effects object is not reported here; the messages come later from Effect, one
        // for each template field that names an effect.
        if (!root.TryGetProperty("effects", out var all) || all.ValueKind != JsonValueKind.Object)
        {
            return;
        }
        foreach (var p in all.EnumerateObject())
        {
            string field = "effects." + p.Name;
            var e = p.Value;
            if (e.ValueKind != JsonValueKind.Object)
            {
                Problem(field, "an object was expected");
                continue;
            }
            // A frame whose picture is null or not found stays in the list as null, so the frames
            // after it keep their index.
            var frames = new List<Picture?>();
            if (e.TryGetProperty("frames", out var fr) && fr.ValueKind == JsonValueKind.Array)
            {
                int i = 0;
                foreach (var f in fr.EnumerateArray())
                {
                    frames.Add(Picture(f, $"{field}.frames[{i++}]"));
                }
            }
            // The first frame that has a picture sets the object's picture and base size, which
            // "size" then multiplies: 0.5 halves both sides. With no usable frame the effect is
            // still built and registered, with a null picture.
            var obj = SpriteObject(p.Name, frames.Find(f => f != null), out var sr);
            sr.Size *= Number(e, "size", field, 1f);
            var anim = obj.AddComponent<SpriteAnimation>();
            anim.Frames = [.. frames];
            anim.FrameTime = Number(e, "frameTime", field, 0.05f);
            anim.ScaleFrom = Number(e, "scaleFrom", field, 1f);
            anim.ScaleTo = Number(e, "scaleTo", field, 1f);
            anim.AlphaFrom = Number(e, "alphaFrom", field, 1f);
            anim.AlphaTo = Number(e, "alphaTo", field, 1f);
            anim.Loop = Bool(e, "loop", field);
            // The indexer overwrites, so when the JSON repeats an effect name the last one is
            // kept.
            effects[p.Name] = obj;
        }
    }

    /// <summary>
    /// A missing key, or a value that is not text, gives null with no message; an unknown name
    /// gives null and a message. Templates naming the same effect receive the same object, so
    /// changing it through one changes it for all of them.
    /// </summary>
    SceneObject? Effect(JsonElement obj, string key, string field)
    {
        var name = Text(obj, key);
        if (name == null)
        {
            return null;
        }
        if (effects.TryGetValue(name, out var fx))
        {
            return fx;
        }
        Problem(field + "." + key, $"effect '{name}' is not in the effects list");
        return null;
    }

    /// <summary>
    /// Unlike the frames of an effect, pictures that are null or not found are dropped and later
    /// ones move up: ["a", null, "c"] gives two pictures, with c at index 1. Messages still carry
    /// the index in the file. An absent or non-array value gives an empty list, not null.
    /// </summary>
    List<Picture> Pictures(JsonElement obj, string key, string field)
    {
        var list = new List<Picture>();
        if (obj.TryGetProperty(key, out var arr) && arr.ValueKind == JsonValueKind.Array)
        {
            int i = 0;
            foreach (var e in arr.EnumerateArray())
            {
                var p = Picture(e, $"{field}.{key}[{i++}]");
                if (p != null)
                {
                    list.Add(p);
                }
            }
        }
        return list;
    }

    /// <summary>
    /// A piece's bombs are nested inside its entry, so they are read from e with field as their
    /// parent, and faults name the full path, such as
    /// matchObjects[2].dynamicMatchBombObjectVertical.picture.
    /// </summary>
    MatchObject? ReadMatch(JsonElement e, string field)
    {
        var m = Template<MatchObject>(e, field, out _);
        if (m == null)
        {
            return null;
        }
        m.iddleAnimTemplate = Effect(e, "iddleAnimTemplate", field);
        m.collectAnimTemplate = Effect(e, "collectAnimTemplate", field);
        m.dynamicMatchBombObjectVertical = Bomb<DynamicMatchBombLineVertObject>(e, "dynamicMatchBombObjectVertical", field);
        m.dynamicMatchBombObjectHorizontal = Bomb<DynamicMatchBombLineHorObject>(e, "dynamicMatchBombObjectHorizontal", field);
        // a radial bomb explodes through the line bombs of its own piece kind
        var rad = Bomb<DynamicMatchBombRadObject>(e, "dynamicMatchBombObjectRadial", field);
        if (rad != null)
        {
            rad.bombLineHorTemplate = m.dynamicMatchBombObjectHorizontal;
            rad.bombLineVertTemplate = m.dynamicMatchBombObjectVertical;
        }
        m.dynamicMatchBombObjectRadial = rad;
        return m;
    }

    /// <summary>
    /// Reads a bomb from a key of the root (parentField null) or of a piece. Absent or null means
    /// no bomb and no message; a non-object is reported by Template and also gives null, so callers
    /// must check the result before using it.
    /// </summary>
    T? Bomb<T>(JsonElement parent, string key, string? parentField = null) where T : BombObject, new()
    {
        if (!parent.TryGetProperty(key, out var e) || e.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        string field = parentField == null ? key : parentField + "." + key;
        var b = Template<T>(e, field, out _);
        if (b == null)
        {
            return null;
        }
        b.sequenced = Bool(e, "sequenced", field);
        b.explodeAnimTemplate = Effect(e, "explodeAnimTemplate", field);
        b.matchExplodeTemplate = Effect(e, "matchExplodeTemplate", field);
        b.Owner.AddComponent<BombPulse>();
        return b;
    }

    OverlayObject? ReadOverlay(JsonElement e, string field)
    {
        var o = Template<OverlayObject>(e, field, out _);
        if (o == null)
        {
            return null;
        }
        var props = Text(e, "blockProps");
        if (props != null)
        {
            // The match is case-sensitive. When it fails, blockProps keeps the value a new
            // OverlayObject starts with, and the overlay still loads.
            if (Enum.TryParse<BlockProps>(props, out var bp))
            {
                o.blockProps = bp;
            }
            else
            {
                Problem(field + ".blockProps", $"'{props}' is not OnlyTouch, BlockMatch or BlockMovement");
            }
        }
        o.protectionStateImages = Pictures(e, "protectionStateImages", field);
        o.hitAnimTemplate = Effect(e, "hitAnimTemplate", field);
        ReadExpanded(e, field, o);
        return o;
    }

    /// <summary>The spreading marker: <c>"expanded": true</c> on an overlay or underlay.</summary>
    void ReadExpanded(JsonElement e, string field, GridObject o)
    {
        // The flag is carried by the presence of the component; an absent, false or wrongly typed
        // value adds none.
        if (Bool(e, "expanded", field))
        {
            o.Owner.AddComponent<Expanded>();
        }
    }

    HiddenObject? ReadHidden(JsonElement e, string field)
    {
        var h = Template<HiddenObject>(e, field, out _);
        if (h == null)
        {
            return null;
        }
        h.hitAnimTemplate = Effect(e, "hitAnimTemplate", field);
        return h;
    }

    /// <summary>
    /// Takes the same images, hit effect and spreading marker as an overlay, but self_healing in
    /// place of blockProps.
    /// </summary>
    UnderlayObject? ReadUnderlay(JsonElement e, string field)
    {
        var u = Template<UnderlayObject>(e, field, out _);
        if (u == null)
        {
            return null;
        }
        u.protectionStateImages = Pictures(e, "protectionStateImages", field);
        u.hitAnimTemplate = Effect(e, "hitAnimTemplate", field);
        u.self_healing = Bool(e, "self_healing", field);
        ReadExpanded(e, field, u);
        return u;
    }

    BlockedObject? ReadBlocked(JsonElement e, string field)
    {
        var b = Template<BlockedObject>(e, field, out _);
        if (b == null)
        {
            return null;
        }
        // False when absent, so a blocked object becomes destroyable by saying so in the
        // catalogue.
        b.destroyable = Bool(e, "destroyable", field);
        b.protectionStateImages = Pictures(e, "protectionStateImages", field);
        b.hitAnimTemplate = Effect(e, "hitAnimTemplate", field);
        return b;
    }

    DynamicBlockerObject? ReadDynamicBlocker(JsonElement e, string field)
    {
        var d = Template<DynamicBlockerObject>(e, field, out _);
        if (d == null)
        {
            return null;
        }
        // Read through Text, so a clip that is not text becomes null without a message.
        d.privateClip = Text(e, "privateClip");
        d.protectionStateImages = Pictures(e, "protectionStateImages", field);
        d.hitAnimTemplate = Effect(e, "hitAnimTemplate", field);
        return d;
    }

    FallingObject? ReadFalling(JsonElement e, string field)
    {
        var f = Template<FallingObject>(e, field, out _);
        if (f == null)
        {
            return null;
        }
        f.privateClip = Text(e, "privateClip");
        f.collectAnimTemplate = Effect(e, "collectAnimTemplate", field);
        f.canSwap = Bool(e, "canSwap", field);
        return f;
    }

    TreasureObject? ReadTreasure(JsonElement e, string field)
    {
        var t = Template<TreasureObject>(e, field, out _);
        if (t == null)
        {
            return null;
        }
        t.privateClip = Text(e, "privateClip");
        t.collectAnimTemplate = Effect(e, "collectAnimTemplate", field);
        return t;
    }

    /// <summary>
    /// Differs from ReadList: a null or non-object entry is reported and skipped, so later boosters
    /// move up. In [a, null, c], c is boosterObjects[2] in messages but index 1 in the set. A value
    /// that is not an array is ignored without a message.
    /// </summary>
    void ReadBoosters(JsonElement root, GameObjectsSet set)
    {
        if (!root.TryGetProperty("boosterObjects", out var list) || list.ValueKind != JsonValueKind.Array)
        {
            return;
        }
        int i = 0;
        foreach (var e in list.EnumerateArray())
        {
            // The count includes skipped entries, so the limit applies to the list in the file and
            // not to the boosters kept.
            if (i == DataBounds.MaxCatalogueList)
            {
                Problem("boosterObjects", $"more than {DataBounds.MaxCatalogueList} entries; the rest is left out");
                return;
            }
            string field = $"boosterObjects[{i++}]";
            if (e.ValueKind != JsonValueKind.Object)
            {
                Problem(field, "an object was expected; boosters have no empty entries");
                continue;
            }
            var obj = SpriteObject(Text(e, "name") ?? field, PictureField(e, "picture", field), out var sr);
            var b = obj.AddComponent<BoosterFunc>();
            b.kind = Text(e, "kind") ?? "";
            // An unknown or missing kind is reported but does not reject the booster; it is still
            // added below, so the boosters after it keep their index.
            if (Array.IndexOf(BoosterFunc.Kinds, b.kind) < 0)
            {
                Problem(field + ".kind", $"'{b.kind}' is no booster kind; the booster does nothing");
            }
            b.ObjectImage = sr.Picture;
            b.GuiObjectImage = e.TryGetProperty("guiPicture", out _) ? PictureField(e, "guiPicture", field) : null;
            b.animTemplate = Effect(e, "effectTemplate", field);
            b.privateClip = Text(e, "privateClip");
            set.boosterObjects.Add(b);
        }
    }

    /// <summary>
    /// Reports without removing or renaming anything. A piece without a name carries its path, such
    /// as matchObjects[4], so two unnamed pieces do not collide. Case counts, and a name used three
    /// times gives two messages.
    /// </summary>
    void CheckUniqueNames(GameObjectsSet set)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var m in set.matchObjects)
        {
            if (m != null && !seen.Add(m.templateName))
            {
                Problem("matchObjects", $"two pieces are named '{m.templateName}'; levels naming it get the first");
            }
        }
    }
}
