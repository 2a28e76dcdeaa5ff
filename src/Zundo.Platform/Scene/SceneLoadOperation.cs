namespace Zundo.Platform;

/// <summary>
/// One scene being loaded in the background. <see cref="Progress"/> climbs to 0.9 while the scene is
/// prepared and stays there while activation is held back; activation replaces the current scene at the
/// end of a frame and makes it 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int sceneIndex)
    {
        SceneIndex = sceneIndex;
    }

    /// <summary>Share of preparation that counts as ready to activate.</summary>
    public const float ReadyProgress = 0.9f;

    public int SceneIndex { get; }

    public float Progress { get; internal set; }

    /// <summary>False holds the prepared scene back; the current one stays until this turns true.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    /// <summary>Raised once, after the new scene was built.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
