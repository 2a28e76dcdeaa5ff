/*
 * Loads the listed achievements at start, then follows their count and reward events to keep one
 * flag: whether some reached goal still has an untaken reward. Both handlers run CheckState, which
 * works the flag out afresh from the whole list. The list must be filled before Start, as later
 * additions are neither loaded nor listened to.
 */
namespace Zundo;

/// <summary>Runs the game's achievements and says whether a reached one waits for its reward to be taken.</summary>
public sealed class AchievementsController : SingleInstance<AchievementsController>
{
    public List<Achievement> achievements = new();

    public bool HaveTargetAchieved { get; private set; }

    public IReadOnlyList<Achievement> Achievements => achievements;

    public event Action<bool>? HaveTargetAchievedEvent;

    protected override void Start()
    {
        foreach (var a in achievements)
        {
            // Loading comes before subscribing, so a count reset during Load does not trigger a
            // check; the single CheckState after the loop covers it.
            a.Load();
            a.ChangeCurrentCountEvent += ChangeCountHandler;
            a.RewardReceivedEvent += RewardReceivedHandler;
        }
        CheckState();
    }

    protected override void OnDestroy()
    {
        foreach (var a in achievements)
        {
            a.ChangeCurrentCountEvent -= ChangeCountHandler;
            a.RewardReceivedEvent -= RewardReceivedHandler;
        }
        base.OnDestroy();
    }

    void ChangeCountHandler(int current, int target) => CheckState();

    void RewardReceivedHandler(int reward) => CheckState();

    public void CheckState()
    {
        HaveTargetAchieved = false;
        foreach (var a in achievements)
        {
            if (a.CurrentCount >= a.targetCount && !a.RewardReceived)
            {
                HaveTargetAchieved = true;
                break;
            }
        }
        // Raised after every check, even when the flag has not changed.
        HaveTargetAchievedEvent?.Invoke(HaveTargetAchieved);
    }
}
