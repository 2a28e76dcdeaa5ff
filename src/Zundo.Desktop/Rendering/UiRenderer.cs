using System.Numerics;
using Raylib_cs;
using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>
/// Draws the UI's draw list over the sprites: each graphic in its element's frame carried to window
/// pixels, cut by scissor boxes to the view and to the clip of its scroll view or mask. Works from
/// the platform's reused lists, spans of the texts and stack memory, so a settled frame allocates nothing.
/// </summary>
public sealed partial class UiRenderer
{
    // elements lay out with y up; Raylib draws with y down
    static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1f, -1f);

    readonly TextureCache textures;
    readonly RaylibFonts fonts;
    ScissorBox current;

    public UiRenderer(TextureCache textures, RaylibFonts fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
    }

    public void Draw(UiSystem ui, ViewRect view)
    {
        var items = ui.DrawList;
        if (items.Length == 0)
        {
            return;
        }
        var canvasToScreen = ui.CanvasToScreenMatrix;
        var viewBox = ScissorBox.Around(view.X, view.Y, view.X + view.Width, view.Y + view.Height);
        current = viewBox;
        Raylib.BeginScissorMode(current.X, current.Y, current.Width, current.Height);
        foreach (ref readonly var item in items)
        {
            var box = item.Clip.Active ? viewBox.Intersect(ScissorBox.Of(item.Clip.Rect, canvasToScreen)) : viewBox;
            if (box.IsEmpty)
            {
                continue;
            }
            if (box != current)
            {
                Raylib.EndScissorMode();
                current = box;
                Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
            }
            var m = FlipY * item.Matrix * canvasToScreen;
            switch (item.Graphic)
            {
                case UiImage image:
                    DrawImage(image, item, m);
                    break;
                case UiText text:
                    DrawText(text, item, m);
                    break;
            }
        }
        Raylib.EndScissorMode();
    }

    /// <summary>Sets up Raylib's matrix for a frame whose scale is made positive; gives whether the y axis is mirrored.</summary>
    static bool Push(ScreenTransform t)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(t.Translation.X, t.Translation.Y, 0f);
        if (t.Rotation != 0f)
        {
            Rlgl.Rotatef(t.Rotation, 0f, 0f, 1f);
        }
        Rlgl.Scalef(t.Scale.X, MathF.Abs(t.Scale.Y), 1f);
        return t.Scale.Y < 0f;
    }

    /// <summary>The element's rectangle in its own frame with y down.</summary>
    static Rectangle Local(UiRect r) => new(r.X, -r.YMax, r.Width, r.Height);
}
