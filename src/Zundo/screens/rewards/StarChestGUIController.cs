/*
 * Keeps the map's chest button in step with StarChestController. Update polls until that
 * controller has started, then draws the current count, subscribes to its star events and starts
 * the pulse routine; after that it returns at once. Refresh is driven by the events, while
 * PulseRoutine checks on a timer whether the chest is full and calls Zoom. OnDestroy undoes the
 * subscriptions and stops the routine and the tweens.
 */
using System.Collections;
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The chest on the map: its stars against the target, a flag and a pulse every few seconds when it is
/// full, and a press that opens the chest window.
/// </summary>
public sealed class StarChestGUIController : Component, IUpdatable
{
    public const float CheckTime = 1f;
    public const float PulsePause = 5f;
    public const float ZoomScale = 1.2f;
    public const float ZoomUpTime = 0.07f;
    public const float ZoomDownTime = 0.09f;
    public const float NotFullMessageTime = 1.5f;

    public RectTransform? chest;
    public UiImage? actionFlagImage;
    public UiText? chestStarsText;
    public StarChestWindowController? starChestPUTemplate;
    public TweenSeq? zoomSequence;

    /// <summary>
    /// Stays null until the chest controller has started; it also marks that the events are
    /// subscribed, so Update does this once and OnDestroy knows whether to undo it.
    /// </summary>
    StarChestController? controller;
    Routine? pulse;
    // kept, so the map at rest allocates nothing
    readonly WaitSeconds checkWait = new(CheckTime);
    readonly WaitSeconds pauseWait = new(PulsePause);

    /// <summary>How many pulses have started; for checks.</summary>
    public int Pulses { get; private set; }

    public void Update()
    {
        if (controller != null)
        {
            return;
        }
        var c = StarChestController.Instance;
        if (c == null || !c.Started)
        {
            return;
        }
        controller = c;
        // Draws the present values directly, since a load event raised before the subscription
        // below would have been missed.
        Refresh(c.StarsInChest, c.StarsTarget);
        c.LoadStarsEvent += Refresh;
        c.ChangeStarsEvent += Refresh;
        pulse = Engine.Routines.Start(PulseRoutine(), Owner);
    }

    protected override void OnDestroy()
    {
        // The controller's events hold a reference to this component, so without this they would
        // go on calling Refresh on a destroyed button.
        if (controller != null)
        {
            controller.LoadStarsEvent -= Refresh;
            controller.ChangeStarsEvent -= Refresh;
        }
        Engine.Routines.Stop(pulse);
        zoomSequence?.Break();
        SimpleTween.ForceCancel(chest?.Owner);
    }

    public void Refresh(int stars, int target)
    {
        if (chestStarsText != null)
        {
            // The shown count stops at the target: 25 stars against 20 read "20/20", and the flag
            // below is on.
            chestStarsText.Text = UiKit.Number(Math.Min(stars, target)) + "/" + UiKit.Number(target);
        }
        actionFlagImage?.Owner.SetActive(stars >= target);
    }

    IEnumerator PulseRoutine()
    {
        // Runs until OnDestroy stops it. While the chest is full, pulses start about 6 seconds
        // apart: the pause of 5 plus the next check of 1.
        while (true)
        {
            yield return checkWait;
            if (controller is { TargetAchieved: true })
            {
                Zoom(null);
                yield return pauseWait;
            }
        }
    }

    /// <summary>Two quick beats of the chest.</summary>
    public void Zoom(Action? completeCallBack)
    {
        // Ends a running zoom first, so two sequences never scale the chest together.
        zoomSequence?.Break();
        var box = chest?.Owner;
        if (box == null)
        {
            completeCallBack?.Invoke();
            return;
        }
        Pulses++;
        var seq = new TweenSeq();
        // Each beat takes 0.07 up and 0.09 down, so both last about 0.32 seconds and leave the
        // chest at scale 1.
        for (int i = 0; i < 2; i++)
        {
            seq.Add(done => ScaleTo(box, 1f, ZoomScale, ZoomUpTime, done));
            seq.Add(done => ScaleTo(box, ZoomScale, 1f, ZoomDownTime, done));
        }
        seq.Add(done =>
        {
            completeCallBack?.Invoke();
            done();
        });
        zoomSequence = seq;
        seq.Start();
    }

    static void ScaleTo(SceneObject box, float from, float to, float time, Action done) =>
        SimpleTween.Value(box, from, to, time).SetOnUpdate((float v) => box.LocalScale = new Vector3(v, v, 1)).AddCompleteCallBack(done);

    public void Chest_Click()
    {
        // Also true while controller is still null; then the press does nothing, as the target for
        // the message is not known yet.
        if (controller is not { TargetAchieved: true })
        {
            // a press on a chest not yet full says what opens it, rather than doing nothing
            if (controller != null && MatchGUIController.Instance is { HasNoPopUp: true } gui)
            {
                gui.ShowMessage("Star chest", NotFullMessage(controller.StarsTarget), NotFullMessageTime, null);
            }
            return;
        }
        // A template set on this component takes precedence over the shared one.
        MatchGUIController.Instance?.ShowPopUp(starChestPUTemplate ?? RewardWindowTemplates.StarChestTemplate, null);
    }

    public static string NotFullMessage(int target) => "Collect " + UiKit.Number(target) + " stars to open the chest.";
}
