using System.Globalization;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The daily reward: a wall-clock period runs all the time the game runs; each end makes the next day's
/// reward wait for the next map opening. Closed for longer than one period, the days start again from 0.
/// A reward not yet taken is stored, so closing the game does not lose it.
/// </summary>
public sealed class DailyRewardController : SingleInstance<DailyRewardController>, IUpdatable, IRewardReceiver
{
    public List<GameReward> rewards = new();
    public bool startFromZeroDayReward;
    public bool repeatingReward;
    public int hours;
    public int minutes;
    public string timerName = "dailyrewardforest";
    public string nextRewardDayKey = "nextrewarddayforest";
    public string rewardDayKey = "rewarddayforest";
    public bool debug;

    public float RestDays => Countdown.RestDays;

    public float RestHours => Countdown.RestHours;

    public float RestMinutes => Countdown.RestMinutes;

    public float RestSeconds => Countdown.RestSeconds;

    public bool IsWork
    {
        get => Countdown.IsWork;
        private set => Countdown.IsWork = value;
    }

    public int NextRewardDay { get; private set; }

    public int RewardDay { get; private set; } = -1;

    public IReadOnlyList<GameReward> Rewards => rewards;

    public event Action? TimePassEvent;
    public event Action<int, int, int, float>? TickRestDaysHourMinSecEvent
    {
        add => Countdown.TickRestDaysHourMinSecEvent += value;
        remove => Countdown.TickRestDaysHourMinSecEvent -= value;
    }

    // made on first use: the object is built by code, never copied from a template
    WallCountdown Countdown => countdown ??= new WallCountdown(TimePassedHandler);

    WallCountdown? countdown;

    static ISettingsStore Store => Engine.Current.Settings;

    /// <summary>One day of rewards; never shorter than a minute, or every frame would be a new day.</summary>
    TimeSpan Period => TimeSpan.FromMinutes(Math.Max(1, hours * 60 + minutes));

    protected override void Awake()
    {
        if (TakeInstance())
        {
            GameLog.Log("Awake: " + Owner.Name);
        }
    }

    protected override void Start()
    {
        IsWork = false;
        LoadNextRewardDay();
        RewardDay = Store.GetInt(rewardDayKey, -1);
        if (!GlobalTimer.Exist(timerName))
        {
            Debug("timer not exist: " + timerName);
            StartNewTimer();
            if (startFromZeroDayReward)
            {
                SetNextRewardDay(0);
                SetRewardDay(0);
                SetNextRewardDay(1);
            }
        }
        else
        {
            Debug("timer exist: " + timerName);
            var gap = Engine.Current.WallClock.UtcNow - GlobalTimer.GetLastTick(timerName);
            if (gap > Period)
            {
                Debug("daily reward interrupted, timespan: " + gap.ToString("c", CultureInfo.InvariantCulture));
                SetNextRewardDay(0);
                StartNewTimer();
            }
            else
            {
                Debug("daily reward not interrupted, timespan: " + gap.ToString("c", CultureInfo.InvariantCulture));
                StartExistingTimer();
                // a period that ended while the game was closed pays before the map looks
                Update();
            }
        }
    }

    protected override void OnDestroy()
    {
        DropTimer();
        base.OnDestroy();
    }

    public void Update() => Countdown.Update();

    public void StartNewTimer()
    {
        Debug("start new");
        var p = Period;
        Begin(new GlobalTimer(timerName, p.Days, p.Hours, p.Minutes, p.Seconds));
    }

    public void StartExistingTimer() => Begin(new GlobalTimer(timerName));

    void Begin(GlobalTimer timer) => Countdown.Begin(timer);

    void DropTimer() => Countdown.Drop();

    public void TickRestDaysHourMinSecHandler(int d, int h, int m, float s) => Countdown.Tick(d, h, m, s);

    public void TimePassedHandler(double initTime, double realyTime)
    {
        Debug("time passed");
        SetRewardDay(NextRewardDay);
        if (rewards.Count == 0)
        {
            SetNextRewardDay(0);
        }
        else
        {
            IncNextRewardDay();
        }
        IsWork = false;
        TimePassEvent?.Invoke();
        StartNewTimer();
    }

    public void LoadNextRewardDay() => NextRewardDay = Store.GetInt(nextRewardDayKey, 0);

    public void ResetNextRewardDay()
    {
        Debug("reset reward day");
        SetNextRewardDay(0);
    }

    public void SetNextRewardDay(int order)
    {
        NextRewardDay = Math.Max(0, order);
        Store.SetInt(nextRewardDayKey, NextRewardDay);
    }

    public void IncNextRewardDay() => SetNextRewardDay(NextRewardDay + 1);

    void SetRewardDay(int day)
    {
        RewardDay = day;
        Store.SetInt(rewardDayKey, day);
    }

    /// <summary>The reward list index of a day: round again from the first, or stay on the last.</summary>
    public int RewardIndex(int day)
    {
        if (rewards.Count == 0 || day < 0)
        {
            return -1;
        }
        return repeatingReward ? day % rewards.Count : Math.Clamp(day, 0, rewards.Count - 1);
    }

    /// <summary>The reward waiting to be taken, or none.</summary>
    public GameReward? WaitingReward => RewardDay < 0 || RewardIndex(RewardDay) < 0 ? null : rewards[RewardIndex(RewardDay)];

    /// <summary>Takes the waiting reward: it is granted once.</summary>
    public void ApplyReward(GameReward? reward)
    {
        SetRewardDay(-1);
        reward?.ApplyRewardEvent(this);
    }

    public void ResetData()
    {
        SetNextRewardDay(0);
        GlobalTimer.RemoveTimerPrefs(timerName);
    }

    public void AddCoins(int count) => RewardGrant.AddCoins(count);

    public void AddLifes(int count) => RewardGrant.AddLifes(count);

    public void AddInfiniteLife(int hours) => RewardGrant.AddInfiniteLife(hours);

    public void AddBoosterPack(BoosterPackReward boosterPack) => RewardGrant.AddBoosterPack(boosterPack);

    void Debug(string line)
    {
        if (debug)
        {
            GameLog.Log(line);
        }
    }
}
