namespace Zundo;

/// <summary>A swap of two neighbouring cells that makes a line; <see cref="Pieces"/> counts the pieces its lines hold.</summary>
public readonly record struct CellSwap(GridCell From, GridCell To, int Pieces);
