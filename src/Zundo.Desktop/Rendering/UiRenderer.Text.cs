using System.Numerics;
using Raylib_cs;
using Zundo.Platform;
using RlColor = Raylib_cs.Color;

namespace Zundo.Desktop;

/// <summary>Texts: the laid-out lines with the game's fonts, their outline or shadow, and an input field's caret.</summary>
public sealed partial class UiRenderer
{
    static readonly Vector2[] OutlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    // a thick outline from eight copies shows steps at the corners of the letters
    const float ThickOutline = 8f;
    static readonly Vector2[] RoundOutlineDirections = Circle(16);

    static Vector2[] Circle(int n)
    {
        var d = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = MathF.Tau * i / n;
            d[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return d;
    }

    void DrawText(UiText text, in UiDrawItem item, Matrix3x2 m)
    {
        var layout = text.Layout;
        var final = text.FinalColor(item.Alpha);
        var t = ScreenTransform.From(m);
        if (final.A <= 0f || t.IsEmpty || (layout.Lines.Count == 0 && text.CaretIndex < 0))
        {
            return;
        }
        var face = fonts.Face(text.Style);
        textures.Use(face.Font.Texture.Id);
        // straight to whole window pixels when possible: glyphs on pixel boundaries stay crisp
        bool direct = t.IsAxisAligned && MathF.Abs(t.Scale.X - t.Scale.Y) <= 0.001f * t.Scale.X;
        if (!direct)
        {
            Push(t);
        }
        if (text.Effect != TextEffect.None)
        {
            var effect = RaylibColors.ToRaylib(text.EffectColor with { A = text.EffectColor.A * final.A });
            float d = text.EffectDistance;
            if (text.Effect == TextEffect.Shadow)
            {
                DrawLines(text, face, new Vector2(d, d), effect, direct, t);
            }
            else
            {
                foreach (var dir in d >= ThickOutline ? RoundOutlineDirections : OutlineDirections)
                {
                    DrawLines(text, face, Vector2.Normalize(dir) * d, effect, direct, t);
                }
            }
        }
        var color = RaylibColors.ToRaylib(final);
        if (text.GradientColor is { } bottom && direct)
        {
            DrawGradientLines(text, face, final, bottom with { A = bottom.A * final.A }, t);
        }
        else
        {
            DrawLines(text, face, Vector2.Zero, color, direct, t);
        }
        DrawCaret(text, color, direct, t);
        if (!direct)
        {
            Rlgl.PopMatrix();
        }
    }

    static void DrawLines(UiText text, FontFace face, Vector2 offset, RlColor color, bool direct, ScreenTransform t)
    {
        var layout = text.Layout;
        var lines = layout.Lines;
        float size = direct ? layout.FontSize * t.Scale.X : layout.FontSize;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var p = new Vector2(line.X, -line.Top) + offset;
            if (direct)
            {
                p = t.Apply(p);
                p = new Vector2(MathF.Round(p.X), MathF.Round(p.Y));
            }
            face.DrawLine(text.Chars.Slice(line.Start, line.Length), p, size, color);
        }
    }

    const int GradientBands = 8;

    // the glyphs fill about this part of a line; the shading spans it so the letters show the whole of it
    const float GlyphTop = 0.18f;
    const float GlyphBottom = 0.82f;

    /// <summary>Each line drawn in horizontal bands under the scissor box, each band a step from top colour to bottom colour.</summary>
    void DrawGradientLines(UiText text, FontFace face, Zundo.Platform.Color top, Zundo.Platform.Color bottom, ScreenTransform t)
    {
        var layout = text.Layout;
        float lineHeight = layout.LineHeight * t.Scale.Y;
        var lines = layout.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float y0 = t.Apply(new Vector2(0, -line.Top)).Y;
            float from = y0 + lineHeight * GlyphTop;
            float step = lineHeight * (GlyphBottom - GlyphTop) / GradientBands;
            for (int b = 0; b < GradientBands; b++)
            {
                // the first and last bands reach to the line's edges, so nothing of a glyph is cut off
                // whole-pixel edges that meet: a row drawn by two bands would show darker edges
                int bandTop = (int)MathF.Round(b == 0 ? y0 : from + b * step);
                int bandBottom = (int)MathF.Round(b == GradientBands - 1 ? y0 + lineHeight : from + (b + 1) * step);
                var box = current.Intersect(new ScissorBox(current.X, bandTop, current.Width, bandBottom - bandTop));
                if (box.IsEmpty)
                {
                    continue;
                }
                Raylib.EndScissorMode();
                Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
                var c = RaylibColors.ToRaylib(Zundo.Platform.Color.Lerp(top, bottom, (b + 0.5f) / GradientBands));
                var p = t.Apply(new Vector2(line.X, -line.Top));
                face.DrawLine(text.Chars.Slice(line.Start, line.Length), new Vector2(MathF.Round(p.X), MathF.Round(p.Y)), layout.FontSize * t.Scale.X, c);
            }
        }
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode(current.X, current.Y, current.Width, current.Height);
    }

    static void DrawCaret(UiText text, RlColor color, bool direct, ScreenTransform t)
    {
        if (!text.TryGetCaret(out var topLeft, out float height))
        {
            return;
        }
        float width = MathF.Max(3f, text.Layout.FontSize * 0.06f);
        var r = new Rectangle(topLeft.X, -topLeft.Y, width, height);
        if (direct)
        {
            var p = t.Apply(new Vector2(r.X, r.Y));
            r = new Rectangle(MathF.Round(p.X), MathF.Round(p.Y), MathF.Max(1f, MathF.Round(r.Width * t.Scale.X)), r.Height * t.Scale.Y);
        }
        Raylib.DrawRectangleRec(r, color);
    }
}
