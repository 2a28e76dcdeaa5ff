using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// A new piece is drawn only inside its grid until it has entered it, so it comes out of the board's
/// edge instead of showing above it.
/// </summary>
public sealed class EdgeClip : Component, IUpdatable
{
    WorldClip clip;
    float margin;

    public static void Attach(GridObject piece, MatchGrid grid)
    {
        if (grid.Cells.Count == 0)
        {
            return;
        }
        // a fill pass spawns a row of pieces in one frame: the grid's outline is worked out once for them
        var scratch = GameSession.Current.Part<Scratch>();
        long frame = Engine.Clock.FrameCount;
        if (!ReferenceEquals(scratch.grid, grid) || scratch.frame != frame)
        {
            float halfX = 0.5f * grid.xStep * MathF.Abs(grid.Parent.LossyScale.X);
            float halfY = 0.5f * grid.yStep * MathF.Abs(grid.Parent.LossyScale.Y);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var c in grid.Cells)
            {
                var p = c.Owner.Position;
                min = Vector2.Min(min, new Vector2(p.X - halfX, p.Y - halfY));
                max = Vector2.Max(max, new Vector2(p.X + halfX, p.Y + halfY));
            }
            scratch.grid = grid;
            scratch.frame = frame;
            scratch.clip = new WorldClip(min, max);
            // a little short of half a cell, so a piece resting on an edge row counts as in
            scratch.margin = 0.9f * MathF.Min(halfX, halfY);
        }
        // a plain new: the generic one goes through the runtime's activator for every spawned piece
        var e = piece.Owner.GetComponent<EdgeClip>() ?? piece.Owner.AddComponent(new EdgeClip());
        e.clip = scratch.clip;
        e.margin = scratch.margin;
        e.Enabled = true;
        e.Apply(e.clip);
    }

    public void Update()
    {
        var p = Owner.Position;
        if (clip.Contains(new Vector2(p.X, p.Y), margin))
        {
            Apply(null);
            Enabled = false;
        }
    }

    void Apply(WorldClip? value)
    {
        var list = GameSession.Current.Part<Scratch>().sprites;
        list.Clear();
        Owner.GetComponentsInChildren(list);
        foreach (var s in list)
        {
            s.Clip = value;
        }
        list.Clear();
    }

    /// <summary>One list of sprites reused by every clip of the game, and the outline of the grid last asked this frame.</summary>
    sealed class Scratch
    {
        public readonly List<SpriteRenderer> sprites = new();
        public MatchGrid? grid;
        public long frame = -1;
        public WorldClip clip;
        public float margin;
    }
}
