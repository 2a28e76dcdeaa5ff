using Zundo.ArtGen.Core;

namespace Zundo.ArtGen.Groups;

public static class UiButtons
{
    public static void Register(AssetList a)
    {
    }
}
