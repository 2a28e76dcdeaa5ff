using System.Numerics;
using Raylib_cs;
using Zundo.Platform;
using RlColor = Raylib_cs.Color;

namespace Zundo.Desktop;

/// <summary>Images: plain, cut by their fill amount, 9-sliced with Raylib's N-patch, radial fans, and plain colour rectangles.</summary>
public sealed partial class UiRenderer
{
    void DrawImage(UiImage image, in UiDrawItem item, Matrix3x2 m)
    {
        var final = image.FinalColor(item.Alpha);
        var color = RaylibColors.ToRaylib(final);
        float fill = image.FillAmount;
        var t = ScreenTransform.From(m);
        if (image.Picture == null && image.FadeTo != null)
        {
            DrawShade(image, item, t);
            return;
        }
        if (color.A == 0 || fill <= 0f || t.IsEmpty)
        {
            return;
        }
        Texture2D tex = default;
        Rectangle source = default;
        Rectangle part = default;
        if (image.Picture != null && !textures.TryGet(image.Picture, out tex, out source, out part))
        {
            return;
        }
        var local = Local(image.DrawRect(item.Rect));
        bool flipY = Push(t);
        DrawFace(image, tex, source, part, local, fill, flipY, color);
        var light = RaylibColors.Excess(final);
        if (image.Picture != null && light.A > 0 && (light.R | light.G | light.B) > 0)
        {
            // a tint above 1 brightens (a hovered button): the picture once more, its light added on top
            Raylib.BeginBlendMode(BlendMode.Additive);
            DrawFace(image, tex, source, part, local, fill, flipY, light);
            Raylib.EndBlendMode();
        }
        Rlgl.PopMatrix();
    }

    void DrawFace(UiImage image, Texture2D tex, Rectangle source, Rectangle part, Rectangle local, float fill, bool flipY, RlColor color)
    {
        if (image.FillMethod == FillMethod.Radial && fill < 1f)
        {
            if (image.Picture == null)
            {
                textures.Use(Rlgl.GetTextureIdDefault());
            }
            var uv = image.Picture != null ? new Rectangle(source.X / tex.Width, source.Y / tex.Height, source.Width / tex.Width, source.Height / tex.Height) : new Rectangle(0, 0, 1, 1);
            DrawRadial(image.Picture != null ? tex.Id : Rlgl.GetTextureIdDefault(), uv, local, fill, color);
        }
        else if (image.Picture == null)
        {
            textures.Use(Rlgl.GetTextureIdDefault());
            Raylib.DrawRectangleRec(Cut(local, image.FillMethod, fill), color);
        }
        else if (image.IsSliced)
        {
            DrawSliced(tex, source, image, local, fill, color);
        }
        else
        {
            DrawPlain(tex, source, Part(local, part, flipY), image.FillMethod, fill, flipY, color);
        }
    }

    /// <summary>A plain rectangle whose colour runs from one edge to the other, one quad with a colour per corner.</summary>
    void DrawShade(UiImage image, in UiDrawItem item, ScreenTransform t)
    {
        var near = RaylibColors.ToRaylib(image.FinalColor(item.Alpha));
        var far = RaylibColors.ToRaylib(image.FinalFadeColor(item.Alpha));
        if ((near.A == 0 && far.A == 0) || t.IsEmpty)
        {
            return;
        }
        var r = Local(item.Rect);
        // corners counter-clockwise on the screen from the top left, as Raylib's quads wind; local y points down
        Span<Vector2> p = [new(r.X, r.Y), new(r.X, r.Y + r.Height), new(r.X + r.Width, r.Y + r.Height), new(r.X + r.Width, r.Y)];
        // the frame is drawn with y unmirrored: a mirrored one swaps the shade's top and bottom
        bool flipY = Push(t);
        Span<RlColor> c = !image.FadeVertical ? [near, near, far, far] : flipY ? [near, far, far, near] : [far, near, near, far];
        if (t.Scale.X < 0f)
        {
            // a mirrored frame turns the winding round: keep the face towards the viewer
            (p[1], p[3]) = (p[3], p[1]);
            (c[1], c[3]) = (c[3], c[1]);
        }
        textures.Use(Rlgl.GetTextureIdDefault());
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < 4; i++)
        {
            Rlgl.Color4ub(c[i].R, c[i].G, c[i].B, c[i].A);
            Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex2f(p[i].X, p[i].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.PopMatrix();
    }

    // where a trimmed picture's visible part lies in the element's rectangle (all of it for others)
    static Rectangle Part(Rectangle dest, Rectangle part, bool flipY)
    {
        float top = flipY ? 1f - part.Y - part.Height : part.Y;
        return new Rectangle(dest.X + part.X * dest.Width, dest.Y + top * dest.Height, part.Width * dest.Width, part.Height * dest.Height);
    }

    static Rectangle Cut(Rectangle r, FillMethod method, float fill)
    {
        if (fill >= 1f)
        {
            return r;
        }
        if (method == FillMethod.Vertical)
        {
            float h = r.Height * fill;
            return new Rectangle(r.X, r.Y + r.Height - h, r.Width, h);
        }
        return new Rectangle(r.X, r.Y, r.Width * fill, r.Height);
    }

    static void DrawPlain(Texture2D tex, Rectangle picture, Rectangle dest, FillMethod method, float fill, bool flipY, RlColor color)
    {
        var source = Cut(picture, method, fill);
        if (flipY)
        {
            source.Height = -source.Height;
        }
        Raylib.DrawTexturePro(tex, source, Cut(dest, method, fill), Vector2.Zero, 0f, color);
    }

    // The corners keep their size in canvas units (times the slice scale); a partial fill shortens the patch but never below its two ends.
    static void DrawSliced(Texture2D tex, Rectangle picture, UiImage image, Rectangle dest, float fill, RlColor color)
    {
        var b = image.Slice;
        float k = image.SliceScale > 0f ? image.SliceScale : 1f;
        if (fill < 1f)
        {
            if (image.FillMethod == FillMethod.Vertical)
            {
                float h = MathF.Max((b.Top + b.Bottom) * k, dest.Height * fill);
                dest = new Rectangle(dest.X, dest.Y + dest.Height - h, dest.Width, h);
            }
            else
            {
                dest.Width = MathF.Max((b.Left + b.Right) * k, dest.Width * fill);
            }
        }
        var info = new NPatchInfo
        {
            Source = picture,
            Left = b.Left,
            Top = b.Top,
            Right = b.Right,
            Bottom = b.Bottom,
            Layout = NPatchLayout.NinePatch,
        };
        Rlgl.PushMatrix();
        Rlgl.Scalef(k, k, 1f);
        Raylib.DrawTextureNPatch(tex, info, new Rectangle(dest.X / k, dest.Y / k, dest.Width / k, dest.Height / k), Vector2.Zero, 0f, color);
        Rlgl.PopMatrix();
    }

    // uv: the picture's rectangle in its texture, in texture units
    static void DrawRadial(uint textureId, Rectangle uv, Rectangle dest, float fill, RlColor color)
    {
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];
        int n = RadialFill.Outline(fill, points);
        if (n < 3)
        {
            return;
        }
        // quads with a repeated corner, as Raylib draws its shapes: a change of draw mode would drop the texture
        Rlgl.CheckRenderBatchLimit(4 * (n - 2));
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 1; i < n - 1; i++)
        {
            var a = points[0];
            var b = points[i];
            var c = points[i + 1];
            // Raylib culls back faces: keep the winding of its own quads
            if (Cross(At(dest, a), At(dest, b), At(dest, c)) > 0f)
            {
                (b, c) = (c, b);
            }
            Vertex(dest, uv, a);
            Vertex(dest, uv, b);
            Vertex(dest, uv, c);
            Vertex(dest, uv, c);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static Vector2 At(Rectangle r, Vector2 unit) => new(r.X + unit.X * r.Width, r.Y + (1f - unit.Y) * r.Height);

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static void Vertex(Rectangle r, Rectangle uv, Vector2 unit)
    {
        var p = At(r, unit);
        Rlgl.TexCoord2f(uv.X + unit.X * uv.Width, uv.Y + (1f - unit.Y) * uv.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
