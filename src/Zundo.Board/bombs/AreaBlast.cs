using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The blast of a list of cells that belongs to no bomb (<see cref="BombObject.ExplodeArea(CellsGroup, float, bool, bool, bool, bool, Action?)"/>):
/// waits, then sets every cell off together and reports once all have ended. Pooled, with one shared
/// completion for the cells, where a sequence and a closure per cell were built on every blast.
/// </summary>
public sealed class AreaBlast
{
    readonly List<GridCell> cells = new();
    readonly Action cellDone;
    CellsGroup? area;
    SceneObject? host;
    Action? callback;
    bool sequenced, showEffect, fly, hitProtection;
    int ended;
    int round;

    public AreaBlast()
    {
        cellDone = CellDone;
    }

    public static void Start(CellsGroup area, float delay, bool sequenced, bool showEffect, bool fly, bool hitProtection, Action? callback)
    {
        var a = Pool<AreaBlast>.Get();
        a.area = area;
        a.sequenced = sequenced;
        a.showEffect = showEffect;
        a.fly = fly;
        a.hitProtection = hitProtection;
        a.callback = callback;
        if (delay > 0)
        {
            // the wait belongs to an object of its own, so a scene change cancels it
            a.host = Engine.Current.World.Create("explode area");
            SimpleTween.Value(a.host, 0f, 1f, delay).AddCompleteCallBack(static o => ((AreaBlast)o).Explode(), a);
        }
        else
        {
            a.Explode();
        }
    }

    void Explode()
    {
        // the cells as they stand when the wait is over, all taken before the first goes off
        cells.AddRange(area!.Cells);
        area = null;
        ended = 0;
        int n = cells.Count;
        if (n == 0)
        {
            Finish();
            return;
        }
        int r = round;
        for (int i = 0; i < n && round == r; i++)
        {
            BombObject.ExplodeCell(cells[i], sequenced ? 0.05f * (i + 1) : 0f, showEffect, fly, hitProtection, cellDone);
        }
    }

    void CellDone()
    {
        if (++ended == cells.Count)
        {
            Finish();
        }
    }

    void Finish()
    {
        if (host != null)
        {
            Engine.Current.World.Destroy(host);
        }
        var cb = callback;
        host = null;
        callback = null;
        cells.Clear();
        round++;
        Pool<AreaBlast>.Return(this);
        cb?.Invoke();
    }
}
