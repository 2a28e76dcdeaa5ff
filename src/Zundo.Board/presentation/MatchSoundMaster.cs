/*
 * Adds the sounds of play to SoundMaster and registers itself with the current GameSession when it
 * awakes, which is where Instance looks it up.
 */
using Zundo.Platform;

namespace Zundo;

/// <summary>The sound manager of the game screens, with the sounds of play.</summary>
public sealed class MatchSoundMaster : SoundMaster
{
    static MatchSoundMaster? matchInstance
    {
        get => GameSession.Current.Single<MatchSoundMaster>();
        set => GameSession.Current.SetSingle(value);
    }

    public string? winCoins = "coin";

    public static new MatchSoundMaster? Instance => matchInstance;

    protected override void Awake()
    {
        GameLog.Log("Awake match sm");
        base.Awake();
        // Tested after base.Awake, which may leave this object destroyed. A live holder in the
        // same world keeps its place.
        if (!IsDestroyed && (matchInstance == null || matchInstance.IsDestroyed || matchInstance.Owner.World != Owner.World))
        {
            matchInstance = this;
        }
    }
}
