/*
 * Registers one drawing for each colour, size and state, 36 in all, under names such as
 * ui/button_green_wide_normal, and paints them with Button. Button gets the push effect from two
 * shapes: a dark base that stays put and a lighter face that slides down over it.
 */
using SkiaSharp;
using Zundo.ArtGen.Core;

namespace Zundo.ArtGen.Groups;

/// <summary>Push buttons in four colours and three sizes, each normal, pressed and disabled.</summary>
public static class UiButtons
{
    public static readonly (string Name, SKColor Col)[] Colors =
        [("green", Palette.Green), ("blue", Palette.Blue), ("orange", Palette.Orange), ("red", Palette.Red)];

    public static readonly (string Name, int W, int H)[] Sizes = [("wide", 480, 144), ("small", 280, 120), ("round", 144, 144)];

    public static readonly string[] States = ["normal", "pressed", "disabled"];

    public static void Register(AssetList a)
    {
        foreach (var (cn, col) in Colors)
        {
            foreach (var (sn, w, h) in Sizes)
            {
                foreach (var st in States)
                {
                    // The lambda captures locals declared inside the loop, so each drawing keeps
                    // its own colour, size and state whenever it runs.
                    var color = col;
                    var width = w;
                    var height = h;
                    var state = st;
                    var round = sn == "round";
                    a.Add($"ui/button_{cn}_{sn}_{st}", w, h, c => Button(c, width, height, color, state, round));
                }
            }
        }
    }

    public static void Button(SKCanvas c, float w, float h, SKColor col, string state, bool round)
    {
        // State is compared as plain text: disabled swaps the colour for grey, pressed lowers the
        // face, and any other string gives the normal look.
        var face = state == "disabled" ? new SKColor(0xB4, 0xB2, 0xBE) : col;
        var press = state == "pressed" ? 7f : 0f;
        const float depth = 10f;
        // With h = 144 the body is 126 high. The base spans y 14 to 140 and the face 4 to 130, or
        // 11 to 137 when pressed, so the visible base shrinks from 10 px to 3.
        var bodyH = h - depth - 8;
        var radius = round ? bodyH / 2 : bodyH * 0.42f;
        // A round button is as wide as its body is high, and bx centres it.
        var bw = round ? bodyH : w - 8;
        var bx = (w - bw) / 2;
        using var baseShape = Shapes.RoundRect(bx, 4 + depth, bw, bodyH, radius);
        Style.Shadow(c, baseShape, 0, 3, 3, state == "pressed" ? 0.25f : 0.4f);
        Style.Flat(c, baseShape, face.Shade(0.4f));
        using var body = Shapes.RoundRect(bx, 4 + press, bw, bodyH, radius);
        Style.VerticalGradient(c, body, face.Lighter(state == "pressed" ? 0.1f : 0.3f), face.Shade(state == "pressed" ? 0.2f : 0.1f));
        Style.InnerRim(c, body, face.Shade(0.35f).Alpha(0.5f), 4, 2);
        // gloss band, uniform along the length so the button stretches between its end caps
        using var gloss = Shapes.RoundRect(bx + radius * 0.45f, 4 + press + bodyH * 0.08f, bw - radius * 0.9f, bodyH * 0.36f, bodyH * 0.18f);
        using var paint = Style.Fill(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, gloss.Bounds.Top), new SKPoint(0, gloss.Bounds.Bottom),
            [SKColors.White.Alpha(state == "disabled" ? 0.35f : 0.6f), SKColors.White.Alpha(0.05f)], null, SKShaderTileMode.Clamp);
        c.DrawPath(gloss, paint);
        Style.Outline(c, body, face.Shade(0.55f), 3);
        if (state == "disabled")
        {
            Style.Flat(c, body, SKColors.White.Alpha(0.15f));
        }
    }
}
