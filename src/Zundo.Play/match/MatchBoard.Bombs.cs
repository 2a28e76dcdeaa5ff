using Zundo.Platform;

namespace Zundo;

public sealed partial class MatchBoard
{
    /// <summary>The creator big groups are handed to; without one they collect like small groups.</summary>
    public BombCreator? bombCreatorTemplate;

    /// <summary>Hands the group to the bomb creator; false when the board makes no bombs.</summary>
    bool CreateBomb(MatchGroup group, Action callback)
    {
        if (bombCreatorTemplate == null)
        {
            return false;
        }
        int score = Scores.GetBombScore(group.Length);
        var creator = Engine.World.Instantiate(bombCreatorTemplate.Owner, Owner).GetComponent<BombCreator>()!;
        IPlayerProfile.Current?.AddScore(score);
        creator.Create(bombType, group, showScore, score, () =>
        {
            Engine.World.Destroy(creator.Owner);
            callback();
        });
        return true;
    }

    void HookCombiner()
    {
        BombCombiner.CombineCompleteEvent = CombineCompleteHandler;
        var combiner = Owner.GetComponent<BombCombiner>();
        if (combiner != null && combiner.IsActiveAndEnabled)
        {
            combiner.Install();
        }
    }
}
