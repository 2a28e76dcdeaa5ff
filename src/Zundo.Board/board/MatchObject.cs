/*
 * Keeps the state of one matchable piece: templates for its bombs and effects, and the progress of
 * its zoom, collect and explode steps. Those steps live in fields so that tweens can resume them
 * through static callbacks, and OnCloned returns them to idle.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>A matchable piece of one colour (kind); equal ids match.</summary>
public partial class MatchObject : GridObject
{
    public SceneObject? iddleAnimTemplate;
    public SceneObject? collectAnimTemplate;
    public DynamicMatchBombObject? dynamicMatchBombObjectVertical;
    public DynamicMatchBombObject? dynamicMatchBombObjectHorizontal;
    public DynamicMatchBombObject? dynamicMatchBombObjectRadial;
    public SceneObject? scoreFlyerTemplate;

    /// <summary>Game time of the last swap that moved this piece.</summary>
    public float SwapTime;

    public Action? ScoreCollectEvent;
    /// <summary>
    /// Even steps grow from 1 to 1.2 and odd ones shrink back, so four steps give two pulses ending
    /// at scale 1; an odd count would leave the piece enlarged.
    /// </summary>
    const int ZoomSteps = 4;
    int zoomStep;
    int zoomTweenId;
    Action? zoomCallBack;
    Action<object>? zoomStateCallBack;
    object? zoomState;
    protected GridCell? gCell;

    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        // A tween id carried over from the source would make StopZoom on the clone cancel the
        // source's tween.
        zoomStep = 0;
        zoomTweenId = 0;
        zoomCallBack = null;
        zoomStateCallBack = null;
        zoomState = null;
        collectStage = CollectIdle;
        collectCallBack = null;
        collectBoard = null;
        explodeCell = null;
        explodeBoard = null;
        explodeCallBack = null;
        gCell = null;
        ScoreCollectEvent = null;
    }

    /// <summary>Equal pieces match: same id, above 0.</summary>
    public virtual bool Equals(MatchObject? other) => other != null && id > 0 && other.id == id;

    public override string ToString() => "MainObject: " + id;
}
