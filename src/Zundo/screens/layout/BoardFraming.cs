using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>How the game screen is arranged: the header and footer above and below the board, or beside it.</summary>
public enum ScreenShape
{
    Portrait,
    Landscape,
}

/// <summary>Where the board goes on the game screen's canvas and how large it is drawn (canvas units per world unit).</summary>
public readonly record struct BoardArrangement(ScreenShape Shape, UiRect Area, float UnitsPerWorld)
{
    /// <summary>The camera's height in world units that draws the board at <see cref="UnitsPerWorld"/>.</summary>
    public float CameraHeight => UiCanvas.ReferenceHeight / UnitsPerWorld;

    /// <summary>The camera centre that puts a board centred at <paramref name="boardCentre"/> in the middle of <see cref="Area"/>.</summary>
    public Vector2 CameraCenter(Vector2 boardCentre) => boardCentre - Area.Center / UnitsPerWorld;
}

/// <summary>
/// Frames the board: as large as the free part of the screen allows, about 92 % of the width on a 9:16
/// window, never under the header or the footer. All sizes are canvas units of a window-covering canvas.
/// </summary>
public static class BoardFraming
{
    public const float WidthShare = 0.92f;
    public const float HeightShare = 0.94f;
    /// <summary>What the header and the counters below it take from the top of a portrait screen.</summary>
    public const float HeaderDepth = 400f;
    public const float FooterHeight = 240f;
    /// <summary>Landscape: the column at the left that holds the header above and the footer below.</summary>
    public const float ColumnWidth = 1120f;

    /// <summary>The arrangement that shows a board of <paramref name="boardSize"/> world units the largest.</summary>
    public static BoardArrangement Arrange(Vector2 canvasSize, Vector2 boardSize)
    {
        boardSize = Vector2.Max(boardSize, new Vector2(0.01f));
        var portrait = new UiRect(-canvasSize.X * 0.5f, -canvasSize.Y * 0.5f + FooterHeight, canvasSize.X, canvasSize.Y - FooterHeight - HeaderDepth);
        var landscape = new UiRect(-canvasSize.X * 0.5f + ColumnWidth, -canvasSize.Y * 0.5f, canvasSize.X - ColumnWidth, canvasSize.Y);
        float p = Fit(portrait, boardSize);
        float l = Fit(landscape, boardSize);
        return l > p ? new BoardArrangement(ScreenShape.Landscape, landscape, l) : new BoardArrangement(ScreenShape.Portrait, portrait, p);
    }

    static float Fit(UiRect area, Vector2 boardSize)
    {
        if (area.Width <= 0 || area.Height <= 0)
        {
            return 0f;
        }
        return MathF.Min(WidthShare * area.Width / boardSize.X, HeightShare * area.Height / boardSize.Y);
    }

    /// <summary>The size of one grid in world units before any camera framing: its cells at the level's scale.</summary>
    public static Vector2 GridSize(MatchGrid grid)
    {
        float scale = grid.LcSet.scale;
        return new Vector2(grid.xStep * (grid.horSize - 1) + grid.cellSize.X, grid.yStep * (grid.vertSize - 1) + grid.cellSize.Y) * scale;
    }

    /// <summary>The widest and the tallest of the level's grids: the framing stays put while they slide in turn.</summary>
    public static Vector2 BoardSize(MatchBoard board)
    {
        var size = Vector2.Zero;
        if (board.MainGrid != null)
        {
            size = GridSize(board.MainGrid);
        }
        foreach (var grid in board.AdditionalGrids.Values)
        {
            size = Vector2.Max(size, GridSize(grid));
        }
        return size;
    }
}
