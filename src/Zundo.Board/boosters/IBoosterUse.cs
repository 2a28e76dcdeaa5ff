using Zundo.Platform;

namespace Zundo;

/// <summary>The booster in use, as its effect sees it.</summary>
public interface IBoosterUse
{
    /// <summary>The kind's catalogue template.</summary>
    BoosterFunc Template { get; }

    /// <summary>Another copy of the visual, at the active visual and as its child.</summary>
    SceneObject? DuplicateSceneObject();
}
