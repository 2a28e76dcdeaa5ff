namespace Zundo.Platform;

/// <summary>
/// One laid-out line: the characters <see cref="Start"/>..<see cref="Start"/> + <see cref="Length"/> of the
/// text, whose top-left corner is at (<see cref="X"/>, <see cref="Top"/>) in the element's frame (y up).
/// </summary>
public readonly record struct TextLine(int Start, int Length, float X, float Top, float Width);
