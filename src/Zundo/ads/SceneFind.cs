using Zundo.Platform;

namespace Zundo;

/// <summary>Finds the first live component of a kind anywhere in the running scene.</summary>
public static class SceneFind
{
    public static T? First<T>() where T : Component
    {
        if (!Engine.HasCurrent)
        {
            return null;
        }
        foreach (var root in Engine.Current.World.Roots)
        {
            if (!root.IsDestroyed && root.GetComponentInChildren<T>(false) is { IsDestroyed: false } found)
            {
                return found;
            }
        }
        return null;
    }
}
