using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The star chest: every star of a passed level goes in, replays included; when it holds
/// <see cref="targetStarsCount"/> stars it can be opened for one reward and starts again from 0.
/// </summary>
public sealed class StarChestController : SingleInstance<StarChestController>, IUpdatable, IRewardReceiver
{
    public int targetStarsCount = 20;
    public List<GameReward> rewards = new();
    public string starsCommitSaveKey = "cheststarsforest";

    MatchPlayer? player;

    public int StarsInChest { get; private set; }

    public bool Started { get; private set; }

    public bool TargetAchieved => StarsInChest >= targetStarsCount;

    public int StarsTarget => targetStarsCount;

    public IReadOnlyList<GameReward> Rewards => rewards;

    public event Action<int, int>? LoadStarsEvent;
    public event Action<int, int>? ChangeStarsEvent;

    static ISettingsStore Store => Engine.Current.Settings;

    protected override void Start()
    {
        Validate();
        LoadStarsInChest();
        Update();
    }

    /// <summary>Waits for the profile before listening to passed levels.</summary>
    public void Update()
    {
        if (Started)
        {
            return;
        }
        player = MatchPlayer.Instance;
        if (player == null || player.IsDestroyed)
        {
            return;
        }
        player.PassLevelEvent += PassLevelEventHandler;
        Started = true;
    }

    protected override void OnDestroy()
    {
        if (player != null)
        {
            player.PassLevelEvent -= PassLevelEventHandler;
        }
        base.OnDestroy();
    }

    public void Validate() => targetStarsCount = Math.Max(targetStarsCount, 3);

    public void LoadStarsInChest()
    {
        StarsInChest = Store.GetInt(starsCommitSaveKey, 0);
        LoadStarsEvent?.Invoke(StarsInChest, targetStarsCount);
    }

    public void PassLevelEventHandler()
    {
        if (player != null)
        {
            AddLevelStarsInChest(player.StarCount);
        }
    }

    /// <summary>Stars beyond the target are lost.</summary>
    public void AddLevelStarsInChest(int stars) => SetStars(Math.Clamp(StarsInChest + stars, 0, targetStarsCount));

    public void ResetData() => SetStars(0);

    void SetStars(int stars)
    {
        StarsInChest = stars;
        Store.SetInt(starsCommitSaveKey, StarsInChest);
        ChangeStarsEvent?.Invoke(StarsInChest, targetStarsCount);
    }

    /// <summary>The reward the chest gives this time: a uniform draw; -1 when the list is empty.</summary>
    public int DrawRewardIndex(IRandom random) => rewards.Count == 0 ? -1 : random.Range(0, rewards.Count);

    /// <summary>Opens the chest: runs the reward (none for an empty list) and empties the chest.</summary>
    public void ApplyChestReward(GameReward? gameReward)
    {
        gameReward?.ApplyRewardEvent(this);
        ResetData();
    }

    public void AddCoins(int count) => RewardGrant.AddCoins(count);

    public void AddLifes(int count) => RewardGrant.AddLifes(count);

    public void AddInfiniteLife(int hours) => RewardGrant.AddInfiniteLife(hours);

    public void AddBoosterPack(BoosterPackReward boosterPack) => RewardGrant.AddBoosterPack(boosterPack);
}
