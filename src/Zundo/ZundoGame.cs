using Zundo.Platform;
namespace Zundo;
/// <summary>Builds the first scene of the game on a running engine.</summary>
public static class ZundoGame
{
    public static void Start(Engine engine, GameOptions options) { }
}
