using Zundo.Platform;

namespace Zundo;

/// <summary>Keeps one action for an animation to run at its end.</summary>
public sealed class AnimCallBack : Component
{
    Action? endCallBack;

    protected override void OnCloned(CloneMap map) => endCallBack = null;

    public void SetEndCallBack(Action? action) => endCallBack = action;

    public void EndCallBack() => endCallBack?.Invoke();
}
