/*
 * Runs the star chest window from the draw to the closing. RefreshWindow draws one reward, builds
 * a hidden line for each possible one and lets the chest grow in. Open_Click grants the drawn
 * reward and starts Open, a sequence whose steps each call done to let the next begin, with
 * CloseWindow as the last callback. The reward, rIndex and chestLines are set by RefreshWindow and
 * read by the opening, so it has to come first. OpenStep goes back to 0 only in OnCloned, so one
 * window opens its chest once.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The full chest: one reward is drawn when the window opens; Open grants it at once, then the chest
/// squashes, drops, opens in a glow and shows the reward before the window closes.
/// </summary>
public sealed class StarChestWindowController : PopUpsController
{
    public static readonly Vector2 Size = new(900, 1000);
    public static readonly Vector2 ChestPosition = new(0, -60);
    public static readonly Vector2 ChestSize = new(380, 380);
    public static readonly Vector2 LightSize = new(800, 800);
    public static readonly Vector2 LinePosition = new(0, 300);
    public static readonly Vector2 LineSize = new(150, 150);
    public static readonly Vector2 OpenPosition = new(0, -360);
    public static readonly Vector2 HintPosition = new(0, 300);
    public static readonly Vector2 HintBox = new(760, 80);
    public static readonly Vector2 ClosePosition = new(380, 440);
    public static readonly Vector2 CloseSize = new(120, 120);
    public const float SquashTime = 0.1f;
    public const float DropTime = 0.15f;
    public const float DropStep = 5f;
    public const float SettleTime = 0.25f;
    public const float LightLeg = 1f;
    public const float RewardShowTime = 2f;
    public const float ScaleOutTime = 0.5f;

    public RectTransform? chest;
    public UiImage? openedChest;
    public UiImage? closedChest;
    public UiImage? chestLight;
    public UiButton? button;
    public UiButton? closeButton;
    public UiText? hintText;
    public RectTransform? linesParent;
    public List<StarChestLine> chestLines = new();
    public bool move = true;

    public GameReward? reward;
    /// <summary>
    /// Position of the drawn reward in both the rewards list and chestLines; -1 when nothing was
    /// drawn.
    /// </summary>
    public int rIndex = -1;

    public event Action? OpenChestEvent;

    /// <summary>Where the opening animation is, for checks and pictures: 0 before, 1 squash ... 6 closing.</summary>
    public int OpenStep { get; private set; }

    /// <summary>
    /// A copy starts undrawn and unopened and without the template's subscribers; RefreshWindow
    /// makes its own draw.
    /// </summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        OpenChestEvent = null;
        reward = null;
        rIndex = -1;
        OpenStep = 0;
    }

    /// <summary>The glow cycles for ever: it ends with the window.</summary>
    protected override void OnDestroy()
    {
        // Tweens belong to the object they were started on, so the chest, the light and each line
        // have to be cancelled separately.
        SimpleTween.ForceCancel(Owner);
        SimpleTween.ForceCancel(chest?.Owner);
        SimpleTween.ForceCancel(chestLight?.Owner);
        foreach (var line in chestLines)
        {
            SimpleTween.ForceCancel(line.Owner);
        }
    }

    public static StarChestWindowController Create(RectTransform? parent)
    {
        var w = WindowFrame.Build<StarChestWindowController>(parent, "StarChest", "Star chest", Size);
        var p = w.panel!;
        w.hintText = UiKit.Label(p, "Hint", "All stars collected!", 52, HintPosition, HintBox, TextStyle.Title);
        w.chestLight = UiKit.Icon(p, "Light", UiKit.Pic("light_rays"), ChestPosition, LightSize);
        w.chestLight.Owner.SetActive(false);
        w.chest = Ui.Node("Chest", p).Place(new Vector2(0.5f, 0.5f), ChestPosition, ChestSize);
        w.closedChest = UiKit.Icon(w.chest, "Closed", UiKit.Pic("icon_chest"), Vector2.Zero, ChestSize);
        w.openedChest = UiKit.Icon(w.chest, "Opened", UiKit.Pic("icon_chest_open"), Vector2.Zero, ChestSize);
        w.openedChest.Owner.SetActive(false);
        w.linesParent = Ui.Node("Rewards", p).Place(new Vector2(0.5f, 0.5f), LinePosition, LineSize);
        w.button = UiKit.Button(p, "Open", "Open", OpenPosition, "green", "wide");
        w.button.ClickEvent += w.Open_Click;
        w.closeButton = UiKit.Button(p, "Close", "", ClosePosition, "red", "round");
        w.closeButton.Owner.GetComponent<RectTransform>()!.SizeDelta = CloseSize;
        UiKit.Icon(w.closeButton.Owner.GetComponent<RectTransform>()!, "Cross", UiKit.Pic("icon_close"), Vector2.Zero, CloseSize * 0.6f);
        w.closeButton.ClickEvent += w.Close_Click;
        return w;
    }

    /// <summary>Draws the reward of this opening and lays out one hidden line per possible reward.</summary>
    public override void RefreshWindow()
    {
        var controller = StarChestController.Instance;
        var rewards = controller?.Rewards ?? Array.Empty<GameReward>();
        rIndex = controller?.DrawRewardIndex(Engine.Random) ?? -1;
        // The index is only used when it is 0 or more, so with nothing drawn the reward is null.
        reward = rIndex >= 0 ? rewards[rIndex] : null;
        GameLog.Log(rIndex >= 0 ? "chest reward: " + UiKit.Number(rIndex) : "chest reward: none");
        chestLines.Clear();
        if (linesParent != null)
        {
            foreach (var child in linesParent.Owner.Children.ToList())
            {
                Engine.World.Destroy(child);
            }
            // Lines are added in the order of the rewards, so that rIndex picks the matching one.
            // All stand on the same spot, which works because each starts hidden and the opening
            // shows just one.
            foreach (var r in rewards)
            {
                chestLines.Add(StarChestLine.Create(linesParent, r, Vector2.Zero, LineSize));
            }
            if (rewards.Count == 0)
            {
                // nothing to draw from: the chest opens empty and says so
                chestLines.Add(StarChestLine.Create(linesParent, null, Vector2.Zero, LineSize));
            }
        }
        ScaleOut(null, 0.1f);
    }

    public void Open_Click()
    {
        // OpenStep is raised before anything else happens, so a second press during the animation
        // neither grants again nor starts a second sequence.
        if (OpenStep > 0)
        {
            return;
        }
        OpenStep = 1;
        Open(CloseWindow);
        // Granted without waiting for the animation, so the reward does not depend on the sequence
        // reaching its end.
        StarChestController.Instance?.ApplyChestReward(reward);
        SetControlActivity(false);
        button?.Owner.SetActive(false);
        closeButton?.Owner.SetActive(false);
        hintText?.Owner.SetActive(false);
        OpenChestEvent?.Invoke();
    }

    /// <summary>The chest hides its cross while it opens; Esc waits for it too.</summary>
    public override bool Back() => closeButton?.Owner.ActiveSelf == true && Press(Close_Click);

    public void Close_Click() => CloseWindow();

    /// <summary>The opening: squash, drop and settle, open in a glow, show the reward, wait, then the callback.</summary>
    public void Open(Action? completeCallBack)
    {
        var seq = new TweenSeq();
        var box = chest?.Owner;
        if (box != null)
        {
            // Stops the growing-in tween from ScaleOut, which would otherwise write the same scale
            // as the squash if the player presses early.
            SimpleTween.ForceCancel(box);
        }
        seq.Add(done =>
        {
            OpenStep = 1;
            ScaleChest(box, new Vector3(1, 1, 1), new Vector3(1.5f, 0.5f, 1), SquashTime, EaseAnim.EaseLinear, done);
        });
        seq.Add(done =>
        {
            OpenStep = 2;
            // Drop and settle run side by side; the settle is the longer, 0.25 seconds against
            // 0.15. The drop is left out when move is false or there is no chest.
            var par = new ParallelTween();
            if (move && chest != null)
            {
                var rt = chest;
                par.Add(d => SimpleTween.Value(rt.Owner, 0f, DropStep, DropTime)
                    .SetOnUpdate(v => rt.AnchoredPosition -= new Vector2(0, v)).AddCompleteCallBack(d));
            }
            par.Add(d => ScaleChest(box, new Vector3(1.55f, 0.5f, 1), new Vector3(1, 1, 1), SettleTime, EaseAnim.EaseOutBounce, d));
            par.Start(done);
        });
        seq.Add(done =>
        {
            OpenStep = 3;
            if (openedChest != null)
            {
                closedChest?.Owner.SetActive(false);
                openedChest.Owner.SetActive(true);
            }
            if (chestLight != null)
            {
                var light = chestLight;
                light.Owner.SetActive(true);
                light.Color = Color.White;
                // Alpha follows the cosine: about 0.71 at both ends and 1 in the middle. As the
                // ends are equal, the glow does not jump between cycles.
                SimpleTween.Value(light.Owner, -MathF.PI / 4, MathF.PI / 4, LightLeg).SetCycled()
                    .SetOnUpdate(v => light.Color = new Color(1, 1, 1, MathF.Cos(v)));
            }
            // Called directly rather than from the glow's tween, because a cycled tween does not
            // finish and the sequence would stop here.
            done();
        });
        seq.Add(done =>
        {
            OpenStep = 4;
            if (rIndex >= 0 && rIndex < chestLines.Count)
            {
                chestLines[rIndex].Show(done);
            }
            else if (rIndex < 0 && chestLines.Count > 0)
            {
                chestLines[0].Show(done);
            }
            else
            {
                done();
            }
        });
        seq.Add(done =>
        {
            OpenStep = 5;
            // Leaves the reward on view for 2 seconds. With a picture to bounce out, the whole
            // opening takes about 0.1 + 0.25 + 0.5 + 2 = 2.85 seconds.
            DelayAction.Run(Owner, RewardShowTime, done);
        });
        seq.Add(done =>
        {
            OpenStep = 6;
            // Open_Click passes CloseWindow here, so the window closes only after every step above
            // has finished.
            completeCallBack?.Invoke();
            done();
        });
        seq.Start();
    }

    /// <summary>The chest grows out of nothing after <paramref name="delay"/>.</summary>
    public void ScaleOut(Action? completeCallBack, float delay)
    {
        var box = chest?.Owner;
        if (box == null)
        {
            completeCallBack?.Invoke();
            return;
        }
        // Set at once, not by the tween, so the chest is not seen at full size during the delay.
        box.LocalScale = Vector3.Zero;
        SimpleTween.Value(box, 0f, 1f, ScaleOutTime).SetDelay(delay).SetEase(EaseAnim.EaseOutBounce)
            .SetOnUpdate(v => box.LocalScale = new Vector3(v, v, 1)).AddCompleteCallBack(completeCallBack);
    }

    static void ScaleChest(SceneObject? box, Vector3 from, Vector3 to, float time, EaseAnim ease, Action done)
    {
        // Without a chest the step still reports done, so the sequence goes on to the reward and
        // the closing.
        if (box == null)
        {
            done();
            return;
        }
        SimpleTween.Value(box, 0f, 1f, time).SetEase(ease)
            .SetOnUpdate((float v) => box.LocalScale = Vector3.Lerp(from, to, v)).AddCompleteCallBack(done);
    }
}
