namespace Zundo;

/// <summary>A reward of boosters: a kind and how many.</summary>
public sealed class BoosterPack
{
    public BoosterFunc? boosterFunc;
    public int count;
}
