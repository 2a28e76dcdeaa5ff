namespace Zundo;

/// <summary>The marker that takes a cell out of the board (a hole).</summary>
public class DisabledObject : GridObject
{
    public override string ToString() => "Disabled: " + id;
}
