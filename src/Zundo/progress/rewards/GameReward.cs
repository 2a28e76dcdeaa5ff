namespace Zundo;

/// <summary>One reward of the chest or of a day: actions run together, and the picture its line shows.</summary>
public sealed class GameReward
{
    public string? picture;
    public List<RewardAction> actions = new();

    public IReadOnlyList<RewardAction> Actions => actions;

    /// <summary>Runs every action on the owner, in list order.</summary>
    public void ApplyRewardEvent(IRewardReceiver receiver)
    {
        foreach (var a in actions)
        {
            a?.Apply(receiver);
        }
    }

    /// <summary>The line's caption: each action as "+count" with a short unit.</summary>
    public string Caption
    {
        get
        {
            var parts = new List<string>(actions.Count);
            foreach (var a in actions)
            {
                if (a != null)
                {
                    parts.Add(RewardCaption.Of(a));
                }
            }
            return string.Join("  ", parts);
        }
    }
}
