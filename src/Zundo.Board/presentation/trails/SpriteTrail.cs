using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// A fading ghost trail behind a fast-moving object: a ghost of its picture wherever it has moved
/// far enough since the last one. Faded ghosts are parked and reused; the stack disposes of the
/// spares once the object has stopped leaving any.
/// </summary>
public sealed class SpriteTrail : Component, IUpdatable
{
    /// <summary>Squared distance the object must move before the next ghost.</summary>
    public float minStep = 0.01f;
    public float maxLifeTime = 0.15f;
    public float startAlpha = 0.7f;

    SpriteRenderer? main;
    Color sourceColor = Color.White;
    int order;
    Vector3 prevPos;
    TimeStack? timeStack;
    readonly List<TrailGhost> tempStack = new();
    Action<TrailGhost>? parkHandler;

    /// <summary>Ghosts fading now (for checks).</summary>
    public int FadingCount => tempStack.Count;

    /// <summary>Ghosts parked for reuse (for checks).</summary>
    public int ParkedCount => timeStack?.Length ?? 0;

    /// <summary>Ghosts made so far, reused ones not counted again (for checks).</summary>
    public int MadeCount { get; private set; }

    protected override void OnCloned(CloneMap map)
    {
        main = null;
        timeStack = null;
        parkHandler = null;
    }

    protected override void Start()
    {
        prevPos = Owner.Position;
        main = Owner.GetComponent<SpriteRenderer>() ?? Owner.GetComponentInChildren<SpriteRenderer>();
        if (main != null)
        {
            order = main.SortingOrder;
            sourceColor = main.Color;
        }
        parkHandler = Park;
        timeStack = new TimeStack(maxLifeTime + 0.1f, Owner, DestroyNow);
    }

    public void Update()
    {
        if (timeStack == null)
        {
            return;
        }
        var pos = Owner.Position;
        // the step is measured frame to frame, so a slow drift leaves no ghosts however far it goes
        if (Vector3.DistanceSquared(prevPos, pos) > minStep)
        {
            MakeGhost(new Vector3(pos.X, pos.Y, 0));
        }
        prevPos = pos;
        timeStack.Update();
    }

    void MakeGhost(Vector3 position)
    {
        if (main == null || main.Picture == null)
        {
            return;
        }
        TrailGhost ghost;
        var parked = timeStack!.GetAtPos(position);
        if (parked?.GetComponent<TrailGhost>() is { } reused)
        {
            ghost = reused;
            ghost.Sprite.Color = sourceColor;
        }
        else
        {
            var sr = Creator.CreateSprite(null, main.Picture, position, order - 1);
            sr.Size = main.Size;
            ghost = sr.Owner.AddComponent<TrailGhost>();
            ghost.Bind(sr, parkHandler!);
            MadeCount++;
        }
        ghost.Owner.LocalScale = Owner.LossyScale;
        ghost.Owner.LocalRotation = Owner.WorldRotation;
        tempStack.Add(ghost);
        ghost.Fade(sourceColor, startAlpha, maxLifeTime);
    }

    void Park(TrailGhost ghost)
    {
        tempStack.Remove(ghost);
        timeStack?.Add(ghost.Owner);
    }

    static void DestroyNow(SceneObject obj) => Engine.World.Destroy(obj);

    protected override void OnDestroy()
    {
        foreach (var g in tempStack)
        {
            SimpleTween.Cancel(g.Owner, false);
            Engine.World.Destroy(g.Owner);
        }
        tempStack.Clear();
        timeStack?.Destroy(DestroyAll);
        base.OnDestroy();
    }

    static void DestroyAll(List<SceneObject> parked)
    {
        foreach (var o in parked)
        {
            Engine.World.Destroy(o);
        }
        parked.Clear();
    }
}
