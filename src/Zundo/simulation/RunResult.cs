namespace Zundo;

/// <summary>The outcome of one simulated play of a level.</summary>
public readonly record struct RunResult(bool Won, int MovesUsed, int MovesLeft, int Score, int Stars, int Frames, bool TimedOut, bool Stuck = false, int BoostersUsed = 0);
