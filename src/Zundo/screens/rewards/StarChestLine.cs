using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>One possible reward of the chest: hidden until the chest opens on it, then it bounces out.</summary>
public sealed class StarChestLine : Component
{
    public const float ShowTime = 0.5f;
    public const float ShownScale = 1.5f;

    public UiImage? rewardImage;
    public UiText? caption;
    public string? clip = "coin";

    protected override void OnCloned(CloneMap map) => TemplateCopy.Remap(this, map);

    public static StarChestLine Create(RectTransform parent, GameReward? reward, Vector2 position, Vector2 size)
    {
        var rt = Ui.Node("RewardLine", parent).Place(new Vector2(0.5f, 0.5f), position, size);
        var line = rt.Owner.AddComponent<StarChestLine>();
        var picture = reward?.picture != null ? Engine.Current.Assets.GetPicture(reward.picture) : null;
        if (picture != null)
        {
            line.rewardImage = UiKit.Icon(rt, "RewardImage", picture, Vector2.Zero, size);
        }
        line.caption = UiKit.Label(rt, "Caption", reward == null ? "The chest is empty" : "", 44, new Vector2(0, -size.Y * 0.5f - 20), new Vector2(size.X * 2, 60), TextStyle.Title, Color.White);
        line.caption.Effect = TextEffect.Outline;
        line.caption.EffectColor = new Color(0.3f, 0.1f, 0.1f, 0.7f);
        if (reward != null)
        {
            // amounts come from the rewards file and are shown as written
            line.caption.Text = reward.Caption;
        }
        rt.Owner.SetActive(false);
        return line;
    }

    /// <summary>Plays the sound and bounces the reward out; completes at once without a picture.</summary>
    public void Show(Action? completeCallBack)
    {
        Owner.SetActive(true);
        SoundMaster.Instance?.PlayClip(0, clip);
        if (rewardImage == null)
        {
            completeCallBack?.Invoke();
            return;
        }
        var target = Owner;
        target.LocalScale = Vector3.Zero;
        SimpleTween.Value(target, 0f, ShownScale, ShowTime).SetEase(EaseAnim.EaseOutBounce)
            .SetOnUpdate(v => target.LocalScale = new Vector3(v, v, 1)).AddCompleteCallBack(completeCallBack);
    }
}
