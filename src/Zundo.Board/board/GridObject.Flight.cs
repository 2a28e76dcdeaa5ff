namespace Zundo;

public partial class GridObject
{
    IBoardContext? flightBoard;

    /// <summary>Tells the board that this object left its cell and will count later; the board judges the result only after it has.</summary>
    protected void BeginFlight()
    {
        EndFlight();
        flightBoard = Board;
        flightBoard?.BeginFlight();
    }

    protected void EndFlight()
    {
        flightBoard?.EndFlight();
        flightBoard = null;
    }
}
