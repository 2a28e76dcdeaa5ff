using Zundo.Platform;

namespace Zundo;

public sealed partial class MatchBoard
{
    /// <summary>The creator big groups are handed to; without one they collect like small groups.</summary>
    public BombCreator? bombCreatorTemplate;

    partial void CreateBombImpl(MatchGroup group, Action callback, ref bool made)
    {
        if (bombCreatorTemplate == null)
        {
            return;
        }
        made = true;
        int score = Scores.GetBombScore(group.Length);
        var creator = Engine.World.Instantiate(bombCreatorTemplate.Owner, Owner).GetComponent<BombCreator>()!;
        MatchPlayer.Instance?.AddScore(score);
        creator.Create(bombType, group, showScore, score, () =>
        {
            Engine.World.Destroy(creator.Owner);
            callback();
        });
    }

    partial void HookCombiner()
    {
        BombCombiner.CombineCompleteEvent = CombineCompleteHandler;
        var combiner = Owner.GetComponent<BombCombiner>();
        if (combiner != null && combiner.IsActiveAndEnabled)
        {
            combiner.Install();
        }
    }
}
