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
    public static void ExplodeArea(CellsGroup cells, float delay, bool sequenced, bool showEffect, bool fly, bool hitProtection, Action? completeCallBack) =>
        AreaBlast.Start(cells, delay, sequenced, showEffect, fly, hitProtection, completeCallBack);
}
