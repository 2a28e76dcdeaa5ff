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
