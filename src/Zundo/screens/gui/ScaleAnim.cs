namespace Zundo;

/// <summary>A scale of a window's panel between nothing and its full size.</summary>
public sealed record ScaleAnim
{
    public ScaleType scaleType = ScaleType.CenterXY;
    public float time = 0.2f;
}
