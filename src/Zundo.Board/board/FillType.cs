namespace Zundo;

/// <summary>How a piece moves into a cell: a step with a landing squash, or a fast linear move.</summary>
public enum FillType
{
    Step = 0,
    Fast = 1,
}
