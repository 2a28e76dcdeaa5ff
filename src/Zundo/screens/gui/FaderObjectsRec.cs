using Zundo.Platform;

namespace Zundo;

/// <summary>The fade set of a window: every image and text below its background and its panel.</summary>
public sealed class FaderObjectsRec
{
    readonly List<FaderObject> entries = new();
    readonly List<UiGraphic> scratch = new();

    public IReadOnlyList<FaderObject> Entries => entries;

    /// <summary>Adds every graphic below <paramref name="root"/> (the root's own included) not yet in the set.</summary>
    public void Add(SceneObject? root)
    {
        if (root == null)
        {
            return;
        }
        scratch.Clear();
        root.GetComponentsInChildren(scratch);
        foreach (var g in scratch)
        {
            if (!entries.Exists(e => ReferenceEquals(e.Graphic, g)))
            {
                entries.Add(new FaderObject(g));
            }
        }
        scratch.Clear();
    }

    public void SetAlpha(float a)
    {
        foreach (var e in entries)
        {
            e.Graphic.Alpha = a;
        }
    }

    public void SetAlphaK(float k)
    {
        foreach (var e in entries)
        {
            e.Graphic.Alpha = e.InitAlpha * k;
        }
    }

    public void SetActive(bool active)
    {
        foreach (var e in entries)
        {
            if (!e.Graphic.IsDestroyed)
            {
                e.Graphic.Owner.SetActive(active);
            }
        }
    }

    public void SetInitState()
    {
        foreach (var e in entries)
        {
            e.Graphic.Alpha = e.InitAlpha;
            if (!e.Graphic.IsDestroyed)
            {
                e.Graphic.Owner.SetActive(e.InitActive);
            }
        }
    }
}
