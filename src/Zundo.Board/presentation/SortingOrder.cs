/*
 * Fixes the draw order of the board's layers as plain numbers, where only the comparison between
 * two of them matters. At rest Under (10) lies behind Main (11) and Main behind Over (14); raised,
 * Under and Main share 15 and Over takes 16. Equal numbers do not rank their layers against each
 * other.
 */
namespace Zundo;

/// <summary>Draw orders of the board layers; higher is drawn in front, "ToFront" values while an object is raised.</summary>
public static class SortingOrder
{
    public const int Base = 2;
    public const int Blocked = 8;
    public const int Hidden = 9;
    /// <summary>
    /// Equal to Hidden, so raising such an object leaves its order unchanged.
    /// </summary>
    public const int HiddenToFront = 9;
    public const int Under = 10;
    public const int UnderToFront = 15;
    public const int Over = 14;
    public const int OverToFront = 16;
    public const int Main = 11;
    public const int MainToFront = 15;
    public const int Treasure = 11;
    public const int TreasureToFront = 15;
    public const int MainIddle = 16;
    public const int StaticMatchBomb = 10;
    public const int StaticMatchBombIddleAnim = 12;
    public const int StaticMatchBombToFront = 16;
    public const int DynamicMatchBomb = 12;
    public const int DynamicMatchBombIddleAnim = 14;
    public const int DynamicMatchBombToFront = 13;
    public const int DynamicClickBomb = 12;
    public const int DynamicClickBombIddleAnim = 14;
    public const int DynamicClickBombToFront = 13;
    public const int MainExplode = 24;
    public const int Booster = 18;
    public const int BoosterToFront = 120;
    public const int GuiOverlay = 120;
    public const int BombCreator = 10;
}
