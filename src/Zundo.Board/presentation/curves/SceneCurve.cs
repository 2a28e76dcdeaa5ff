using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>A Catmull-Rom curve standing in a scene, with handles relative to a reference object; things fly along it (the victory stars).</summary>
public sealed class SceneCurve : Component
{
    public CRCurve curve = new();
    public DisplayMode displayMode = DisplayMode.DisplaySelected;
    public Color color = Color.White;
    public bool created;

    /// <summary>Raised after every change of the curve.</summary>
    public Action? ChangeCurveEvent;

    public float Length => created ? curve.Length : 0f;

    public int HandlesCount => created ? curve.HandlesCount : 0;

    public bool Created => created;

    protected override void Start()
    {
        if (created)
        {
            return;
        }
        var rt = GetComponent<RectTransform>();
        List<Vector3> handles;
        if (rt != null)
        {
            var s = rt.Size;
            handles = [new(0, -s.Y / 2, 0), new(0, -s.Y / 6, 0), new(0, s.Y / 6, 0), new(0, s.Y / 2, 0)];
        }
        else
        {
            handles = [new(-1, 0, 0), new(0, -1, 0), new(1, 0, 0)];
        }
        curve = new CRCurve(handles);
        ChangeCurveEvent?.Invoke();
        created = true;
        GameLog.Log("created " + created);
    }

    protected override void OnCloned(CloneMap map)
    {
        curve = new CRCurve(curve.handlesPositions);
    }

    /// <summary>Moves <paramref name="obj"/> along the curve from its start to its end; the curve's points are relative to <paramref name="relativeTo"/>.</summary>
    public SimpleTweenObject MoveAlongPath(SceneObject obj, SceneObject? relativeTo, float time, float delay, EaseAnim easeAnim, Action? completeCallBack)
    {
        return SimpleTween.Value(obj, 0f, curve.Length, time).SetDelay(delay).SetEase(easeAnim).SetOnUpdate(d =>
        {
            var p = curve.GetPosition(d);
            obj.Position = relativeTo != null ? relativeTo.TransformPoint(p) : p;
        }).AddCompleteCallBack(completeCallBack);
    }

    public void AddPoint(int index) => Changed(() => curve.AddPoint(index));

    public void AddPoint(Vector3 position) => Changed(() => curve.AddPoint(position));

    public void ChangePoint(int index, Vector3 position) => Changed(() => curve.ChangePoint(index, position));

    public void RemovePoint(int index) => Changed(() => curve.RemovePoint(index));

    void Changed(Action edit)
    {
        edit();
        ChangeCurveEvent?.Invoke();
    }
}
