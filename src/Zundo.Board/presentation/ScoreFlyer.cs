using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>A floating score label that rises and fades, then removes itself.</summary>
public sealed class ScoreFlyer : Component
{
    public float distance = 300f;
    public float lifeTime = 1.5f;

    public string Text { get; private set; } = "";

    public void StartFly(string scoreText, Vector3 worldPosition)
    {
        Text = scoreText;
        Owner.Position = worldPosition;
        // canvas units: 1920 of them span the view's 20 world units
        float rise = distance / 96f;
        SimpleTween.Move(Owner, worldPosition, worldPosition + new Vector3(0, rise, 0), lifeTime).SetEase(EaseAnim.EaseOutCubic)
            .AddCompleteCallBack(() => Engine.World.Destroy(Owner));
    }
}
