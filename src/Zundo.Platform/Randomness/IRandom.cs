namespace Zundo.Platform;

/// <summary>Uniform pseudo-random numbers.</summary>
public interface IRandom
{
    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    int Range(int min, int max);

    /// <summary>A float in [min, max].</summary>
    float Range(float min, float max);

    /// <summary>A float in [0, 1].</summary>
    float Value { get; }
}
