namespace Zundo;

/// <summary>How a piece is collected: its effect, its flight to the targets, the hits it gives, what a bomb under it shows, its score label.</summary>
public readonly record struct CollectStyle(bool ShowEffect, bool Fly, bool HitProtection, bool SideHitProtection, bool ShowBombExplode, bool ShowScore)
{
    /// <summary>A piece of a match: effect, a hit to its cell and side hits to the neighbours, a bomb under it plays its animation.</summary>
    public static readonly CollectStyle Match = new(ShowEffect: true, Fly: false, HitProtection: true, SideHitProtection: true, ShowBombExplode: true, ShowScore: false);

    /// <summary>A piece pulled into the cell where a bomb is made: it hits what it leaves, then goes quietly.</summary>
    public static readonly CollectStyle IntoBomb = new(ShowEffect: false, Fly: false, HitProtection: true, SideHitProtection: false, ShowBombExplode: false, ShowScore: false);

    /// <summary>A piece in a blast: the cell's hits and side hits come together.</summary>
    public static CollectStyle Blast(bool showEffect, bool fly, bool hitProtection) =>
        new(showEffect, fly, hitProtection, hitProtection, ShowBombExplode: true, ShowScore: false);
}
