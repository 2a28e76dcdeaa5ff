using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// A floating score label: it moves under the main canvas, starts where the scoring object stands
/// and rises <see cref="distance"/> canvas units over <see cref="lifeTime"/>, then removes itself.
/// </summary>
public sealed class ScoreFlyer : Component
{
    public const string MainCanvasName = "CanvasMain";
    /// <summary>The node under the main canvas that keeps flying labels below the windows.</summary>
    public const string LayerName = "ScoreFlyers";

    public UiText? scoreText;
    public RectTransform? rTransform;
    public float distance = 300f;
    public float lifeTime = 1.5f;

    public string Text { get; private set; } = "";

    public void StartFly(string scoreText, Vector3 worldPosition)
    {
        Text = scoreText;
        var canvas = MainCanvas();
        if (canvas == null)
        {
            // no interface to fly in (a bare board): rise in the world instead
            Owner.Position = worldPosition;
            float rise = distance / (UiCanvas.ReferenceHeight / Engine.Camera.Height);
            SimpleTween.Move(Owner, worldPosition, worldPosition + new Vector3(0, rise, 0), lifeTime).SetEase(EaseAnim.EaseOutCubic)
                .AddCompleteCallBack(() => Engine.World.Destroy(Owner));
            return;
        }
        var layer = canvas.Owner.FindChild(LayerName) ?? canvas.Owner;
        Owner.SetParent(layer, false);
        Owner.LocalScale = Vector3.One;
        var rt = rTransform ??= GetComponent<RectTransform>() ?? Owner.AddComponent<RectTransform>();
        var label = this.scoreText ??= GetComponent<UiText>() ?? MakeLabel();
        label.Text = scoreText;
        var start = Engine.Ui.WorldToCanvas(worldPosition);
        rt.Place(new Vector2(0.5f, 0.5f), start, new Vector2(260, 90));
        SimpleTween.Value(Owner, 0f, distance, lifeTime).SetEase(EaseAnim.EaseOutCubic)
            .SetOnUpdate(v => rt.AnchoredPosition = start + new Vector2(0, v))
            .AddCompleteCallBack(() => Engine.World.Destroy(Owner));
    }

    /// <summary>A short-lived flyer with a score at a world position; only where someone looks.</summary>
    public static void ShowAt(Vector3 worldPosition, int score)
    {
        if (!BoardFx.Watched || score <= 0)
        {
            return;
        }
        var flyer = Engine.Current.World.Create("score flyer").AddComponent<ScoreFlyer>();
        flyer.lifeTime = 0.9f;
        flyer.distance = 140f;
        flyer.StartFly(score.ToString(System.Globalization.CultureInfo.InvariantCulture), worldPosition);
    }

    UiText MakeLabel()
    {
        var t = Owner.AddComponent<UiText>();
        t.FontSize = 64;
        t.Style = TextStyle.Title;
        t.Color = Color.White;
        t.Effect = TextEffect.Outline;
        t.AutoShrink = true;
        t.RaycastTarget = false;
        return t;
    }

    static UiCanvas? MainCanvas()
    {
        foreach (var c in Engine.Current.Ui.Canvases)
        {
            if (c.Owner.Name == MainCanvasName && !c.IsDestroyed && c.Owner.ActiveInHierarchy)
            {
                return c;
            }
        }
        return null;
    }
}
