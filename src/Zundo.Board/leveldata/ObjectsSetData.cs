using System.Text.Json.Serialization;

namespace Zundo;

/// <summary>One collect target of a mission: an object id and how many to collect.</summary>
public sealed class ObjectsSetData
{
    public int id;
    public int count;

    public ObjectsSetData()
    {
    }

    public ObjectsSetData(int id, int count)
    {
        this.id = id;
        this.count = Math.Max(0, count);
    }

    /// <summary>Raised with the new count when it changes.</summary>
    public event Action<int>? ChangeEvent;

    [JsonIgnore]
    public int ID => id;

    [JsonIgnore]
    public int Count => count;

    public void SetCount(int newCount)
    {
        newCount = Math.Max(0, newCount);
        if (newCount == count)
        {
            return;
        }
        count = newCount;
        ChangeEvent?.Invoke(count);
    }

    public void IncCount() => SetCount(count + 1);

    public void DecCount() => SetCount(count - 1);
}
