using Zundo.Platform;

namespace Zundo;

/// <summary>The fade set of a window: every image and text below its background and its panel.</summary>
public sealed class FaderObjectsRec
{
    readonly List<FaderObject> entries = new();
    readonly List<UiGraphic> scratch = new();

    public IReadOnlyList<FaderObject> Entries => entries;

    /// <summary>Adds every graphic below <paramref name="root"/> (the root's own included) not yet in the set, leaving out those below <paramref name="except"/>.</summary>
    public void Add(SceneObject? root, SceneObject? except = null)
    {
        if (root == null)
        {
            return;
        }
        scratch.Clear();
        root.GetComponentsInChildren(scratch);
        foreach (var g in scratch)
        {
            if (!Below(g.Owner, except) && !Holds(g))
            {
                entries.Add(new FaderObject(g));
            }
        }
        scratch.Clear();
    }

    // a loop, not a predicate: a closure per graphic was made each time a window or word opened
    bool Holds(UiGraphic g)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (ReferenceEquals(entries[i].Graphic, g))
            {
                return true;
            }
        }
        return false;
    }

    static bool Below(SceneObject? obj, SceneObject? ancestor)
    {
        for (var o = obj; o != null && ancestor != null; o = o.Parent)
        {
            if (ReferenceEquals(o, ancestor))
            {
                return true;
            }
        }
        return false;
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
