using Zundo.ArtGen.Core;

namespace Zundo.ArtGen.Groups;

public static class UiPanels
{
    public static void Register(AssetList a)
    {
    }
}
