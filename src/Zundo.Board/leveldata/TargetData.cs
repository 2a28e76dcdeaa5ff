/*
 * Tracks progress towards one collect target. Both counts are held at zero or above, and a real
 * change to either raises the same event with this object as argument, so a listener reads both
 * counts from it.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>One collect target during play: what is needed and what has been collected.</summary>
public sealed class TargetData
{
    public TargetData(int id, int needCount)
    {
        ID = id;
        NeedCount = Math.Max(0, needCount);
    }

    public int ID { get; }

    public int NeedCount { get; private set; }

    public int CurrCount { get; private set; }

    /// <summary>
    /// The collected count may pass the needed one, and a target that needs 0 is achieved from the
    /// start.
    /// </summary>
    public bool Achieved => CurrCount >= NeedCount;

    public event Action<TargetData>? ChangeCountEvent;

    public void SetCurrCount(int newCount)
    {
        newCount = Math.Max(0, newCount);
        if (newCount == CurrCount)
        {
            return;
        }
        CurrCount = newCount;
        ChangeCountEvent?.Invoke(this);
    }

    public void SetNeedCount(int newCount)
    {
        newCount = Math.Max(0, newCount);
        if (newCount == NeedCount)
        {
            return;
        }
        NeedCount = newCount;
        ChangeCountEvent?.Invoke(this);
    }

    public void IncCurrCount() => SetCurrCount(CurrCount + 1);

    public void IncCurrCount(int inccount) => SetCurrCount(CurrCount + inccount);

    public void IncNeedCount(int incCount) => SetNeedCount(NeedCount + incCount);

    public Picture? GetImage(GameObjectsSet mSet) => mSet.GetObject(ID)?.GuiImage;

    /// <summary>
    /// Copies only the id and the need: progress starts again at 0 and listeners are not carried
    /// over.
    /// </summary>
    public TargetData Duplicate() => new(ID, NeedCount);
}
