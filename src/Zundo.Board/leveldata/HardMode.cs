namespace Zundo;

/// <summary>The player's difficulty: hints are shown only in Easy.</summary>
public enum HardMode
{
    Easy = 0,
    Hard = 1,
}
