/*
 * Shows one collect target as an icon with a count and a check or cross mark, and lays out rows of
 * such icons. Row clears the earlier icons, then calls Create once for each target with something
 * to collect. The icons do not follow their targets: the caller has to call one of the SetData
 * methods or SetNeed to fill in the text and marks, and again after a change.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>One collect-target icon: the object's picture with its count and a mark once it is done.</summary>
public sealed class GUIObjectTargetHelper : Component
{
    public UiImage? icon;
    public UiText? countText;
    public UiImage? complete;
    public UiImage? unComplete;

    public static GUIObjectTargetHelper Create(RectTransform parent, Vector2 position, float size)
    {
        var slot = UiKit.Icon(parent, "Target", UiKit.Pic("target_slot"), position, new Vector2(size, size));
        var rt = slot.RectTransform!;
        var h = slot.Owner.AddComponent<GUIObjectTargetHelper>();
        // All measures are parts of size, so the icon scales as a whole: at 130 the picture is 91
        // wide and the count's font 39.
        h.icon = UiKit.Icon(rt, "Icon", null, new Vector2(0, size * 0.06f), new Vector2(size * 0.7f, size * 0.7f));
        h.countText = UiKit.Label(rt, "Count", "", size * 0.3f, new Vector2(0, -size * 0.42f), new Vector2(size * 1.3f, size * 0.36f), TextStyle.Title, Color.White);
        h.countText.Effect = TextEffect.Outline;
        h.complete = UiKit.Icon(rt, "Complete", UiKit.Pic("icon_check"), new Vector2(size * 0.32f, size * 0.3f), new Vector2(size * 0.4f, size * 0.4f));
        h.unComplete = UiKit.Icon(rt, "UnComplete", UiKit.Pic("icon_cross"), new Vector2(size * 0.32f, size * 0.3f), new Vector2(size * 0.4f, size * 0.4f));
        // Both marks stay hidden until a SetData call decides which one applies.
        h.complete.Owner.SetActive(false);
        h.unComplete.Owner.SetActive(false);
        return h;
    }

    public void SetIcon(Picture? sprite)
    {
        if (icon != null)
        {
            icon.Picture = sprite;
        }
    }

    /// <summary>A short swell as a collected object lands on the icon.</summary>
    public void Bump()
    {
        if (!BoardFx.Watched)
        {
            return;
        }
        var o = Owner;
        // A swell still running would write to the same scale as the new one, so it is stopped
        // first.
        SimpleTween.Cancel(o, false);
        SimpleTween.Value(o, 1.3f, 1f, 0.25f).SetEase(EaseAnim.EaseOutBack).SetOnUpdate(swell, o);
    }

    /// <summary>
    /// The object comes in as an argument, so this one delegate serves all icons without a closure
    /// for each bump.
    /// </summary>
    static readonly Action<object, float> swell = static (o, v) => ((SceneObject)o).LocalScale = new Vector3(v, v, 1);

    public void SetData(TargetData tData, bool showCount) => SetData(tData, showCount, false);

    public void SetData(TargetData tData, bool showCount, bool showUnComplete)
    {
        if (countText != null)
        {
            // The count stops at the need: 12 collected of 10 reads "10/10".
            countText.Text = UiKit.Number(Math.Min(tData.CurrCount, tData.NeedCount)) + "/" + UiKit.Number(tData.NeedCount);
            countText.Owner.SetActive(showCount);
        }
        complete?.Owner.SetActive(tData.Achieved);
        unComplete?.Owner.SetActive(showUnComplete && !tData.Achieved);
    }

    public void SetDataInverse(TargetData tData, bool showCount)
    {
        if (countText != null)
        {
            // Counts down what is left: 3 of 10 reads "7", and 12 of 10 reads "0" instead of going
            // negative.
            countText.Text = UiKit.Number(Math.Max(0, tData.NeedCount - tData.CurrCount));
            countText.Owner.SetActive(showCount);
        }
        complete?.Owner.SetActive(tData.Achieved);
        unComplete?.Owner.SetActive(false);
    }

    /// <summary>The count needed only, for the mission window.</summary>
    public void SetNeed(TargetData tData)
    {
        if (countText != null)
        {
            countText.Text = UiKit.Number(tData.NeedCount);
        }
        complete?.Owner.SetActive(false);
        unComplete?.Owner.SetActive(false);
    }

    /// <summary>A row of icons for the board's targets, centred in <paramref name="parent"/> at height <paramref name="y"/>; an earlier row there goes at once.</summary>
    public static List<GUIObjectTargetHelper> Row(RectTransform parent, IEnumerable<TargetData> targets, GameObjectsSet? catalogue, float y, float size)
    {
        // Goes from the end, so a child that leaves the list when destroyed does not shift those
        // still to be visited.
        for (int i = parent.Owner.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.Owner.Children[i];
            if (child.GetComponent<GUIObjectTargetHelper>() != null)
            {
                Engine.World.Destroy(child);
            }
        }
        // Targets that need nothing get no icon, so result[i] belongs to the i-th target left
        // after this filter, not to the i-th one passed in.
        var list = targets.Where(t => t.NeedCount > 0).ToList();
        var result = new List<GUIObjectTargetHelper>();
        float pitch = size * 1.15f;
        // Three icons of size 100 have a pitch of 115 and stand at -115, 0 and 115.
        float x0 = -(list.Count - 1) * pitch * 0.5f;
        for (int i = 0; i < list.Count; i++)
        {
            var h = Create(parent, new Vector2(x0 + i * pitch, y), size);
            if (catalogue != null)
            {
                h.SetIcon(list[i].GetImage(catalogue));
            }
            result.Add(h);
        }
        return result;
    }
}
