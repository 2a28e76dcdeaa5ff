using System.Numerics;

namespace Zundo.Platform;

/// <summary>
/// One graphic of a frame's UI in draw order: its rectangle in its own frame, the matrix from that frame
/// to canvas units, the alpha its groups give it and the box it is cut to.
/// </summary>
public readonly record struct UiDrawItem(UiGraphic Graphic, UiRect Rect, Matrix3x2 Matrix, float Alpha, UiClip Clip, bool BlocksRaycasts);
