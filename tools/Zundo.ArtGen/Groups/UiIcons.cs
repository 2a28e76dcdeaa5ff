using Zundo.ArtGen.Core;

namespace Zundo.ArtGen.Groups;

public static class UiIcons
{
    public static void Register(AssetList a)
    {
    }
}
