/*
 * Checks where a grid puts its cells, how they are indexed and which template each one copies.
 * Every test builds a GridFixture of a given size and reads cells by row and column, through the
 * flat list or through GetRow and GetColumn.
 */
using System.Numerics;

namespace Zundo.Tests;

public class GridLayoutTests
{
    [Theory]
    [InlineData(1, 5)]
    [InlineData(5, 1)]
    [InlineData(4, 7)]
    public void Cells_form_a_checkerboard_centred_on_the_container(int rows, int columns)
    {
        using var f = new GridFixture(rows, columns, scale: 0.5f);
        Assert.Equal(rows * columns, f.Grid.Cells.Count);
        var sum = Vector3.Zero;
        foreach (var c in f.Grid.Cells)
        {
            sum += c.Owner.Position;
        }
        // The mean position of the cells is the centre of the grid, so it must be at the origin
        // for odd, even and single-line sizes alike.
        Assert.True((sum / f.Grid.Cells.Count).Length() < 1e-4f);
        Assert.Equal(0.5f, f.Container.LocalScale.X);
        // row r sits one step below row r - 1, column c one step right of column c - 1
        var first = f[0, 0].Owner.Position;
        var last = f[rows - 1, columns - 1].Owner.Position;
        // For 4 rows by 7 columns at scale 0.5 the corners lie 3 apart in x and -1.5 in y.
        Assert.Equal((columns - 1) * 0.5f, last.X - first.X, 4);
        Assert.Equal(-(rows - 1) * 0.5f, last.Y - first.Y, 4);
    }

    [Fact]
    public void Cells_are_stored_row_by_row_with_their_rows_and_columns()
    {
        using var f = new GridFixture(3, 4);
        Assert.Same(f[1, 2], f.Grid.Cells[1 * 4 + 2]);
        Assert.Same(f[1, 2], f.Grid.GetRow(1)![2]);
        Assert.Same(f[1, 2], f.Grid.GetColumn(2)![1]);
        Assert.Equal(3, f.Grid.GetColumn(0)!.Length);
        Assert.Same(f[1, 2], f.Grid.GetColumn(2)!.GetMiddleCell());
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(3, 0)]
    [InlineData(0, 4)]
    public void Positions_outside_the_grid_give_none(int row, int column)
    {
        using var f = new GridFixture(3, 4);
        Assert.Null(f.Grid[row, column]);
        // Each case has one bad coordinate; 99 replaces the valid one, so both lookups get an
        // index outside the grid.
        Assert.Null(f.Grid.GetRow(row < 0 || row >= 3 ? row : 99));
        Assert.Null(f.Grid.GetColumn(column < 0 || column >= 4 ? column : 99));
    }

    [Fact]
    public void Odd_cells_copy_the_odd_template()
    {
        var cat = TestCatalogue.Create();
        // The tag goes on the template before the grid is built, so cells copied from it carry it.
        cat.gridCellOdd!.Owner.AddComponent<Marker>();
        using var f = new GridFixture(2, 2, catalogue: cat);
        Assert.Null(f[0, 0].GetComponent<Marker>());
        Assert.NotNull(f[0, 1].GetComponent<Marker>());
        Assert.NotNull(f[1, 0].GetComponent<Marker>());
        Assert.Null(f[1, 1].GetComponent<Marker>());
    }

    sealed class Marker : Zundo.Platform.Component;
}
