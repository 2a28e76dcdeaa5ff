/*
 * Gives bombs their shared data and a default for each explosion step, which derived types can
 * override: the animation, the area explosion and the cells affected.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>Base of the bombs: a shape, the piece kind it belongs to, and its explosion visuals.</summary>
public partial class BombObject : GridObject
{
    public bool sequenced;
    public BombDir bombDirection;
    public int matchID;
    public SceneObject? explodeAnimTemplate;
    public SceneObject? matchExplodeTemplate;
    protected TweenSeq? playExplodeTS;
    protected ParallelTween? explodePT;
    protected TweenSeq? explodeTS;

    public BombDir GetBombDir() => bombDirection;

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        // A clone must not share sequences with the object it was copied from, so it starts with
        // none.
        playExplodeTS = null;
        explodePT = null;
        explodeTS = null;
    }

    /// <summary>
    /// The default invokes the callback at once, so a caller that waits for it still continues.
    /// </summary>
    public virtual void PlayExplodeAnimation(GridCell gCell, float delay, Action? completeCallBack) => completeCallBack?.Invoke();

    public virtual void ExplodeArea(GridCell gCell, float delay, bool showEffect, bool fly, bool hitProtection, Action? completeCallBack) => completeCallBack?.Invoke();

    public virtual CellsGroup GetArea(GridCell gCell) => new();
}
