/*
 * Holds one player's progress and announces its changes to listeners such as the life timers.
 * Awake takes the instance and publishes it as the current profile; Start then fills the values
 * from the store or the defaults. The setters share one path: bound the value, return if it is
 * unchanged, write it when saving is on, then raise the event. A level runs through StartLevel,
 * score changes that also set the stars, and PassLevel, which books the results. Infinite life is
 * no flag but a stored end time compared with the clock, so it needs a caller to announce its end.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The player profile: coins, lives, the top passed level, the score and stars of the level being
/// played, best results per level, difficulty, name and the infinite-life period. With
/// <see cref="saveData"/> each value is written to the settings store the moment it changes.
/// </summary>
public sealed partial class MatchPlayer : SingleInstance<MatchPlayer>, IPlayerProfile
{
    /// <summary>
    /// Part of the store keys; in per-level keys it follows the number, as in
    /// "3zumatch_levelstars". Changing it would leave existing saves unread.
    /// </summary>
    public const string savePrefix = "zumatch_";

    public int defCoinsCount = 500;
    public int defFBCoinsGift = 100;
    public int defLifesCount = 5;
    public int defDiamondsCount = 1;
    public int maxLifesCount = 5;
    public int maxStarsCount = 3;
    public bool starsToCoins = true;
    public HardMode defHardMode = HardMode.Easy;
    public string defFullName = "Good Player";
    /// <summary>
    /// Does not cover everything: the infinite-life end and the gift flag are written to the store
    /// even when this is off.
    /// </summary>
    public bool saveData;

    readonly string saveCoinsKey = savePrefix + "coins";
    readonly string saveLifeKey = savePrefix + "life";
    readonly string saveDiamondsKey = savePrefix + "diamonds";
    readonly string saveTopPassedLevelKey = savePrefix + "toppassedlevel";
    readonly string saveFbCoinsKey = savePrefix + "coinsfb";
    readonly string saveInfLifeTimeStampEnd = savePrefix + "inflifetsend";
    readonly string saveHardModeKey = savePrefix + "hardmode";
    readonly string saveFullName = savePrefix + "fullname";

    /// <summary>
    /// Indexed by level. StoreBest pads these lists with zeros, so their length is not the number
    /// of passed levels.
    /// </summary>
    List<int> levelsScores = new();
    List<int> levelsStars = new();

    /// <summary>Index of the selected level, from 0; shown to the player as one more.</summary>
    public static int CurrentLevel
    {
        get => GameSession.Current.CurrentLevel;
        set => GameSession.Current.CurrentLevel = value;
    }

    /// <summary>
    /// Index from 0, so -1 stands for no level passed and 0 means the first one is.
    /// </summary>
    public int TopPassedLevel { get; private set; } = -1;

    public int Coins { get; private set; }

    public int Life { get; private set; }

    public int Diamonds { get; private set; }

    public HardMode Hardmode { get; private set; }

    public string FullName { get; private set; } = "";

    public int StarCount { get; private set; }

    public int LevelScore { get; private set; }

    /// <summary>
    /// Kept at 1 or more; the star thresholds are multiples of it.
    /// </summary>
    public int AverageScore { get; private set; } = 1;

    public IReadOnlyList<int> LevelsScoresStore => levelsScores;

    public IReadOnlyList<int> LevelsStarsStore => levelsStars;

    public bool SaveData => saveData;

    public event Action<int>? ChangeCoinsEvent;
    public event Action<int>? LoadCoinsEvent;
    public event Action<int>? ChangeDiamondsEvent;
    public event Action<int>? ChangeLifeEvent;
    public event Action<int>? ChangeStarsEvent;
    /// <summary>
    /// Carries the new score, then the average score.
    /// </summary>
    public event Action<int, int>? ChangeScoreEvent;
    public event Action? PassLevelEvent;
    public event Action? StartInfiniteLifeEvent;
    public event Action? EndInfiniteLifeEvent;
    public event Action<HardMode>? ChangeHardMode;
    public event Action<string>? ChangeFullNameEvent;

    static ISettingsStore Store => Engine.Current.Settings;

    static DateTime Now => Engine.Current.WallClock.UtcNow;

    public string SaveLevelStarsKey => LevelStarsKey(CurrentLevel);

    public string SaveLevelScoresKey => LevelScoresKey(CurrentLevel);

    static string LevelStarsKey(int level) => level.ToString(System.Globalization.CultureInfo.InvariantCulture) + savePrefix + "levelstars";

    static string LevelScoresKey(int level) => level.ToString(System.Globalization.CultureInfo.InvariantCulture) + savePrefix + "levelscores";

    protected override void Start()
    {
        levelsScores = new();
        levelsStars = new();
        LoadCoins();
        LoadLife();
        LoadPassedLevel();
        LoadHardMode();
        LoadFullName();
        // Has to come after LoadPassedLevel, because TopPassedLevel bounds the loops that read the
        // results. Without saving, the lists start empty and grow as levels are passed.
        if (saveData)
        {
            levelsScores = GetPassedLevelsScores();
            levelsStars = GetPassedLevelsStars();
        }
        SetScore(0);
        CreateBoosters();
    }


    protected override void Awake()
    {
        // A duplicate gets false here and is being removed, so it must not replace the published
        // profile.
        if (TakeInstance())
        {
            IPlayerProfile.Current = this;
        }
    }

    protected override void OnDestroy()
    {
        // A duplicate also passes through here when it is destroyed; the check keeps it from
        // unpublishing the profile that stays.
        if (ReferenceEquals(IPlayerProfile.Current, this))
        {
            IPlayerProfile.Current = null;
        }
        base.OnDestroy();
    }

    /// <summary>
    /// Assigns Coins directly instead of through SetCoinsCount, so LoadCoinsEvent is raised even
    /// when the amount is unchanged and ChangeCoinsEvent is not. A negative stored amount loads as
    /// 0, and a first run stores the default.
    /// </summary>
    public void LoadCoins()
    {
        int value = defCoinsCount;
        if (saveData && Store.HasKey(saveCoinsKey))
        {
            value = Math.Max(0, Store.GetInt(saveCoinsKey));
        }
        Coins = value;
        if (saveData)
        {
            Store.SetInt(saveCoinsKey, value);
        }
        LoadCoinsEvent?.Invoke(Coins);
    }

    /// <summary>
    /// Goes through SetLifesCount, so the loaded count is bounded, and during infinite life the
    /// result is the maximum whatever is stored.
    /// </summary>
    public void LoadLife() => SetLifesCount(saveData && Store.HasKey(saveLifeKey) ? Store.GetInt(saveLifeKey) : defLifesCount);

    public void LoadPassedLevel()
    {
        int top = saveData && Store.HasKey(saveTopPassedLevelKey) ? Store.GetInt(saveTopPassedLevelKey) : -1;
        // a stored level past the last one is held at the last, in memory only, so nothing saved is changed
        int count = GameConstructSet.Instance?.LevelCount ?? 0;
        // With 20 levels a stored 25 becomes 19, and anything below -1 becomes -1. When no level
        // count is known, DataBounds.MaxLevels sets the limit.
        TopPassedLevel = Math.Clamp(top, -1, (count > 0 ? count : DataBounds.MaxLevels) - 1);
    }

    public void LoadHardMode() => SetHardMode(saveData && Store.HasKey(saveHardModeKey) ? (HardMode)Store.GetInt(saveHardModeKey) : defHardMode);

    /// <summary>
    /// A stored name is cleaned again on loading; if nothing remains and no name is set yet,
    /// SetFullName falls back to the default.
    /// </summary>
    public void LoadFullName() => SetFullName(saveData ? Store.GetString(saveFullName, defFullName) : defFullName);

    public void LoadDiamonds() => SetDiamondsCount(saveData && Store.HasKey(saveDiamondsKey) ? Store.GetInt(saveDiamondsKey) : defDiamondsCount);

    public void SetCoinsCount(int count)
    {
        // Spending more than there is stops at 0: AddCoins(-80) with 50 coins leaves 0 and reports
        // no shortfall, so callers have to check the balance first.
        count = Math.Max(0, count);
        if (count == Coins)
        {
            return;
        }
        Coins = count;
        if (saveData)
        {
            Store.SetInt(saveCoinsKey, Coins);
        }
        ChangeCoinsEvent?.Invoke(Coins);
    }

    public void AddCoins(int n) => SetCoinsCount(Coins + n);

    public void SetDefaultCoins() => SetCoinsCount(defCoinsCount);

    public void SetLifesCount(int count)
    {
        // While lives are unlimited the count is pinned at the maximum, with no write and no
        // event. The stored count stays as it was for LoadLife to read later.
        if (HasInfiniteLife() || GameConstructSet.Instance?.UnLimited == true)
        {
            Life = maxLifesCount;
            return;
        }
        count = Math.Clamp(count, 0, maxLifesCount);
        if (count == Life)
        {
            return;
        }
        Life = count;
        if (saveData)
        {
            Store.SetInt(saveLifeKey, Life);
        }
        ChangeLifeEvent?.Invoke(Life);
    }

    public void AddLifes(int n) => SetLifesCount(Life + n);

    public void deleteLifes() => SetLifesCount(Life - 1);

    public void SetDefaultLife() => SetLifesCount(defLifesCount);

    public void SetDiamondsCount(int count)
    {
        count = Math.Max(0, count);
        if (count == Diamonds)
        {
            return;
        }
        Diamonds = count;
        if (saveData)
        {
            Store.SetInt(saveDiamondsKey, Diamonds);
        }
        ChangeDiamondsEvent?.Invoke(Diamonds);
    }

    public void AddDiamonds(int n) => SetDiamondsCount(Diamonds + n);

    public void SetDefaultDiamonds() => SetDiamondsCount(defDiamondsCount);

    public void SetHardMode(HardMode mode)
    {
        if (mode != Hardmode)
        {
            Hardmode = mode;
            if (saveData)
            {
                Store.SetInt(saveHardModeKey, (int)mode);
            }
            ChangeHardMode?.Invoke(mode);
        }
        GameLog.Log("mode :" + mode);
    }

    public void SetDefaultHardMode() => SetHardMode(defHardMode);

    /// <summary>Sets the cleaned name (<see cref="PlayerName.Clean"/>); a name with nothing left keeps the old one, or the default when there is none.</summary>
    public void SetFullName(string? name)
    {
        name = PlayerName.Clean(name);
        if (name.Length == 0 && FullName.Length == 0)
        {
            name = PlayerName.Clean(defFullName);
        }
        // An empty cleaned name falls through here, leaving the current name, the store and the
        // listeners untouched.
        if (name.Length > 0 && name != FullName)
        {
            FullName = name;
            if (saveData)
            {
                Store.SetString(saveFullName, FullName);
            }
            ChangeFullNameEvent?.Invoke(FullName);
        }
        GameLog.Log("Full Name :" + name);
    }

    public void SetDefaultFullName() => SetFullName(defFullName);

    public void SetScore(int score)
    {
        score = Math.Max(0, score);
        if (score == LevelScore)
        {
            return;
        }
        LevelScore = score;
        // Raised before the stars are recomputed, so a listener that reads StarCount here still
        // sees the previous value.
        ChangeScoreEvent?.Invoke(LevelScore, AverageScore);
        SetStarsByScore();
    }

    public void AddScore(int n) => SetScore(LevelScore + n);

    /// <summary>
    /// Does not recompute the stars; the new average counts from the next score change on.
    /// </summary>
    public void SetAverageScore(int value) => AverageScore = Math.Max(1, value);

    void SetStarsByScore()
    {
        float a = 2f * AverageScore;
        float s = LevelScore;
        // With an average of 1000, a is 2000: above 2000 gives three stars, above about 1260 two,
        // above about 800 one. The comparison is strict, so exactly 2000 gives two.
        int stars = a < s ? 3 : 0.63f * a < s ? 2 : 0.4f * a < s ? 1 : 0;
        SetStarsCount(stars);
    }

    public void SetStarsCount(int count)
    {
        count = Math.Clamp(count, 0, maxStarsCount);
        if (count == StarCount)
        {
            return;
        }
        StarCount = count;
        ChangeStarsEvent?.Invoke(StarCount);
    }

    public void AddStars(int n) => SetStarsCount(StarCount + n);

    public void StartLevel()
    {
        SetScore(0);
        // Needed besides SetScore(0), which returns early when the score is already 0 and would
        // leave stars set through SetStarsCount or AddStars.
        SetStarsCount(0);
    }

    public void PassLevel()
    {
        // Replaying an earlier level must not lower the top level.
        if (TopPassedLevel < CurrentLevel)
        {
            TopPassedLevel = CurrentLevel;
        }
        if (starsToCoins)
        {
            // One coin per star of this play, paid on replays too.
            SetCoinsCount(Coins + StarCount);
        }
        StoreScoresTemporary();
        StoreStarsTemporary();
        if (saveData)
        {
            // The stored results are bests, so a weaker replay leaves them alone.
            if (GetLevelStars(CurrentLevel) < StarCount)
            {
                Store.SetInt(SaveLevelStarsKey, StarCount);
            }
            if (GetLevelScore(CurrentLevel) < LevelScore)
            {
                Store.SetInt(SaveLevelScoresKey, LevelScore);
            }
            Store.SetInt(saveTopPassedLevelKey, TopPassedLevel);
        }
        PassLevelEvent?.Invoke();
    }

    public int GetLevelStars(int level) => Store.GetInt(LevelStarsKey(level), 0);

    public int GetLevelScore(int level) => Store.GetInt(LevelScoresKey(level), 0);

    public List<int> GetPassedLevelsStars()
    {
        var list = new List<int>();
        // The top level itself is included; at -1 the loop does not run and the list is empty.
        for (int i = 0; i <= TopPassedLevel; i++)
        {
            list.Add(GetLevelStars(i));
        }
        return list;
    }

    public List<int> GetPassedLevelsScores()
    {
        var list = new List<int>();
        for (int i = 0; i <= TopPassedLevel; i++)
        {
            list.Add(GetLevelScore(i));
        }
        return list;
    }

    public int GetAllStars()
    {
        int sum = 0;
        foreach (var s in levelsStars)
        {
            sum += s;
        }
        return sum;
    }

    static void StoreBest(List<int> list, int value)
    {
        if (list.Count <= CurrentLevel)
        {
            // Grows past the needed index: with 3 entries and level 7 it adds 14, making 17, so
            // index 7 exists and the next few levels need no growth.
            int add = CurrentLevel - list.Count + 10;
            for (int i = 0; i < add; i++)
            {
                list.Add(0);
            }
        }
        if (list[CurrentLevel] < value)
        {
            list[CurrentLevel] = value;
        }
    }

    public void StoreScoresTemporary() => StoreBest(levelsScores, LevelScore);

    public void StoreStarsTemporary() => StoreBest(levelsStars, StarCount);

    public void StartInfiniteLife(int hours)
    {
        // Comes before the end is stored: once the period counts as running, SetLifesCount would
        // fill the lives without saving or announcing them.
        SetLifesCount(maxLifesCount);
        // Counted from now, so starting again during a period replaces its end rather than adding
        // to it.
        var end = Now.AddHours(hours);
        TimeStamp.Store(Store, saveInfLifeTimeStampEnd, end);
        GameLog.Log("End inf life: " + TimeStamp.ToText(end));
        StartInfiniteLifeEvent?.Invoke();
    }

    public bool HasInfiniteLife()
    {
        if (!Store.HasKey(saveInfLifeTimeStampEnd))
        {
            return false;
        }
        var now = Now;
        // Unreadable text parses as now, and the comparison is strict, so it counts as no infinite
        // life.
        return now < TimeStamp.Parse(Store.GetString(saveInfLifeTimeStampEnd), now);
    }

    public TimeSpan GetInfLifeTimeRest()
    {
        if (!Store.HasKey(saveInfLifeTimeStampEnd))
        {
            return TimeSpan.Zero;
        }
        var now = Now;
        // Negative once the end has passed; InfiniteLifeTimer raises that to zero before using it.
        return TimeStamp.Parse(Store.GetString(saveInfLifeTimeStampEnd), now) - now;
    }

    /// <summary>Moves the stored end of the infinite-life period, when there is one (the clock was set back).</summary>
    public void MoveInfiniteLifeEnd(TimeSpan by)
    {
        if (!Store.HasKey(saveInfLifeTimeStampEnd))
        {
            return;
        }
        // For a clock set back, the shift is negative: end 15:00, last tick 14:00, clock now 12:00
        // gives -2 hours and an end of 13:00, so the one hour left is kept.
        var end = TimeStamp.Parse(Store.GetString(saveInfLifeTimeStampEnd), Now) + by;
        TimeStamp.Store(Store, saveInfLifeTimeStampEnd, end);
        GameLog.Log("End inf life: " + TimeStamp.ToText(end));
    }

    /// <summary>
    /// For a period whose end has already passed; before that, LoadLife would only pin the lives at
    /// the maximum again.
    /// </summary>
    public void EndInfiniteLife()
    {
        LoadLife();
        EndInfiniteLifeEvent?.Invoke();
    }

    public void CleanInfiniteLife()
    {
        // The end moves to now before LoadLife, since SetLifesCount would otherwise still see a
        // running period and ignore the stored count.
        Store.SetString(saveInfLifeTimeStampEnd, TimeStamp.ToText(Now));
        LoadLife();
        EndInfiniteLifeEvent?.Invoke();
    }

    public void AddFbCoins()
    {
        // A nonzero flag means the gift was already paid, which makes it a single payment.
        if (Store.HasKey(saveFbCoinsKey) && Store.GetInt(saveFbCoinsKey) != 0)
        {
            return;
        }
        Store.SetInt(saveFbCoinsKey, 1);
        SetCoinsCount(Coins + defFBCoinsGift);
    }

    public void SetDefaultData()
    {
        SetCoinsCount(defCoinsCount);
        // Clears the flag so that AddFbCoins can pay the gift again.
        Store.SetInt(saveFbCoinsKey, 0);
        SetLifesCount(defLifesCount);
        SetHardMode(defHardMode);
        SetFullName(defFullName);
        EndInfiniteLife();
        TopPassedLevel = -1;
    }
}
