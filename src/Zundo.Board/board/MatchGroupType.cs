namespace Zundo;

/// <summary>The shape of a match group, which decides the bomb it leaves.</summary>
public enum MatchGroupType
{
    Simple = 0,
    Hor4 = 1,
    Vert4 = 2,
    LT = 3,
    BigLT = 4,
    MiddleLT = 5,
    Hor5 = 6,
    Vert5 = 7,
}
