using System.Text.Json.Serialization;

namespace Zundo;

/// <summary>A cell of a level (row 0 on top, column 0 on the left) with an object id.</summary>
public sealed class CellData
{
    public int id;
    public int row;
    public int column;

    public CellData()
    {
    }

    public CellData(int id, int row, int column)
    {
        this.id = id;
        this.row = row;
        this.column = column;
    }

    [JsonIgnore]
    public int ID => id;

    [JsonIgnore]
    public int Row => row;

    [JsonIgnore]
    public int Column => column;

    /// <summary>Both denote the same cell.</summary>
    public bool SameCell(CellData? other) => other != null && other.row == row && other.column == column;

    public override bool Equals(object? obj) => obj is CellData o && SameCell(o) && o.id == id;

    public override int GetHashCode() => HashCode.Combine(id, row, column);
}
