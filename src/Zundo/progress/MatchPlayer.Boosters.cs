namespace Zundo;

public sealed partial class MatchPlayer
{
    /// <summary>The booster inventory, created when the profile starts.</summary>
    public BoostersHolder? BoostHolder { get; private set; }

    /// <summary>Makes the inventory from the catalogue, gives a new profile its welcome set once, and hands the inventory to the play loop.</summary>
    void CreateBoosters()
    {
        var game = GameConstructSet.Instance;
        BoostHolder = new BoostersHolder(game?.GOSet, saveData, savePrefix);
        BoostHolder.GrantWelcome(game?.WelcomeBoosters);
        BoostersHolder.Current = BoostHolder;
    }
}
