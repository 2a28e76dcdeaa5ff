using Zundo.Platform;

namespace Zundo;

/// <summary>The sound manager of the game screens, with the sounds of play.</summary>
public sealed class MatchSoundMaster : SoundMaster
{
    [ThreadStatic]
    static MatchSoundMaster? matchInstance;

    public string? winCoins = "coin";

    public static new MatchSoundMaster? Instance => matchInstance;

    protected override void Awake()
    {
        GameLog.Log("Awake match sm");
        base.Awake();
        if (!IsDestroyed && (matchInstance == null || matchInstance.IsDestroyed || matchInstance.Owner.World != Owner.World))
        {
            matchInstance = this;
        }
    }
}
