namespace Zundo;

/// <summary>Where column spawners stand on a board without its own fill directions.</summary>
public enum SpawnerStyle
{
    AllEnabled = 0,
    AllEnabledAlign = 1,
    DisabledAligned = 2,
}
