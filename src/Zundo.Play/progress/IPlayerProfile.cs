namespace Zundo;

/// <summary>
/// The player's profile as the play loop sees it: the level score it adds to, the coins and
/// difficulty it reads, the result it stores. The profile of the game registers itself in <see cref="Current"/>.
/// </summary>
public interface IPlayerProfile
{
    /// <summary>The profile of this thread's game, or null.</summary>
    static IPlayerProfile? Current
    {
        get => GameSession.Current.Part<Slot>().profile;
        set => GameSession.Current.Part<Slot>().profile = value;
    }

    int Coins { get; }

    HardMode Hardmode { get; }

    int LevelScore { get; }

    event Action<int>? ChangeStarsEvent;

    void AddScore(int n);

    void AddLifes(int n);

    void SetAverageScore(int value);

    void StartLevel();

    void PassLevel();

    /// <summary>Where the game keeps its profile.</summary>
    sealed class Slot
    {
        public IPlayerProfile? profile;
    }
}
