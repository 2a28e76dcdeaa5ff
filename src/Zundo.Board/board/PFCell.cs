/*
 * Copies a grid cell's position, neighbours and availability once, at construction, as the node
 * PathFinder searches over.
 */
namespace Zundo;

/// <summary>Path-finding state of one grid cell.</summary>
public sealed class PFCell
{
    public bool available;
    /// <summary>
    /// Null until the search reaches the cell; the start cell points to itself.
    /// </summary>
    public PFCell? mather;
    public int row;
    public int col;
    public NeighBors? Neighbors;
    public GridCell gCell;

    public PFCell(GridCell gCell)
    {
        this.gCell = gCell;
        row = gCell.Row;
        col = gCell.Column;
        Neighbors = gCell.Neighbors;
        available = !gCell.IsDisabled && gCell.Blocked == null && !gCell.MovementBlocked;
    }
}
