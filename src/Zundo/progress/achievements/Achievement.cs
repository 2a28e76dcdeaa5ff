using System.Globalization;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// A long-term goal: a count that reaches <see cref="targetCount"/>, then a coin reward the player takes
/// once. The count and the mark of a taken reward live in the settings store.
/// </summary>
public abstract class Achievement : Component
{
    public const string prefix = "achievement_";

    public int targetCount = 1;
    public int achReward;
    public bool dLog;

    public int CurrentCount { get; private set; }

    public bool RewardReceived { get; private set; }

    public bool TargetAchieved => CurrentCount >= targetCount;

    public int TargetCount => targetCount;

    public int AchReward => achReward;

    public event Action<int, int>? ChangeCurrentCountEvent;
    public event Action<int>? RewardReceivedEvent;
    public event Action? ResetReceivedEvent;

    string CountKey => prefix + "count_" + GetUniqueName();

    string ReceivedKey => prefix + "received_" + GetUniqueName();

    static ISettingsStore Store => Engine.Current.Settings;

    public virtual string GetUniqueName() => "achievement";

    /// <summary>Reads the stored state and starts counting; the controller calls it once.</summary>
    public virtual void Load()
    {
    }

    public void IncCurrentCount()
    {
        CurrentCount = Math.Min(CurrentCount + 1, targetCount);
        ChangeCurrentCountEvent?.Invoke(CurrentCount, targetCount);
        if (dLog)
        {
            GameLog.Log(GetUniqueName() + " target " + CurrentCount.ToString(CultureInfo.InvariantCulture));
        }
        Store.SetInt(CountKey, CurrentCount);
    }

    public void ResetCurrentCount()
    {
        if (CurrentCount == 0)
        {
            return;
        }
        CurrentCount = 0;
        Store.SetInt(CountKey, 0);
        ChangeCurrentCountEvent?.Invoke(0, targetCount);
        GameLog.Log("Reset current count");
    }

    public void LoadCurrentCount() => CurrentCount = Math.Clamp(Store.GetInt(CountKey, 0), 0, targetCount);

    public void LoadRewardReceived() => RewardReceived = Store.GetInt(ReceivedKey, 0) == 1;

    /// <summary>Takes the reward once the target is reached; before that nothing happens.</summary>
    public void OnGetRewardEvent()
    {
        if (CurrentCount < targetCount || RewardReceived)
        {
            return;
        }
        RewardReceived = true;
        Store.SetInt(ReceivedKey, 1);
        RewardReceivedEvent?.Invoke(achReward);
    }

    /// <summary>Clears the mark of a taken reward (a profile reset); the game itself never does.</summary>
    public void ResetRewardReceived()
    {
        if (!RewardReceived)
        {
            return;
        }
        RewardReceived = false;
        Store.DeleteKey(ReceivedKey);
        ResetReceivedEvent?.Invoke();
    }

    /// <summary>The coins of the reward go to the profile.</summary>
    protected void ListenForCoins()
    {
        RewardReceivedEvent -= AddCoinsHandler;
        RewardReceivedEvent += AddCoinsHandler;
    }

    static void AddCoinsHandler(int reward) => MatchPlayer.Instance?.AddCoins(reward);
}
