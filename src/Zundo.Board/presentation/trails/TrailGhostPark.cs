using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Ghosts left by trails whose objects are gone (collected pieces), kept hidden for the next trail, so
/// a stream of flights reuses the same ghosts. It starts with <see cref="Keep"/> of them, enough for the
/// flights of a long chain, so play makes none; spares above that go one a frame once none has come for a while.
/// </summary>
public sealed class TrailGhostPark : Component, IUpdatable
{
    [ThreadStatic]
    static TrailGhostPark? current;

    /// <summary>Spares are kept this long after the last came, through the pause between two moves.</summary>
    public const float SaveTime = 5f;

    /// <summary>Ghosts made with the park and never disposed of while it stands.</summary>
    public const int Keep = 160;

    TimeStack? stack;

    /// <summary>Ghosts waiting here (for checks).</summary>
    public static int Count => Live()?.stack?.Length ?? 0;

    /// <summary>The park of this world, made before any trail needs it, so a scene change never makes one while it clears.</summary>
    internal static void Ensure()
    {
        if (Live() == null)
        {
            current = Engine.Current.World.Create("trail ghosts").AddComponent<TrailGhostPark>();
            current.stack = new TimeStack(SaveTime, current.Owner, DestroyNow);
            for (int i = 0; i < Keep; i++)
            {
                var sr = Creator.CreateSprite(null, null, Vector3.Zero, 0);
                sr.Enabled = false;
                sr.Owner.AddComponent<TrailGhost>().Bind(sr, null);
                current.stack.Add(sr.Owner);
            }
        }
    }

    static TrailGhostPark? Live() =>
        current is { IsDestroyed: false } p && Engine.HasCurrent && ReferenceEquals(p.Owner.World, Engine.Current.World) ? p : null;

    /// <summary>Takes a ghost whose trail is gone; false when the park is gone too and the caller must dispose of it.</summary>
    internal static bool Add(TrailGhost ghost)
    {
        var park = Live();
        if (park?.stack == null || ghost.Owner.IsDestroyed)
        {
            return false;
        }
        SimpleTween.Cancel(ghost.Owner, false);
        ghost.Sprite.Enabled = false;
        park.stack.Add(ghost.Owner);
        return true;
    }

    internal static TrailGhost? Take(Vector3 position) => Live()?.stack?.GetAtPos(position)?.GetComponent<TrailGhost>();

    public void Update()
    {
        if (stack != null && stack.Length > Keep)
        {
            stack.Update();
        }
    }

    static void DestroyNow(SceneObject obj) => Engine.World.Destroy(obj);

    protected override void OnDestroy()
    {
        stack?.Destroy(SpriteTrail.DestroyAll);
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
        base.OnDestroy();
    }
}
