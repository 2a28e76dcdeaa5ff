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

    static readonly Action<object, float> rise = static (s, v) => ((ScoreFlyer)s).Rise(v);
    static readonly Action<object> landed = static s => ((ScoreFlyer)s).Landed();

    [ThreadStatic]
    static Stack<ScoreFlyer>? spare;

    [ThreadStatic]
    static Dictionary<int, string>? texts;

    Vector2 start;
    bool pooled;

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
        start = Engine.Ui.WorldToCanvas(worldPosition);
        rt.Place(new Vector2(0.5f, 0.5f), start, new Vector2(260, 90));
        SimpleTween.Value(Owner, 0f, distance, lifeTime).SetEase(EaseAnim.EaseOutCubic).SetOnUpdate(rise, this).AddCompleteCallBack(landed, this);
    }

    void Rise(float v) => rTransform!.AnchoredPosition = start + new Vector2(0, v);

    void Landed()
    {
        if (!pooled)
        {
            Engine.World.Destroy(Owner);
            return;
        }
        // the group labels come back for the next group, drawn over the others again as a new one would be
        Owner.SetActive(false);
        Owner.SetParent(null, false);
        (spare ??= new()).Push(this);
    }

    /// <summary>A short-lived flyer with a score at a world position; only where someone looks.</summary>
    public static void ShowAt(Vector3 worldPosition, int score)
    {
        if (!BoardFx.Watched || score <= 0)
        {
            return;
        }
        var flyer = TakeSpare() ?? Engine.Current.World.Create("score flyer").AddComponent<ScoreFlyer>();
        flyer.pooled = true;
        flyer.lifeTime = 0.9f;
        flyer.distance = 140f;
        flyer.StartFly(TextOf(score), worldPosition);
    }

    static ScoreFlyer? TakeSpare()
    {
        var world = Engine.Current.World;
        var s = spare;
        while (s is { Count: > 0 })
        {
            var f = s.Pop();
            // a scene change takes the interface and its labels with it
            if (!f.IsDestroyed && ReferenceEquals(f.Owner.World, world))
            {
                f.Owner.SetActive(true);
                return f;
            }
        }
        return null;
    }

    /// <summary>A group's score comes from a few sums, so each is written once.</summary>
    static string TextOf(int score)
    {
        var t = texts ??= new();
        if (!t.TryGetValue(score, out var text))
        {
            text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (t.Count < 512)
            {
                t[score] = text;
            }
        }
        return text;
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
