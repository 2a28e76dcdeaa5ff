using Zundo.Platform;

namespace Zundo;

public partial class BombObject
{
    /// <summary>A cell in a bomb's area: its bomb goes off (always animated, always flying), its matchable piece explodes, or a blocking overlay is hit.</summary>
    public static void ExplodeCell(GridCell gCell, float delay, bool showEffect, bool fly, bool hitProtection, Action? completeCallBack)
    {
        if (gCell.HasBomb)
        {
            gCell.ExplodeBomb(delay, true, true, true, completeCallBack);
            return;
        }
        var m = gCell.Match;
        if (m != null && gCell.IsMatchable)
        {
            m.Explode(gCell, CollectStyle.Blast(showEffect, fly, hitProtection), delay, completeCallBack);
            return;
        }
        if (m != null)
        {
            gCell.DirectHit(null);
        }
        completeCallBack?.Invoke();
    }

    /// <summary>Explodes a list of cells that belongs to no bomb; with <paramref name="sequenced"/> the k-th cell waits 0.05 × k s.</summary>
    public static void ExplodeArea(CellsGroup cells, float delay, bool sequenced, bool showEffect, bool fly, bool hitProtection, Action? completeCallBack)
    {
        var host = Engine.Current.World.Create("explode area");
        var seq = new TweenSeq();
        if (delay > 0)
        {
            seq.Add(DelayAction.Step(host, delay));
        }
        seq.Add(done =>
        {
            var pt = new ParallelTween();
            int k = 1;
            foreach (var c in cells.Cells)
            {
                var cell = c;
                float t = sequenced ? 0.05f * k : 0f;
                k++;
                pt.Add(next => ExplodeCell(cell, t, showEffect, fly, hitProtection, next));
            }
            pt.Start(done);
        });
        seq.Add(done =>
        {
            Engine.Current.World.Destroy(host);
            completeCallBack?.Invoke();
            done();
        });
        seq.Start();
    }
}
