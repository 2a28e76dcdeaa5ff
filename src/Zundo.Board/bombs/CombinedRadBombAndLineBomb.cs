/*
 * Sends line bombs along the target cell's row and column and those of its four direct neighbours.
 * SpawnRockets creates them during the burst and queues their explosions in pT; Explode, called
 * when the burst completes, starts the whole queue at once.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>A radial and a line bomb: rockets clear three neighbouring rows and three neighbouring columns around the target cell.</summary>
public sealed class CombinedRadBombAndLineBomb : CombinedBomb
{
    public List<DynamicMatchBombObject> rockets = new();
    ParallelTween? pT;
    public DynamicMatchBombObject? bombLineVertTemplate;
    public DynamicMatchBombObject? bombLineHorTemplate;

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        rockets = new();
        pT = null;
    }

    public override void PlayExplodeAnimation(GridCell? gCell, float delay, Action? completeCallBack)
    {
        // Both templates are required: without either, the burst is skipped and Explode follows at
        // once with nothing queued.
        if (bombLineVertTemplate == null || bombLineHorTemplate == null)
        {
            completeCallBack?.Invoke();
            return;
        }
        PlayBurst(gCell, delay, 0.5f, () => SpawnRockets(gCell!), completeCallBack);
    }

    void SpawnRockets(GridCell gCell)
    {
        pT = new ParallelTween();
        // Side neighbours get vertical rockets and upper and lower ones horizontal, so the lines
        // lie next to each other. With all four neighbours there are six rockets; with two of them
        // null, four.
        var n = gCell.Neighbors;
        Rocket(bombLineVertTemplate, n.Left);
        Rocket(bombLineVertTemplate, n.Right);
        Rocket(bombLineHorTemplate, n.Top);
        Rocket(bombLineHorTemplate, n.Bottom);
        Rocket(bombLineHorTemplate, gCell);
        Rocket(bombLineVertTemplate, gCell);
    }

    void Rocket(DynamicMatchBombObject? template, GridCell? cell)
    {
        if (cell == null)
        {
            return;
        }
        var rocket = DynamicMatchBombObject.CreateOverBoard(template, cell.Owner.Position, cell.Owner.LossyScale, null);
        if (rocket == null)
        {
            return;
        }
        rocket.SetToFront(true);
        rockets.Add(rocket);
        // SpawnRockets must have assigned pT before this runs; the explosion only waits here until
        // Explode starts the queue.
        pT!.Add(done => ExplodeRocket(rocket, cell, 0, done));
    }

    protected override void Explode(GridCell gCell, Action? completeCallBack)
    {
        Engine.World.Destroy(Owner);
        var all = pT ?? new ParallelTween();
        pT = null;
        all.Start(completeCallBack);
    }

    public void ExplodeRocket(BombObject bomb, GridCell gCell, float delay, Action? completeCallBack) => ExplodeLine(bomb, gCell, delay, completeCallBack);
}
