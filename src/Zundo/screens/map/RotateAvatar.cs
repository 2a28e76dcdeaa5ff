using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The player's marker on the map: it stands on the active level button, points down at it in the lower
/// half of the view and up at it in the upper half, swinging gently; the picture inside stays upright.
/// </summary>
public sealed class RotateAvatar : Component, IUpdatable
{
    public RectTransform? Group;
    public RectTransform? maskRect;
    public UiCanvas? mainCanvas;
    public float groupAngleZ;
    public bool topHalf;
    public LevelButton? activeButton;
    bool placed;

    protected override void Start() => Group ??= GetComponent<RectTransform>();

    public void Update()
    {
        var map = MapController.Instance;
        activeButton = map?.ActiveButton;
        mainCanvas ??= map?.parentCanvas;
        if (activeButton == null || mainCanvas == null || Group == null || activeButton.IsDestroyed)
        {
            return;
        }
        var target = activeButton.Owner.GetComponent<RectTransform>()!.LocalToCanvas(Vector2.Zero);
        var parent = Group.Owner.Parent?.GetComponent<RectTransform>();
        var local = parent != null ? parent.CanvasToLocal(target) : target;
        Group.Owner.LocalPosition = new Vector3(local, Group.Owner.LocalPosition.Z);
        topHalf = Group.AnchoredPosition.Y > 0;
        var clock = Engine.Clock;
        // the marker opens the way round it belongs, and only turns over when the player moves the map
        groupAngleZ = placed ? LerpAngle(groupAngleZ, topHalf ? 180f : 0f, 2f * clock.DeltaTime) : topHalf ? 180f : 0f;
        placed = !map!.IsOpening;
        float angle = groupAngleZ + 5f * MathF.Sin(2f * clock.Time);
        Group.Owner.LocalRotation = angle;
        if (maskRect != null)
        {
            maskRect.Owner.LocalRotation = -angle;
        }
    }

    /// <summary>Moves an angle towards a target by a share of the shorter way round.</summary>
    public static float LerpAngle(float from, float to, float t)
    {
        float delta = ((to - from) % 360f + 540f) % 360f - 180f;
        return from + delta * Math.Clamp(t, 0f, 1f);
    }

    protected override void OnCloned(CloneMap map)
    {
        Group = map.Map(Group);
        maskRect = map.Map(maskRect);
        mainCanvas = map.Map(mainCanvas);
        activeButton = null;
        placed = false;
    }
}
