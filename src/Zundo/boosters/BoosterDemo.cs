using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Shows a booster by itself, for screenshots and demos: picks the named boosters (one is given
/// when none is owned), starts play, presses the last one's footer button once the board rests,
/// points at the cell and, when asked, taps it some frames later.
/// </summary>
public sealed class BoosterDemo : Component, IUpdatable
{
    public List<string> kinds = new();
    public int row;
    public int column;

    /// <summary>Frames from the press to the tap; below 0 never taps (a picture of the outline).</summary>
    public int tapAfterFrames = -1;

    bool picked;
    int pressedFrames = -1;
    int frames;

    public void Update()
    {
        frames++;
        var board = MatchBoard.Instance;
        var holder = MatchPlayer.Instance?.BoostHolder;
        if (board == null || holder == null || kinds.Count == 0)
        {
            return;
        }
        var boosters = kinds.Select(k => holder.Boosters.FirstOrDefault(b => b.boosterTemplate.Owner.Name == k)).ToList();
        if (!picked)
        {
            picked = true;
            foreach (var b in boosters)
            {
                if (b == null)
                {
                    GameLog.Log("booster demo: no such booster");
                    continue;
                }
                if (b.Count == 0)
                {
                    b.AddCount(1);
                }
                if (!b.Use)
                {
                    b.ChangeUse();
                }
            }
        }
        MissionWindowController.PlayIfShown();
        var last = boosters[^1];
        var cell = board.CurrentGrid?[row, column];
        if (last == null || cell == null)
        {
            return;
        }
        if (pressedFrames < 0)
        {
            if (BoardRestWaiter.IsResting(board))
            {
                last.FooterClickEvent?.Invoke();
                pressedFrames = 0;
                GameLog.Log("booster demo: pressed on frame " + frames);
            }
            return;
        }
        var preview = Engine.World.Roots.SelectMany(r => r.Children).Select(o => o.GetComponent<BoosterPreview>()).FirstOrDefault(p => p != null);
        if (preview != null)
        {
            preview.pointOverride = Engine.Camera.WorldToScreen(cell.Owner.Position);
        }
        if (pressedFrames++ == tapAfterFrames)
        {
            board.MatchPointerDownHandler(cell);
        }
    }
}
