using Zundo.Platform;

namespace Zundo;

public sealed partial class MatchBoard
{
    public MatchGroupsHelper? CollectGroups { get; private set; }

    public MatchGroupsHelper? EstimateGroups { get; private set; }

    public ScoreController? scoreController;

    float lastiEstimateShowed;
    float lastPlayTime;
    bool manualStep;
    bool wave;
    int collected;

    /// <summary>Pieces collected since the last player action; the greeting is measured on it.</summary>
    public int Collected => collected;

    ScoreController Scores => scoreController ??= Owner.GetComponent<ScoreController>() ?? Owner.AddComponent<ScoreController>();

    void UpdateBoard()
    {
        if (!canPlay || IsFinished)
        {
            return;
        }
        UpdateTimer();
        WatchRest();
        if (IsFinished)
        {
            return;
        }
        switch (MbState)
        {
            case MatchBoardState.ShowEstimate:
                ShowEstimateState();
                break;
            case MatchBoardState.Fill:
                FillState();
                break;
            case MatchBoardState.Collect:
                CollectState();
                break;
            case MatchBoardState.Iddle:
                IddleState();
                break;
        }
    }

    public void CollectState()
    {
        collected = 0;
        MbState = MatchBoardState.Waiting;
        var grid = CurrentGrid!;
        grid.GetFreeCells(true, freeCells);
        if (freeCells.Count > 0)
        {
            MbState = MatchBoardState.Fill;
            return;
        }
        SetControlActivity(false, false);
        CollectFalling(null);
        CollectGroups!.CancelTweens();
        CollectGroups.CreateGroups(3, false);
        if (CollectGroups.Length > 0)
        {
            RaiseBeforeCollect();
            MatchScore = Scores.GetScoreForMatches(CollectGroups.Length);
            CollectGroups.CollectMatchGroups(() =>
            {
                Greeting();
                MbState = MatchBoardState.Fill;
                MatchScore = Scores.GetScoreForMatches(0);
            });
            return;
        }
        // the result waits until collected falling objects and treasures have counted
        if (objectsInFlight > 0)
        {
            MbState = MatchBoardState.Collect;
            return;
        }
        SetControlActivity(true, true);
        CheckResult();
        // the next grid sliding in owns the board until it is home
        if (IsFinished || !ReferenceEquals(CurrentGrid, grid))
        {
            return;
        }
        grid.GetFreeCells(true, freeCells);
        if (freeCells.Count == 0)
        {
            MbState = MatchBoardState.ShowEstimate;
            if (manualStep)
            {
                manualStep = false;
                RaiseAfterStep();
            }
        }
        else
        {
            MbState = MatchBoardState.Fill;
        }
    }

    public void ShowEstimateState()
    {
        if (!CurrentGrid!.NoPhys())
        {
            return;
        }
        // a hint still showing reports first, so the search below owns the board
        EstimateGroups!.CancelTweens();
        MbState = MatchBoardState.Waiting;
        EstimateGroups.CreateGroups(2, true);
        if (EstimateGroups.Length == 0)
        {
            // the player is told why the pieces are about to move
            MessageEvent?.Invoke(BoardMessage.NoMoves, "", NoMovesText, 1.5f);
            MixGrid(null);
            return;
        }
        if (IsAutoWin)
        {
            MakeStep();
            return;
        }
        lastiEstimateShowed = Engine.Clock.Time;
        if (HardModeOn)
        {
            MbState = MatchBoardState.Iddle;
            return;
        }
        EstimateGroups.ShowNextEstimateMatchGroups(hintShown ??= BackToIddle);
    }

    // the hint repeats every few seconds on a resting board: one delegate for its end
    Action? hintShown;

    void BackToIddle() => MbState = MatchBoardState.Iddle;

    /// <summary>A hint is being shown; the board rests once it has been.</summary>
    public bool HintShowing => EstimateGroups?.IsShowing == true;

    public void IddleState()
    {
        float now = Engine.Clock.Time;
        if (now - lastPlayTime >= 5.3f && CurrentGrid!.Cells.Count > 0)
        {
            var cell = CurrentGrid.Cells[Engine.Random.Range(0, CurrentGrid.Cells.Count)];
            cell.PlayIddle();
            lastPlayTime = now;
        }
        if (now - lastiEstimateShowed >= 5f)
        {
            lastiEstimateShowed = now;
            MbState = MatchBoardState.ShowEstimate;
        }
    }

    /// <summary>Shuffles the movable objects of the grid; the next collect takes any lines it makes.</summary>
    public void MixGrid(Action? callback)
    {
        CollectGroups?.CancelTweens();
        EstimateGroups?.CancelTweens();
        MbState = MatchBoardState.Waiting;
        var cells = new List<GridCell>();
        var objects = new List<GridObject>();
        foreach (var c in CurrentGrid!.Cells)
        {
            if (c.IsMixable)
            {
                cells.Add(c);
                objects.Add(c.DynamicObject!);
            }
        }
        if (cells.Count == 0)
        {
            MbState = MatchBoardState.Fill;
            callback?.Invoke();
            return;
        }
        var jump = new ParallelTween();
        var centre = Owner.Position;
        foreach (var c in cells)
        {
            var cell = c;
            jump.Add(done => cell.MixJump(centre, done));
        }
        jump.Start(() =>
        {
            DealWithMove(cells, objects);
            var land = new ParallelTween();
            foreach (var c in cells)
            {
                var cell = c;
                var obj = c.DynamicObject;
                land.Add(done => cell.GrabDynamicObject(obj, false, done));
            }
            land.Start(() =>
            {
                MbState = MatchBoardState.Fill;
                callback?.Invoke();
            });
        });
    }

    public const string NoMovesText = "No more moves — shuffling";

    const int ShuffleTries = 6;

    /// <summary>Draws of new pieces before the board is left to shuffle again; a strip needs a few.</summary>
    const int RenewTries = 30;

    /// <summary>
    /// Deals the gathered pieces out again until the board holds a move and no ready-made line; when a
    /// few deals find none (a narrow board), new pieces are drawn, so the player never watches the
    /// board shuffle in a loop.
    /// </summary>
    void DealWithMove(List<GridCell> cells, List<GridObject> objects)
    {
        var pool = new List<GridObject>(objects.Count);
        for (int attempt = 0; attempt < ShuffleTries; attempt++)
        {
            pool.Clear();
            pool.AddRange(objects);
            foreach (var c in cells)
            {
                int i = Engine.Random.Range(0, pool.Count);
                pool[i].Owner.SetParent(c.Owner);
                pool.RemoveAt(i);
            }
            if (Playable())
            {
                return;
            }
        }
        RenewIfNoLineCanForm(cells);
        for (int attempt = 0; attempt < RenewTries && !Playable(); attempt++)
        {
            RenewPieces(cells);
        }
    }

    /// <summary>
    /// A deal the player can play at once: a line in it would be collected, the refill could leave
    /// no move, and the board would shuffle again without the player having moved.
    /// </summary>
    bool Playable()
    {
        CollectGroups!.CreateGroups(3, false);
        if (CollectGroups.Length > 0)
        {
            return false;
        }
        EstimateGroups!.CreateGroups(2, true);
        return EstimateGroups.Length > 0;
    }

    /// <summary>
    /// A shuffle only rearranges the pieces: when no kind has three movable pieces, no arrangement
    /// can ever hold a move and the board would shuffle for ever, so those pieces are drawn anew.
    /// </summary>
    void RenewIfNoLineCanForm(List<GridCell> cells)
    {
        var counts = new Dictionary<int, int>();
        foreach (var c in cells)
        {
            var m = c.Match;
            if (m != null && c.DynamicMatchBomb == null)
            {
                counts[m.id] = counts.GetValueOrDefault(m.id) + 1;
                if (counts[m.id] >= 3)
                {
                    return;
                }
            }
        }
        RenewPieces(cells);
    }

    void RenewPieces(List<GridCell> cells)
    {
        var sc = SpawnController.Instance;
        if (sc == null || LcSet == null || GOSet == null)
        {
            return;
        }
        foreach (var c in cells)
        {
            var old = c.Match;
            if (old != null && c.DynamicMatchBomb == null)
            {
                // the new piece lands from where the shuffle gathered the old one, like the rest
                var at = old.Owner.Position;
                if (c.SetObject(sc.GetMainRandom(CurrentGrid!.LcSet, GOSet, null)) is { } piece)
                {
                    piece.Owner.Position = at;
                }
            }
        }
    }

    /// <summary>A shock wave pushing the pieces around a big explosion; a second wave while one runs is ignored.</summary>
    public void ExplodeWave(float delay, System.Numerics.Vector3 center, int radius, Action? callback)
    {
        if (wave)
        {
            callback?.Invoke();
            return;
        }
        wave = true;
        var grid = CurrentGrid!;
        float maxDist = MathF.Max(1f, grid.xStep * radius);
        const float maxAmpl = 1f;
        const float speed = 15f;
        const float waveTime = 0.15f;
        var pt = new ParallelTween();
        foreach (var c in grid.Cells)
        {
            var obj = c.DynamicObject;
            if (obj == null)
            {
                continue;
            }
            var cell = c;
            var dir = cell.Owner.Position - center;
            float d = Math.Clamp(dir.Length(), 1f, maxDist);
            var u = dir.LengthSquared() > 0 ? System.Numerics.Vector3.Normalize(dir) : System.Numerics.Vector3.Zero;
            // owned by the cell: a piece collected while the wave runs must not hold the wave open
            pt.Add(done => SimpleTween.Value(cell.Owner, 0f, 1f, waveTime).SetDelay(d / speed).SetOnUpdate(v =>
            {
                if (!obj.IsDestroyed && ReferenceEquals(obj.Owner.Parent, cell.Owner))
                {
                    obj.Owner.Position = cell.Owner.Position + u * (explodeCurve.Evaluate(v) * maxAmpl * (1f - d / maxDist));
                }
            }).AddCompleteCallBack(() =>
            {
                if (!obj.IsDestroyed && ReferenceEquals(obj.Owner.Parent, cell.Owner))
                {
                    obj.Owner.Position = cell.Owner.Position;
                }
                done();
            }));
        }
        pt.Start(() =>
        {
            wave = false;
            callback?.Invoke();
        });
    }

    /// <summary>Stops or restarts the game clock; a paused board keeps its menu.</summary>
    public void Pause()
    {
        if (GMode == GameMode.Edit)
        {
            return;
        }
        var clock = Engine.Clock;
        if (clock.TimeScale == 0)
        {
            clock.TimeScale = 1;
            SetControlActivity(true, true);
        }
        else
        {
            clock.TimeScale = 0;
            SetControlActivity(false, true);
        }
    }

    void Greeting()
    {
        if (IsAutoWin)
        {
            return;
        }
        int a = 10 * collected + Math.Max(0, 10 * collected - 30);
        if (a >= 120)
        {
            ShowGreeting(3);
        }
        else if (a >= 90 && a <= 118)
        {
            ShowGreeting(2);
        }
        else if (a >= 60 && a <= 88)
        {
            ShowGreeting(1);
        }
    }
}
