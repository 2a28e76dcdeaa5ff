namespace Zundo;

/// <summary>
/// The game definition: the catalogue, the ordered list of levels, the pool of additional levels
/// (matched to a main level by name) and the unlimited-lives switch.
/// </summary>
public sealed class GameConstructSet : BaseScriptable
{
    public GameObjectsSet? gOSet;
    public List<LevelConstructSet?>? levelSets = new();
    public List<LevelConstructSet?>? levelSetsAdd = new();
    public bool testMode;
    public int testLevel;
    public bool unLimited;

    /// <summary>Boosters a new profile is given once; null gives two of each of the first three kinds.</summary>
    public List<BoosterPack>? welcomeBoosters;

    /// <summary>The game definition of this thread's game; set when the game data is loaded.</summary>
    public static GameConstructSet? Instance
    {
        get => GameSession.Current.Game;
        set => GameSession.Current.Game = value;
    }

    public GameObjectsSet? GOSet => gOSet;

    public int LevelCount => levelSets?.Count ?? 0;

    public bool UnLimited => unLimited;

    public IReadOnlyList<BoosterPack> WelcomeBoosters =>
        welcomeBoosters ?? (gOSet?.boosterObjects.Take(3).Select(b => new BoosterPack { boosterFunc = b, count = 2 }).ToList() ?? []);

    public bool InRange(int level) => levelSets != null && level >= 0 && level < levelSets.Count;

    /// <summary>The level of that index; outside the range the last level (an index past the end replays it).</summary>
    public LevelConstructSet? GetLevelConstructSet(int level)
    {
        if (levelSets == null || levelSets.Count == 0)
        {
            return null;
        }
        return InRange(level) ? levelSets[level] : levelSets[^1];
    }

    static bool IsAddOf(LevelConstructSet? add, LevelConstructSet main) =>
        add != null && add.Name.Contains(main.Name + "_add", StringComparison.Ordinal);

    /// <summary>The additional levels of a main level, in pool order; null for an index out of range or a missing level.</summary>
    public List<LevelConstructSet>? GetAddLevelConstructSets(int levelIndex)
    {
        if (!InRange(levelIndex) || levelSets![levelIndex] is not { } main)
        {
            return null;
        }
        var list = new List<LevelConstructSet>();
        if (levelSetsAdd != null)
        {
            foreach (var add in levelSetsAdd)
            {
                if (IsAddOf(add, main))
                {
                    list.Add(add!);
                }
            }
        }
        return list;
    }

    public void AddLevel(LevelConstructSet lc)
    {
        (levelSets ??= new()).Add(lc);
        SetAsDirty();
    }

    public void InsertBeforeLevel(int levelIndex, LevelConstructSet lcs)
    {
        if (InRange(levelIndex))
        {
            levelSets!.Insert(levelIndex, lcs);
        }
        SetAsDirty();
    }

    public void InsertAfterLevel(int levelIndex, LevelConstructSet lcs)
    {
        GameLog.Log("insert level after: " + levelIndex);
        if (InRange(levelIndex))
        {
            if (levelIndex == levelSets!.Count - 1)
            {
                levelSets.Add(lcs);
                GameLog.Log("add after : " + levelIndex);
            }
            else
            {
                levelSets.Insert(levelIndex + 1, lcs);
                GameLog.Log("insert after : " + levelIndex);
            }
        }
        SetAsDirty();
    }

    public void RemoveLevel(int levelIndex)
    {
        RemoveAllAddLevels(levelIndex);
        if (InRange(levelIndex))
        {
            levelSets!.RemoveAt(levelIndex);
        }
        SetAsDirty();
    }

    public void AddAdditionalLevel(LevelConstructSet? lc)
    {
        GameLog.Log("add additional level: " + lc);
        if (lc != null)
        {
            (levelSetsAdd ??= new()).Add(lc);
        }
        SetAsDirty();
    }

    public void RemoveAddLevel(LevelConstructSet? lcSet)
    {
        if (lcSet != null)
        {
            levelSetsAdd?.Remove(lcSet);
        }
        SetAsDirty();
    }

    public void RemoveAllAddLevels(int levelIndex)
    {
        if (InRange(levelIndex) && levelSets![levelIndex] is { } main)
        {
            levelSetsAdd?.RemoveAll(a => IsAddOf(a, main));
        }
        SetAsDirty();
    }

    public void Clean()
    {
        levelSets ??= new();
        levelSets.RemoveAll(l => l == null);
        GameLog.Log("levels count " + levelSets.Count);
        SetAsDirty();
    }
}
