using Zundo.ArtGen.Core;

namespace Zundo.ArtGen.Groups;

public static class MapArt
{
    public static void Register(AssetList a)
    {
    }

    public static void WritePathData(string file)
    {
    }
}
