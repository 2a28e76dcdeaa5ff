/*
 * Clears the target cell's row and column once the shared burst has played. PlayBurst calls
 * PrepareLines as the picture starts to shrink, and that queues one explosion per line bomb in pT.
 * Explode runs when the burst completes, takes pT and starts both lines together.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>Two line bombs: the target cell's whole row and whole column, each a line explosion of its own.</summary>
public sealed class CombinedLineBombAndLineBomb : CombinedBomb
{
    public BombObject? bombLineVertTemplate;
    public BombObject? bombLineHorTemplate;
    ParallelTween? pT;

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        pT = null;
    }

    public override void PlayExplodeAnimation(GridCell? gCell, float delay, Action? completeCallBack) =>
        PlayBurst(gCell, delay, 0.5f, () => PrepareLines(gCell!), completeCallBack);

    void PrepareLines(GridCell gCell)
    {
        pT = new ParallelTween();
        var p = gCell.Owner.Position;
        var s = gCell.Owner.LossyScale;
        var r1 = BombObject.CreateOverBoard(bombLineHorTemplate, p, s);
        var r2 = BombObject.CreateOverBoard(bombLineVertTemplate, p, s);
        // A missing template drops only its own line; the other is still queued.
        if (r1 != null)
        {
            pT.Add(done => ExplodeBomb(r1, gCell, 0, done));
        }
        if (r2 != null)
        {
            pT.Add(done => ExplodeBomb(r2, gCell, 0, done));
        }
    }

    protected override void Explode(GridCell gCell, Action? completeCallBack)
    {
        Engine.World.Destroy(Owner);
        // pT is null when PlayBurst skipped PrepareLines for want of explodeTemplate; an empty
        // tween then takes completeCallBack.
        var lines = pT ?? new ParallelTween();
        pT = null;
        lines.Start(completeCallBack);
    }

    public void ExplodeBomb(BombObject bomb, GridCell gCell, float delay, Action? completeCallBack) => ExplodeLine(bomb, gCell, delay, completeCallBack);
}
