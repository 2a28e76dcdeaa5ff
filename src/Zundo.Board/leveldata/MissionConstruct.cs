/*
 * Holds a level's limits and goals and announces edits to them. The setters for moves, score, time
 * and text first normalise their input, return when nothing changes, store the value, then raise
 * that value's own event and finally SaveEvent, so listeners already read the new state. Collect
 * targets are kept in an ObjectSetCollection, and editing them here raises only SaveEvent. Writing
 * the public fields directly raises no event.
 */
using System.Text.Json.Serialization;

namespace Zundo;

/// <summary>A level's mission: a moves or time limit, an optional score target and collect targets.</summary>
public sealed class MissionConstruct
{
    public string description = "Mission";
    public int timeConstrain;
    public int movesConstrain = 10;
    public int scoreTarget;
    public ObjectSetCollection targets = new();

    public event Action<int>? ChangeMovesCountEvent;
    public event Action<int>? ChangeTimeEvent;
    public event Action<int>? ChangeScoreTargetEvent;
    public event Action<string>? ChangeDescriptionEvent;
    public event Action? SaveEvent;

    [JsonIgnore]
    public string Description => description;

    [JsonIgnore]
    public int TimeConstrain => timeConstrain;

    [JsonIgnore]
    public int MovesConstrain => movesConstrain;

    [JsonIgnore]
    public int ScoreTarget => scoreTarget;

    /// <summary>
    /// Replaces a null field with an empty collection, so the methods here go through this property
    /// rather than the field.
    /// </summary>
    [JsonIgnore]
    public ObjectSetCollection Targets => targets ??= new();

    /// <summary>A level with a time limit ignores its move count.</summary>
    [JsonIgnore]
    public bool IsTimeLevel => timeConstrain > 0;

    public int GetTargetCount(int id) => Targets.CountByID(id);

    /// <summary>Joins two missions: limits and text of the first, summed score targets and collect targets.</summary>
    public static MissionConstruct operator +(MissionConstruct m1, MissionConstruct m2)
    {
        var joined = new MissionConstruct
        {
            description = m1.description,
            timeConstrain = m1.timeConstrain,
            movesConstrain = m1.movesConstrain,
            scoreTarget = m1.scoreTarget + m2.scoreTarget,
            targets = new ObjectSetCollection(m1.Targets),
        };
        // The copy constructor made new entries, so adding here leaves m1 unchanged. Equal ids are
        // summed: 3 of id 1, joined with 2 of id 1 and 1 of id 4, gives 5 of id 1 and 1 of id 4.
        joined.targets.Add(m2.Targets);
        return joined;
    }

    public void SetMovesCount(int count)
    {
        count = Math.Max(0, count);
        if (count == movesConstrain)
        {
            return;
        }
        movesConstrain = count;
        ChangeMovesCountEvent?.Invoke(count);
        SaveEvent?.Invoke();
    }

    public void SetScoreTargetCount(int count)
    {
        count = Math.Max(0, count);
        if (count == scoreTarget)
        {
            return;
        }
        scoreTarget = count;
        ChangeScoreTargetEvent?.Invoke(count);
        SaveEvent?.Invoke();
    }

    public void SetTime(int seconds)
    {
        seconds = Math.Max(0, seconds);
        if (seconds == timeConstrain)
        {
            return;
        }
        timeConstrain = seconds;
        ChangeTimeEvent?.Invoke(seconds);
        SaveEvent?.Invoke();
    }

    /// <summary>
    /// A negative count takes moves away and the setter stops at zero: from 10 moves, -15 gives 0.
    /// </summary>
    public void AddMoves(int count) => SetMovesCount(movesConstrain + count);

    public void AddScoreTarget(int count) => SetScoreTargetCount(scoreTarget + count);

    public void AddTime(int seconds) => SetTime(timeConstrain + seconds);

    public void SetDescription(string? text)
    {
        text ??= "";
        if (text == description)
        {
            return;
        }
        description = text;
        ChangeDescriptionEvent?.Invoke(text);
        SaveEvent?.Invoke();
    }

    public void AddTarget(int id) => AddTarget(id, 1);

    /// <summary>
    /// There is no comparison with the old count as in the limit setters: a non-zero count leads to
    /// SaveEvent.
    /// </summary>
    public void AddTarget(int id, int count)
    {
        if (count == 0)
        {
            return;
        }
        Targets.AddById(id, count);
        SaveEvent?.Invoke();
    }

    /// <summary>
    /// An id without an entry stays absent, and an entry brought down to zero stays in the list;
    /// SaveEvent is raised in both cases.
    /// </summary>
    public void RemoveTarget(int id, int count)
    {
        if (count == 0)
        {
            return;
        }
        Targets.RemoveById(id, count);
        SaveEvent?.Invoke();
    }

    /// <summary>
    /// A missing id counts as 0, so setting it to 0 returns early and creates no entry.
    /// </summary>
    public void SetTargetCount(int id, int count)
    {
        if (Targets.CountByID(id) == count)
        {
            return;
        }
        Targets.SetCountById(id, count);
        SaveEvent?.Invoke();
    }
}
