using Zundo.ArtGen.Core;

namespace Zundo.ArtGen.Groups;

public static class BackgroundArt
{
    public static void Register(AssetList a)
    {
    }
}
