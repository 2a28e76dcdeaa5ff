using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The sound manager of a screen: one-shot sounds and music with stored settings.</summary>
public partial class SoundMaster : Component
{
    [ThreadStatic]
    static SoundMaster? instance;

    public static SoundMaster? Instance => instance;

    protected override void Awake()
    {
        if (instance != null && !instance.IsDestroyed && instance.Owner.World == Owner.World)
        {
            Engine.World.Destroy(Owner);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>Plays a clip by name at a position when a sound manager runs; silent otherwise.</summary>
    public static void PlayClipAt(string clip, Vector3 position) => instance?.PlayClip(clip, position);

    partial void PlayClipImpl(string clip, Vector3 position);

    public void PlayClip(string clip, Vector3 position) => PlayClipImpl(clip, position);
}
