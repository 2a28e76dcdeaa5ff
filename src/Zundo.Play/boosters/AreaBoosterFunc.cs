namespace Zundo;

/// <summary>The boosters that collect an area at once after the flight: explosive, bomb and colour bomb.</summary>
public abstract class AreaBoosterFunc : CellBoosterFunc
{
    /// <summary>Delay of the hit animation on the k-th area cell (k from 1).</summary>
    protected abstract float AnimDelay(int k);

    /// <summary>Collect delay of the k-th area cell.</summary>
    protected abstract float CollectDelay(int k);

    /// <summary>The kind's own effect as it lands on the tapped cell.</summary>
    protected virtual void Landed(GridCell g)
    {
    }

    protected override void AddSteps(TweenSeq ts, GridCell g, CellsGroup area, BoosterFunc bData)
    {
        ts.Add(done =>
        {
            Landed(g);
            var pt = new ParallelTween();
            int k = 1;
            foreach (var c in area.Cells)
            {
                var cell = c;
                float a = AnimDelay(k);
                float d = CollectDelay(k);
                pt.Add(next => Wait(a, () =>
                {
                    HitAnimation(cell);
                    next();
                }));
                pt.Add(next => Collect(cell, d, true, false, true, true, ShowBombExplode, ShowScore, MatchScore, next));
                k++;
            }
            pt.Start(() =>
            {
                AddScore(area.Length);
                done();
            });
        });
    }
}
