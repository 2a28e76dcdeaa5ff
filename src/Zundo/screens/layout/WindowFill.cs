using Zundo.Platform;

namespace Zundo;

/// <summary>
/// While its screen lives, the UI draws over the whole window and the pointer counts everywhere, so the
/// scenery beside a 9:16 column and the dims of windows reach the window's edges.
/// </summary>
public sealed class WindowFill : Component
{
    protected override void Start() => Engine.Camera.FillWindow = true;

    protected override void OnDestroy()
    {
        if (Engine.HasCurrent)
        {
            Engine.Camera.Reset();
        }
    }
}
