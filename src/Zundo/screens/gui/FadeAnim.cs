namespace Zundo;

/// <summary>An alpha fade of a window.</summary>
public sealed record FadeAnim
{
    public float time = 0.2f;
}
