/*
 * Keeps counts per object id in a plain list that is searched from the front. The adding and
 * setting methods look an id up before appending, which is what keeps ids unique; code that edits
 * the public list itself must do the same. A null list is treated as empty and is created on the
 * first append.
 */
using System.Text.Json.Serialization;

namespace Zundo;

/// <summary>The collect targets of a mission, at most one entry per object id.</summary>
public sealed class ObjectSetCollection
{
    public List<ObjectsSetData>? list = new();

    public ObjectSetCollection()
    {
    }

    public ObjectSetCollection(ObjectSetCollection? other)
    {
        Add(other);
    }

    public ObjectSetCollection(IEnumerable<ObjectsSetData>? entries)
    {
        Add(entries);
    }

    [JsonIgnore]
    public IReadOnlyList<ObjectsSetData> ObjectsList => list ?? (IReadOnlyList<ObjectsSetData>)Array.Empty<ObjectsSetData>();

    [JsonIgnore]
    public int Count => list?.Count ?? 0;

    ObjectsSetData? Find(int id) => list?.Find(e => e.id == id);

    public void AddById(int id, int count)
    {
        var e = Find(id);
        if (e != null)
        {
            e.SetCount(e.Count + count);
            return;
        }
        (list ??= new()).Add(new ObjectsSetData(id, count));
    }

    /// <summary>
    /// Stops at zero through SetCount and keeps the entry; only CleanById takes it out of the list.
    /// </summary>
    public void RemoveById(int id, int count)
    {
        var e = Find(id);
        e?.SetCount(e.Count - count);
    }

    public void SetCountById(int id, int count)
    {
        var e = Find(id);
        if (e != null)
        {
            e.SetCount(count);
            return;
        }
        (list ??= new()).Add(new ObjectsSetData(id, count));
    }

    public void CleanById(int id)
    {
        var e = Find(id);
        if (e != null)
        {
            list!.Remove(e);
        }
    }

    public int CountByID(int id) => Find(id)?.Count ?? 0;

    /// <summary>
    /// An entry whose count is zero is reported as not contained.
    /// </summary>
    public bool ContainObjectID(int id) => CountByID(id) > 0;

    public void Add(ObjectSetCollection? other) => Add(other?.list);

    public void Add(IEnumerable<ObjectsSetData>? entries)
    {
        if (entries == null)
        {
            return;
        }
        foreach (var e in entries)
        {
            // Passes values, not the entry object, so the two collections never share an entry.
            AddById(e.id, e.count);
        }
    }
}
