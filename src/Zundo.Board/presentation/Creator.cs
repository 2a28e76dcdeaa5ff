using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>Makes board visuals: sprites and copies of animation templates, with a draw order.</summary>
public static class Creator
{
    /// <summary>Board pictures are drawn at this many pixels per world unit (one cell).</summary>
    public const float PixelsPerUnit = 128f;

    /// <summary>World size of a picture at scale 1.</summary>
    public static Vector2 SizeOf(Picture? picture) =>
        picture == null ? Vector2.One : new Vector2(picture.Width / PixelsPerUnit, picture.Height / PixelsPerUnit);

    /// <summary>A new visual showing the picture; a parent passes on its world scale and takes it as child; placed at the world position.</summary>
    public static SpriteRenderer CreateSprite(SceneObject? parent, Picture? picture, Vector3 position, int sortingOrder)
    {
        var obj = Engine.Current.World.Create(picture?.Name ?? "sprite", parent);
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Picture = picture;
        sr.Size = SizeOf(picture);
        sr.SortingOrder = sortingOrder;
        obj.LocalScale = Vector3.One;
        obj.Position = position;
        return sr;
    }

    /// <summary>A copy of the template with every visual in it at the draw order; null without a template.</summary>
    public static SceneObject? InstantiateAnimTemplate(SceneObject? template, SceneObject? parent, Vector3 position, int sortingOrder)
    {
        if (template == null)
        {
            return null;
        }
        var obj = Engine.Current.World.Instantiate(template, parent);
        obj.LocalScale = template.LocalScale;
        obj.Position = position;
        SetSortingOrder(obj, sortingOrder);
        return obj;
    }

    [ThreadStatic]
    static List<SpriteRenderer>? renderers;

    /// <summary>Every visual in the object at the draw order; <paramref name="asNew"/> for a pooled copy, drawn as a fresh one would be.</summary>
    public static void SetSortingOrder(SceneObject obj, int sortingOrder, bool asNew = false)
    {
        var list = renderers ??= new();
        list.Clear();
        obj.GetComponentsInChildren(list);
        foreach (var r in list)
        {
            r.SortingOrder = sortingOrder;
            if (asNew)
            {
                obj.World?.DrawAsNew(r);
            }
        }
        list.Clear();
    }
}
