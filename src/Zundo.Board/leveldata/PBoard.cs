using System.Text;
using System.Text.Json;

namespace Zundo;

/// <summary>The board of fill directions: one <see cref="DirMather"/> per cell, row-major.</summary>
public sealed class PBoard
{
    public DirMather[]? cells;
    public int rows;
    public int columns;

    public PBoard(int rows, int columns)
    {
        this.rows = rows;
        this.columns = columns;
        cells = new DirMather[Math.Max(0, rows) * Math.Max(0, columns)];
    }

    PBoard()
    {
    }

    bool Valid(int row, int column) =>
        cells != null && row >= 0 && column >= 0 && row < rows && column < columns && cells.Length == rows * columns;

    public DirMather this[int row, int column]
    {
        get => Valid(row, column) ? cells![row * columns + column] : DirMather.None;
        set
        {
            if (Valid(row, column))
            {
                cells![row * columns + column] = value;
            }
        }
    }

    /// <summary>True when more than half of the cells carry a direction.</summary>
    public bool HaveFillPath()
    {
        if (cells == null)
        {
            return false;
        }
        int marked = 0;
        foreach (var c in cells)
        {
            if (c != DirMather.None)
            {
                marked++;
            }
        }
        return marked > rows * columns / 2;
    }

    /// <summary>The board file text: compact, keys cells, rows, columns in this order, marks as integers.</summary>
    public string ToJson()
    {
        var sb = new StringBuilder("{\"cells\":[");
        if (cells != null)
        {
            for (int i = 0; i < cells.Length; i++)
            {
                if (i > 0)
                {
                    sb.Append(',');
                }
                sb.Append((int)cells[i]);
            }
        }
        sb.Append("],\"rows\":").Append(rows).Append(",\"columns\":").Append(columns).Append('}');
        return sb.ToString();
    }

    /// <summary>
    /// Reads a board file: any JSON object with integer rows and columns and an array of integer
    /// marks in cells. Null when the text is empty or does not hold such an object.
    /// </summary>
    public static PBoard? Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("cells", out var cellsEl) || cellsEl.ValueKind != JsonValueKind.Array
                || !root.TryGetProperty("rows", out var rowsEl) || !rowsEl.TryGetInt32(out int r)
                || !root.TryGetProperty("columns", out var colsEl) || !colsEl.TryGetInt32(out int c))
            {
                return null;
            }
            var marks = new DirMather[cellsEl.GetArrayLength()];
            int i = 0;
            foreach (var m in cellsEl.EnumerateArray())
            {
                if (!m.TryGetInt32(out int v) || v < (int)DirMather.None || v > (int)DirMather.Left)
                {
                    return null;
                }
                marks[i++] = (DirMather)v;
            }
            return new PBoard { cells = marks, rows = r, columns = c };
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
