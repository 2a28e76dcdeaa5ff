/*
 * Compares two views of each grid cell: the object references the cell hands out through its
 * properties and those found by searching its children anew. Board builds a small quiet level,
 * Change alters it in one named way, and Mismatches lists the slots where the views differ. The
 * theory runs this comparison before and after each change, and uses Read to make sure that the
 * change really altered something.
 */
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>The cell's kept objects must be what a fresh walk of its subtree finds, whatever changed the cell.</summary>
public class CellObjectsTests
{
    /// <summary>
    /// The diagonal holds one obstacle each: ice at (0, 0), stone at (1, 1), jelly at (2, 2) and
    /// acorn at (3, 3). The shifted letters leave no equal neighbours, and canPlay is off so that
    /// the board makes no moves of its own during a change. The bombs must be added to the
    /// catalogue for the bomb cases to find them by id.
    /// </summary>
    static BoardFixture Board()
    {
        var level = ObstaclePicture.Level(["ABCD", "BCDA", "CDAB", "DABC"], ["i...", ".s..", "..j.", "...a"]);
        var f = new BoardFixture(level, catalogue: ObstacleCatalogue.Create(), configure: _ => BombCatalogue.AddTo(GameConstructSet.Instance!.GOSet!));
        f.Board.canPlay = false;
        return f;
    }

    /// <summary>
    /// Puts on the cell the bomb that its own piece names, vertical or radial; the cell must hold a
    /// piece. A second call meets the bomb of the first, which is how the replacement case works.
    /// </summary>
    static GridObject? Carried(BoardFixture f, int row, int column, bool radial = false)
    {
        var piece = f[row, column].Match!;
        return f[row, column].SetObject(radial ? piece.dynamicMatchBombObjectRadial : piece.dynamicMatchBombObjectVertical);
    }

    /// <summary>
    /// The cases rely on the positions set up in Board. A name that matches no case changes
    /// nothing, and the test then fails on its last assert.
    /// </summary>
    static void Change(BoardFixture f, string change)
    {
        var world = f.Host.World;
        switch (change)
        {
            case "piece destroyed":
                world.Destroy(f[0, 1].Match!.Owner);
                break;
            case "overlay destroyed":
                world.Destroy(f[0, 0].Overlay!.Owner);
                break;
            case "object added":
                f[1, 2].SetObject(ObstacleCatalogue.Chain);
                break;
            case "removed by id":
                f[2, 2].RemoveObject(ObstacleCatalogue.Jelly);
                break;
            case "all destroyed":
                f[3, 3].DestroyGridObjects();
                break;
            case "piece moved to another cell":
                var piece = f[0, 1].Match!;
                // The target's own piece goes first, so the moved one is the only piece there. Two
                // cells change at once: (0, 1) loses its piece and (0, 2) gets another.
                world.Destroy(f[0, 2].Match!.Owner);
                piece.Owner.SetParent(f[0, 2].Owner, false);
                break;
            case "bomb put on a piece":
                Carried(f, 1, 0);
                break;
            case "bomb replaced on a piece":
                Carried(f, 1, 0);
                Carried(f, 1, 0, radial: true);
                break;
            case "bomb moved to another piece":
                Carried(f, 1, 0);
                var bomb = f[1, 0].DynamicMatchBomb!;
                // The callback supplies the new carrier: it destroys the piece under the bomb and
                // puts one of a different id on the same cell, so both the piece and the bomb's
                // parent change.
                bomb.MoveToCarrier(f[1, 0], () =>
                {
                    var old = f[1, 0].Match!;
                    world.Destroy(old.Owner);
                    return (MatchObject?)f[1, 0].SetObject(f.Catalogue.matchObjects.First(m => m != null && m.id != old.id));
                });
                break;
            case "click bomb added":
                world.Destroy(f[2, 0].Match!.Owner);
                f[2, 0].SetObject(BombCatalogue.Id(BombType.DynamicClick, BombDir.Radial));
                break;
            case "component added":
                // Adds the component straight to the piece's object, bypassing SetObject, so the
                // cell has to notice a change that it did not make itself.
                f[3, 0].Match!.Owner.AddComponent<HiddenObject>();
                break;
            case "destroyed later":
                world.Destroy(f[3, 1].Match!.Owner, 0.1f);
                // The destroy is delayed by 0.1 seconds, so frames must pass before the object is
                // gone and the views can be compared.
                f.Host.Step(10);
                break;
            case "pieces swapped and played out":
                f.Board.canPlay = true;
                f.Settle();
                // The groups of possible swaps must exist before SwapEstimate plays one, and the
                // board must have settled before they are worked out.
                f.Board.EstimateGroups!.CreateGroups(2, true);
                f.Board.MbState = MatchBoardState.Waiting;
                f.Board.EstimateGroups.SwapEstimate();
                f.Host.Step();
                f.Settle();
                break;
        }
    }

    [Theory]
    [InlineData("piece destroyed")]
    [InlineData("overlay destroyed")]
    [InlineData("object added")]
    [InlineData("removed by id")]
    [InlineData("all destroyed")]
    [InlineData("piece moved to another cell")]
    [InlineData("bomb put on a piece")]
    [InlineData("bomb replaced on a piece")]
    [InlineData("bomb moved to another piece")]
    [InlineData("click bomb added")]
    [InlineData("component added")]
    [InlineData("destroyed later")]
    [InlineData("pieces swapped and played out")]
    public void KeptObjectsAreWhatAWalkFinds(string change)
    {
        using var f = Board();
        // A clean start shows that a later mismatch comes from the change, and filling the kept
        // references beforehand gives the change something to make stale.
        Assert.Empty(Mismatches(f.Grid));
        var before = Read(f.Grid);
        Change(f, change);
        Assert.Empty(Mismatches(f.Grid));
        Assert.NotEqual(before, Read(f.Grid));
    }

    /// <summary>
    /// Turns the kept objects into text by hash code, with 0 for an empty slot, so two readings
    /// differ when a slot holds another object.
    /// </summary>
    static string Read(MatchGrid grid) => string.Join(";", grid.Cells.Select(c => string.Join(",", Kept(c).Select(o => o?.GetHashCode() ?? 0))));

    /// <summary>
    /// The order must match Walked slot for slot, since Mismatches pairs the two arrays by index.
    /// </summary>
    static GridObject?[] Kept(GridCell c) =>
    [
        c.Match, c.Overlay, c.Underlay, c.Blocked, c.Hidden, c.Disabled, c.Falling, c.Treasure,
        c.DynamicBlocker, c.StaticMatchBomb, c.DynamicClickBomb, c.DynamicMatchBomb,
    ];

    static GridObject?[] Walked(GridCell c)
    {
        var o = c.Owner;
        return
        [
            o.GetComponentInChildren<MatchObject>(), o.GetComponentInChildren<OverlayObject>(), o.GetComponentInChildren<UnderlayObject>(),
            o.GetComponentInChildren<BlockedObject>(), o.GetComponentInChildren<HiddenObject>(), o.GetComponentInChildren<DisabledObject>(),
            o.GetComponentInChildren<FallingObject>(), o.GetComponentInChildren<TreasureObject>(), o.GetComponentInChildren<DynamicBlockerObject>(),
            o.GetComponentInChildren<StaticMatchBombObject>(), o.GetComponentInChildren<DynamicClickBombObject>(),
            o.GetComponentInChildren<MatchObject>()?.Owner.GetComponentInChildren<DynamicMatchBombObject>(),
        ];
    }

    static List<string> Mismatches(MatchGrid grid)
    {
        var list = new List<string>();
        foreach (var c in grid.Cells)
        {
            var kept = Kept(c);
            var walked = Walked(c);
            for (int i = 0; i < kept.Length; i++)
            {
                // Compares by reference, so a different object of the same kind in the slot still
                // counts as a mismatch.
                if (!ReferenceEquals(kept[i], walked[i]))
                {
                    list.Add($"{c} slot {i}: kept {kept[i]}, walked {walked[i]}");
                }
            }
        }
        return list;
    }
}
