using Zundo.Platform;

namespace Zundo;

/// <summary>The effect of one booster kind on the board; the catalogue holds one template per kind.</summary>
public class BoosterFunc : Component
{
    public int id;
    public string displayName = "";
    public Picture? picture;
    public SceneObject? effectTemplate;

    /// <summary>Which effect this booster has, by name.</summary>
    public string kind = "";

    public int ID => id;
}
