using Zundo;
using Zundo.Platform;

#pragma warning disable CS8981 // the scene data names this component in lower case

/// <summary>Button hook: asks the scene's <see cref="videoads"/> for a rewarded video; 1 pays coins, other values a life.</summary>
public sealed class showrewardedvideoad : Component
{
    public void Showrewardedad(int n) => SceneFind.First<videoads>()?.showad(n);
}
