using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Copies of one-shot animation templates that come back again and again (the idle glint, the collect
/// and hit effects): a finished copy is switched off, waits under the pool's own root (so the piece it
/// played on may be destroyed without it) and is played again instead of copying the template anew.
/// A template without exactly one animation, at its root, is copied as before.
/// </summary>
public static class AnimPool
{
    [ThreadStatic]
    static World? world;

    [ThreadStatic]
    static List<Entry>? entries;

    [ThreadStatic]
    static SceneObject? park;

    readonly record struct Entry(SceneObject Template, SceneObject Copy, SpriteAnimation Anim);

    /// <summary>Copies currently held, playing or waiting.</summary>
    public static int Count => entries?.Count ?? 0;

    /// <summary>Plays the template at the world position under the parent, as <see cref="Creator.InstantiateAnimTemplate"/> does.</summary>
    public static SceneObject? Play(SceneObject? template, SceneObject? parent, Vector3 position, int sortingOrder)
    {
        if (template == null)
        {
            return null;
        }
        var list = Entries();
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var e = list[i];
            if (e.Copy.IsDestroyed || e.Anim.IsDestroyed)
            {
                // went with the board it stood on
                list.RemoveAt(i);
                continue;
            }
            if (ReferenceEquals(e.Template, template) && e.Anim.Finished)
            {
                e.Copy.SetParent(parent, false);
                e.Copy.LocalScale = template.LocalScale;
                e.Copy.Position = position;
                Creator.SetSortingOrder(e.Copy, sortingOrder, asNew: true);
                e.Anim.Restart();
                return e.Copy;
            }
        }
        var copy = Creator.InstantiateAnimTemplate(template, parent, position, sortingOrder)!;
        Keep(list, template, copy);
        return copy;
    }

    /// <summary>A waiting copy of the template made now, while a level is built, so its first play copies nothing.</summary>
    public static void Prepare(SceneObject? template)
    {
        if (template == null)
        {
            return;
        }
        var list = Entries();
        foreach (var e in list)
        {
            if (ReferenceEquals(e.Template, template) && !e.Copy.IsDestroyed && !e.Anim.IsDestroyed)
            {
                return;
            }
        }
        var copy = Creator.InstantiateAnimTemplate(template, Park(), template.Position, 0)!;
        if (Keep(list, template, copy) is { } anim)
        {
            anim.Hide();
            // and its pictures ready to draw, so its first run looks nothing up either
            if (Engine.Current.Scenes.PictureWarmer is { } warm)
            {
                foreach (var frame in anim.Frames)
                {
                    if (frame != null)
                    {
                        warm(frame);
                    }
                }
            }
        }
        else
        {
            Engine.Current.World.Destroy(copy);
        }
    }

    static SpriteAnimation? Keep(List<Entry> list, SceneObject template, SceneObject copy)
    {
        var anim = copy.GetComponent<SpriteAnimation>();
        if (anim == null || anim.Loop || copy.ChildCount != 0)
        {
            return null;
        }
        anim.DestroyAtEnd = false;
        anim.HideAtEnd = true;
        anim.ParkAt = Park();
        list.Add(new Entry(template, copy, anim));
        return anim;
    }

    static SceneObject Park()
    {
        if (park == null || park.IsDestroyed || !ReferenceEquals(park.World, world))
        {
            park = Engine.Current.World.Create("AnimPark");
        }
        return park;
    }

    static List<Entry> Entries()
    {
        var current = Engine.Current.World;
        if (entries == null || !ReferenceEquals(world, current))
        {
            world = current;
            entries = new();
        }
        return entries;
    }
}
