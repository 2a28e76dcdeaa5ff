using System.Numerics;

namespace Zundo.Platform;

/// <summary>Short ways to make UI nodes and common widgets, live or detached (templates), under a parent node.</summary>
public static class Ui
{
    /// <summary>A new object with a <see cref="RectTransform"/>; live when the parent is live, else a detached template node.</summary>
    public static RectTransform Node(string name, RectTransform? parent = null) => Node(name, parent?.Owner);

    public static RectTransform Node(string name, SceneObject? parent)
    {
        SceneObject obj;
        if (parent?.World != null)
        {
            obj = parent.World.Create(name, parent);
        }
        else
        {
            obj = new SceneObject(name);
            obj.SetParent(parent, false);
        }
        return obj.AddComponent<RectTransform>();
    }

    /// <summary>A node showing a picture at its own pixel size (or <paramref name="size"/>).</summary>
    public static UiImage Image(string name, RectTransform parent, Picture? picture, Vector2? size = null)
    {
        var rt = Node(name, parent);
        rt.SizeDelta = size ?? (picture == null ? new Vector2(100, 100) : new Vector2(picture.Width, picture.Height));
        var image = rt.Owner.AddComponent<UiImage>();
        image.Picture = picture;
        return image;
    }

    /// <summary>A text node filling its parent.</summary>
    public static UiText Text(string name, RectTransform parent, string text, float fontSize = 48f)
    {
        var rt = Node(name, parent).Stretch();
        var t = rt.Owner.AddComponent<UiText>();
        t.Text = text;
        t.FontSize = fontSize;
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>A button at its picture's size with a title-style label child.</summary>
    public static UiButton Button(string name, RectTransform parent, Picture? face, string label = "", float fontSize = 56f)
    {
        var image = Image(name, parent, face);
        var button = image.Owner.AddComponent<UiButton>();
        button.Target = image;
        if (label.Length > 0)
        {
            Text("Label", image.RectTransform!, label, fontSize).Style = TextStyle.Title;
        }
        return button;
    }
}
