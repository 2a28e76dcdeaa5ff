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
    List<TrailGhost>? tempStack;
    bool retired;

    /// <summary>Ghosts fading now (for checks).</summary>
    public int FadingCount => tempStack?.Count ?? 0;

    /// <summary>Ghosts parked for reuse (for checks).</summary>
    public int ParkedCount => timeStack?.Length ?? 0;

    /// <summary>Ghosts taken into use so far, new or from the park; its own reused ones not counted again (for checks).</summary>
    public int MadeCount { get; private set; }

    protected override void OnCloned(CloneMap map)
    {
        main = null;
        timeStack = null;
        tempStack = null;
        retired = false;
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
        // the lists come from trails already gone, since every collected piece carries one for a moment
        tempStack = Pool<List<TrailGhost>>.Get();
        timeStack = TimeStack.Rent(maxLifeTime + 0.1f, Owner, DestroyNow);
        TrailGhostPark.Ensure();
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
        else if (TrailGhostPark.Take(position) is { } spare)
        {
            // left by a trail that is gone: it takes this object's picture
            ghost = spare;
            var sr = ghost.Sprite;
            sr.Picture = main.Picture;
            sr.Size = main.Size;
            sr.SortingOrder = order - 1;
            sr.Color = sourceColor;
            sr.Enabled = true;
            Engine.World.DrawAsNew(sr);
            ghost.Rebind(this);
            MadeCount++;
        }
        else
        {
            var sr = Creator.CreateSprite(null, main.Picture, position, order - 1);
            sr.Size = main.Size;
            ghost = sr.Owner.AddComponent<TrailGhost>();
            ghost.Bind(sr, this);
            MadeCount++;
        }
        ghost.Owner.LocalScale = Owner.LossyScale;
        ghost.Owner.LocalRotation = Owner.WorldRotation;
        tempStack!.Add(ghost);
        ghost.Fade(sourceColor, startAlpha, maxLifeTime);
    }

    /// <summary>
    /// The object has landed out of sight, so it needs no spares: the parked ones go on to other
    /// trails now, the fading ones as they fade.
    /// </summary>
    public void Retire()
    {
        retired = true;
        timeStack?.Destroy(HandOn);
    }

    internal void Park(TrailGhost ghost)
    {
        if (retired && tempStack != null && tempStack.Remove(ghost))
        {
            HandOn(ghost.Owner);
            return;
        }
        tempStack?.Remove(ghost);
        timeStack?.Add(ghost.Owner);
    }

    static void DestroyNow(SceneObject obj) => HandOn(obj);

    protected override void OnDestroy()
    {
       
        if (tempStack != null)
        {
            foreach (var g in tempStack)
            {
                if (!TrailGhostPark.Add(g))
                {
                    SimpleTween.Cancel(g.Owner, false);
                    Engine.World.Destroy(g.Owner);
                }
            }
            tempStack.Clear();
            Pool<List<TrailGhost>>.Return(tempStack);
            tempStack = null;
        }
        if (timeStack != null)
        {
            timeStack.Destroy(HandOn);
            timeStack.Release();
            timeStack = null;
        }
        base.OnDestroy();
    }

    static void HandOn(List<SceneObject> parked)
    {
        foreach (var o in parked)
        {
            HandOn(o);
        }
        parked.Clear();
    }

    /// <summary>A spare ghost goes to the next trail, or away with the park.</summary>
    static void HandOn(SceneObject ghost)
    {
        if (ghost.GetComponent<TrailGhost>() is not { } g || !TrailGhostPark.Add(g))
        {
            Engine.World.Destroy(ghost);
        }
    }

    internal static void DestroyAll(List<SceneObject> parked)
    {
        foreach (var o in parked)
        {
            Engine.World.Destroy(o);
        }
        parked.Clear();
    }
}
