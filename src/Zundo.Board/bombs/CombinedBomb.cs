using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Base of the effects two swapped bombs make together: a free object on the target cell that
/// swells, bursts and then explodes an area larger than either bomb's.
/// </summary>
public class CombinedBomb : Component
{
    public string? explodeClip;
    public SceneObject? explodeTemplate;
    SpriteRenderer? sR;

    /// <summary>The combined bomb's own picture.</summary>
    public SpriteRenderer? SRenderer => sR ??= Owner.GetComponent<SpriteRenderer>();

    protected override void OnCloned(CloneMap map) => sR = null;

    public virtual void PlayExplodeAnimation(GridCell? gCell, float delay, Action? completeCallBack) => completeCallBack?.Invoke();

    /// <summary>The burst, then the kind's explosion; a target cell that became blocked or disabled gets neither.</summary>
    public virtual void ApplyToGrid(GridCell? gCell, float delay, Action? completeCallBack)
    {
        if (gCell == null || gCell.Blocked != null || gCell.IsDisabled)
        {
            Engine.World.Destroy(Owner);
            completeCallBack?.Invoke();
            return;
        }
        PlayExplodeAnimation(gCell, delay, () => Explode(gCell, completeCallBack));
    }

    /// <summary>The kind's explosion after the burst; it removes the combined bomb.</summary>
    protected virtual void Explode(GridCell gCell, Action? completeCallBack)
    {
        Engine.World.Destroy(Owner);
        completeCallBack?.Invoke();
    }

    public virtual void ExplodeArea(GridCell gCell, float delay, bool sequenced, bool showEffect, bool fly, bool hitProtection, Action? completeCallBack) => completeCallBack?.Invoke();

    public virtual CellsGroup GetArea(GridCell gCell) => new();

    /// <summary>
    /// Waits, grows to 1.5 times the cell's scale and shrinks back; as the shrink starts the burst
    /// visual, <paramref name="prepare"/>, the board's wave and the sound start.
    /// </summary>
    protected void PlayBurst(GridCell? gCell, float delay, float burstScale, Action? prepare, Action? completeCallBack)
    {
        if (gCell == null || explodeTemplate == null)
        {
            completeCallBack?.Invoke();
            return;
        }
        var cellScale = gCell.Owner.LossyScale;
        var seq = new TweenSeq();
        if (delay > 0)
        {
            seq.Add(DelayAction.Step(Owner, delay));
        }
        seq.Add(done => Scale(1f, 1.5f, 0.2f, cellScale, done));
        seq.Add(done =>
        {
            var burst = Creator.InstantiateAnimTemplate(explodeTemplate, null, Owner.Position, SortingOrder.MainExplode);
            if (burst != null)
            {
                burst.LocalScale = burst.LocalScale * Owner.LocalScale * burstScale;
            }
            prepare?.Invoke();
            Heavy(Owner.Position, gCell.Owner.LossyScale.X);
            var board = gCell.Board;
            if (board?.CurrentGrid != null)
            {
                board.ExplodeWave(0, Owner.Position, 5, null);
            }
            if (explodeClip != null)
            {
                SoundMaster.PlayClipAt(explodeClip, Owner.Position);
            }
            Scale(1.5f, 1f, 0.15f, cellScale, done);
        });
        seq.Add(done =>
        {
            completeCallBack?.Invoke();
            done();
        });
        seq.Start();
    }

    /// <summary>The weight of two bombs going off together: a shock ring, debris, a flash and a shake.</summary>
    static void Heavy(Vector3 at, float pitch)
    {
        if (!BoardFx.Watched)
        {
            return;
        }
        BoardFx.Ring(at, 4f * pitch, new Color(1f, 0.95f, 0.8f), 0.45f);
        BoardFx.Debris(at, pitch * 1.3f);
        BoardFx.Burst(at, new Color(1f, 0.85f, 0.4f), pitch * 1.4f, heavy: true);
        BoardFx.Flash(0.55f);
        BoardFx.Shake(0.22f, 0.35f);
    }

    void Scale(float from, float to, float time, Vector3 cellScale, Action done) =>
        SimpleTween.Value(Owner, from, to, time).SetOnUpdate((float k) => Owner.LocalScale = cellScale * k).AddCompleteCallBack(done);

    /// <summary>Plays a line bomb's visual, then explodes its line around <paramref name="gCell"/>.</summary>
    protected static void ExplodeLine(BombObject bomb, GridCell gCell, float delay, Action? completeCallBack) =>
        bomb.PlayExplodeAnimation(gCell, delay, () => bomb.ExplodeArea(gCell, 0, true, false, true, completeCallBack));
}
