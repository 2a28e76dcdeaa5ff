/*
 * Watches a collected piece frame by frame on its flight to the goal panel. CollectOne settles the
 * level and collects one piece with flying switched on; the tests then step the host and read the
 * piece's scale, position and sprite. A disabled sprite is taken as the moment of landing.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class CollectFlightTests
{
    /// <summary>Level 1 at rest, and one of its goal pieces (or any other piece) collected as a match collects it.</summary>
    static (MatchObject Piece, TargetData? Goal) CollectOne(GameFixture f, bool goal)
    {
        Assert.True(f.Settle());
        int goalId = f.Board.Targets.Keys.First();
        // With goal true this picks a piece of the first target's id, with false the first piece
        // of any other id.
        var cell = f.Grid.Cells.First(c => c.Match != null && (c.Match.ID == goalId) == goal);
        var piece = cell.Match!;
        cell.CollectMatch(0, CollectStyle.Match with { Fly = true }, 10, null);
        return (piece, goal ? f.Board.Targets[goalId] : null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_its_pop_the_piece_only_shrinks_on_its_way_and_is_gone_when_it_lands(bool goal)
    {
        using var f = new GameFixture();
        var (piece, _) = CollectOne(f, goal);
        var home = piece.Owner.LocalScale.X;
        var sprite = piece.SRenderer!;
        float peak = 0, last = float.MaxValue;
        bool landed = false;
        for (int frame = 0; frame < 60 && !piece.Owner.IsDestroyed; frame++)
        {
            f.Host.Step();
            float s = piece.Owner.LocalScale.X / home;
            // The object may outlive its landing by some frames, so the loop goes on and fails if
            // the sprite comes back.
            if (!sprite.Enabled)
            {
                landed = true;
                continue;
            }
            Assert.False(landed, "shown again after landing");
            // Until the peak reaches 99% of PopScale the piece is still popping and must be larger
            // than its rest size, except in frame 0. After that no frame may exceed the one before
            // by more than 0.0001.
            if (peak < CollectFlight.PopScale * 0.99f)
            {
                peak = Math.Max(peak, s);
                Assert.True(s > 1.001f || frame == 0, $"shown whole at frame {frame}");
                continue;
            }
            Assert.True(s <= last + 1e-4f && s < CollectFlight.PopScale + 1e-3f, $"grew again at frame {frame}");
            last = s;
        }
        Assert.True(landed);
        Assert.True(last < 0.6f);
    }

    [Fact]
    public void The_goal_count_ticks_when_the_piece_reaches_its_goal_icon()
    {
        using var f = new GameFixture();
        var (piece, goal) = CollectOne(f, goal: true);
        var icon = f.Board.flyTargetOf!(goal!.ID)!.Value;
        // Makes sure the icon is not the board's general fly target, or a flight to the wrong
        // place could pass the distance check.
        Assert.NotEqual(f.Board.FlyTarget, icon);
        int before = goal.CurrCount;
        Vector3 at = piece.Owner.Position;
        for (int frame = 0; frame < 60 && goal.CurrCount == before; frame++)
        {
            Assert.True(piece.SRenderer!.Enabled);
            f.Host.Step();
            // Read after the step, so when the loop ends this is the position in the very frame
            // that raised the count.
            at = piece.Owner.Position;
        }
        Assert.Equal(before + 1, goal.CurrCount);
        Assert.True(Vector3.Distance(at, icon) < 0.05f, $"counted at {at}, icon at {icon}");
        Assert.False(piece.SRenderer!.Enabled);
    }
}
