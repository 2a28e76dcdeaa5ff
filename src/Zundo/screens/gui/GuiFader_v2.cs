/*
 * Runs the opening and closing animation of one window as tweens on the window's own object.
 * FadeIn and FadeOut pick a fade, a move or a scale from the options; the chosen path calls Init,
 * drives graphics or panel on each tween update, and ends in Done, which tells the caller and then
 * the scene event. Init records two sets of graphics: fObjectR for the plain fade, and backFade,
 * the background without the panel, for moves and scales. Their recorded alphas are the full
 * strength that later fades multiply, so Init must run before an alpha is changed.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Shows and hides a window: the background dims in and out, and the panel fades, moves or scales
/// as its <see cref="WindowOpions"/> say. Moves and scales carry the background's fade along, so a
/// moving window never pops its dimming in or out.
/// </summary>
public sealed class GuiFader_v2 : Component
{
    public WindowOpions? winOptions;
    public RectTransform? backGround;
    public RectTransform? guiPanel;
    /// <summary>
    /// Optional: switched on with the window, switched off after an alpha fade out, and its
    /// position can be the target of a move.
    /// </summary>
    public RectTransform? guiMask;

    /// <summary>Raised after showing.</summary>
    public Action? completeCallback_in;

    /// <summary>Raised after hiding.</summary>
    public Action? completeCallback_out;

    public bool initialised;
    public FaderObjectsRec? fObjectR;
    /// <summary>
    /// Where the panel stood when the latest move began.
    /// </summary>
    public Vector3 startPosition;
    FaderObjectsRec? backFade;

    /// <summary>
    /// The default is stored on first use, so later reads and edits meet the same instance.
    /// </summary>
    WindowOpions Options => winOptions ??= new WindowOpions();

    /// <summary>
    /// A copy has to collect its own graphics: sets kept from the template would fade the
    /// template's images. Clearing the flag makes the next Init build them anew.
    /// </summary>
    protected override void OnCloned(CloneMap map)
    {
        TemplateCopy.Remap(this, map);
        initialised = false;
        fObjectR = null;
        backFade = null;
    }

    /// <summary>
    /// Runs once per window, at the first animation. Graphics added below the background or panel
    /// later are not in the sets and do not fade.
    /// </summary>
    void Init()
    {
        if (initialised)
        {
            return;
        }
        initialised = true;
        fObjectR = new FaderObjectsRec();
        fObjectR.Add(backGround?.Owner);
        // When the panel stands on the background its graphics were found by the line before, and
        // Add skips those already held.
        fObjectR.Add(guiPanel?.Owner);
        backFade = new FaderObjectsRec();
        // the background alone: when the panel stands on it, the panel is left out
        backFade.Add(backGround?.Owner, guiPanel?.Owner);
    }

    /// <summary>The window's own rectangle, the reference of every placement.</summary>
    public UiRect Reference => Owner.GetComponent<RectTransform>()?.Rect ?? default;

    /// <summary>Puts the panel where <paramref name="position"/> says (the window's creation).</summary>
    public void PlacePanel(Position position, Vector2 custom)
    {
        if (guiPanel == null)
        {
            return;
        }
        // Placement works on X and Y only; Z is carried over so the panel keeps its depth.
        var p = guiPanel.Owner.LocalPosition;
        var c = PanelPlacement.Place(position, Reference, guiPanel.Size, new Vector2(p.X, p.Y), custom);
        guiPanel.Owner.LocalPosition = new Vector3(c, p.Z);
    }

    public void FadeIn(float delay, Action? completeCallBack)
    {
        // Without both parts there is nothing to animate, so the caller is answered at once and
        // does not wait. The scene event is not raised on this path.
        if (backGround == null || guiPanel == null)
        {
            completeCallBack?.Invoke();
            return;
        }
        var o = Options;
        // Activation comes before the animation, whose Init records active states: the background
        // and panel are thus recorded as active.
        guiMask?.Owner.SetActive(true);
        backGround.Owner.SetActive(true);
        guiPanel.Owner.SetActive(true);
        switch (o.inAnim)
        {
            case WinAnimType.Move:
                MoveIn(delay, o.inMoveAnim.time, o.inEase, completeCallBack);
                break;
            case WinAnimType.Scale:
                ScaleIn(delay, o.inScaleAnim.time, o.inEase, completeCallBack);
                break;
            default:
                AlphaFadeIn(delay, o.inFadeAnim.time, o.inEase, completeCallBack);
                break;
        }
    }

    public void FadeOut(float delay, Action? completeCallBack)
    {
        if (backGround == null || guiPanel == null)
        {
            completeCallBack?.Invoke();
            return;
        }
        var o = Options;
        switch (o.outAnim)
        {
            case WinAnimType.Move:
                MoveOut(delay, o.outMoveAnim.time, o.outEase, completeCallBack);
                break;
            case WinAnimType.Scale:
                ScaleOut(delay, o.outScaleAnim.time, o.outEase, completeCallBack);
                break;
            default:
                AlphaFadeOut(delay, o.outFadeAnim.time, o.outEase, completeCallBack);
                break;
        }
    }

    public void AlphaFadeIn(float delay, float time, EaseAnim ease, Action? completeCallBack)
    {
        Init();
        var set = fObjectR!;
        // Hides the window at once, so it does not show at full strength during the delay. Init
        // must come first, or the recorded alphas would be 0 and stay 0 under any factor.
        set.SetAlpha(0);
        // The tween gives a factor, not an alpha: a graphic recorded at 0.8 stands at 0.4 when the
        // factor is 0.5.
        SimpleTween.Value(Owner, 0f, 1f, time).SetDelay(delay).SetEase(ease).SetOnUpdate(set.SetAlphaK)
            .AddCompleteCallBack(() => Done(completeCallBack, completeCallback_in));
    }

    public void AlphaFadeOut(float delay, float time, EaseAnim ease, Action? completeCallBack)
    {
        Init();
        var set = fObjectR!;
        SimpleTween.Value(Owner, 1f, 0f, time).SetDelay(delay).SetEase(ease).SetOnUpdate(set.SetAlphaK).AddCompleteCallBack(() =>
        {
            // Switches off the owner of each graphic in the set, not just the two roots;
            // SetInitState gives them back their recorded states.
            set.SetActive(false);
            guiMask?.Owner.SetActive(false);
            Done(completeCallBack, completeCallback_out);
        });
    }

    /// <summary>
    /// The scene event is read when the move starts, so a handler assigned during the move is not
    /// called. The alpha fades read it at the end instead.
    /// </summary>
    public void MoveIn(float delay, float time, EaseAnim ease, Action? completeCallBack) =>
        Move(Options.inMoveAnim, true, delay, time, ease, completeCallBack, completeCallback_in);

    public void MoveOut(float delay, float time, EaseAnim ease, Action? completeCallBack) =>
        Move(Options.outMoveAnim, false, delay, time, ease, completeCallBack, completeCallback_out);

    /// <summary>
    /// Showing and hiding both travel from the panel's present position to the placement in the
    /// options; showing only sets the direction of the background's fade.
    /// </summary>
    void Move(MoveAnim anim, bool showing, float delay, float time, EaseAnim ease, Action? cb, Action? sceneEvent)
    {
        if (guiPanel == null)
        {
            Done(cb, sceneEvent);
            return;
        }
        Init();
        var panel = guiPanel.Owner;
        startPosition = panel.LocalPosition;
        // The mask replaces the custom position only when asked for and present; otherwise
        // customPosition stands.
        var custom = anim.useMask && guiMask != null ? guiMask.Owner.LocalPosition : anim.customPosition;
        var target2 = PanelPlacement.Place(anim.toPosition, Reference, guiPanel.Size, new Vector2(startPosition.X, startPosition.Y), new Vector2(custom.X, custom.Y));
        var from = startPosition;
        var to = new Vector3(target2, startPosition.Z);
        FadeBackground(showing, delay, time);
        SimpleTween.Value(Owner, from, to, time).SetDelay(delay).SetEase(ease).SetOnUpdate(v => panel.LocalPosition = v)
            .AddCompleteCallBack(() => Done(cb, sceneEvent));
    }

    public void ScaleIn(float delay, float time, EaseAnim ease, Action? completeCallBack) =>
        Scale(Options.inScaleAnim.scaleType, true, delay, time, ease, completeCallBack, completeCallback_in);

    public void ScaleOut(float delay, float time, EaseAnim ease, Action? completeCallBack) =>
        Scale(Options.outScaleAnim.scaleType, false, delay, time, ease, completeCallBack, completeCallback_out);

    void Scale(ScaleType type, bool showing, float delay, float time, EaseAnim ease, Action? cb, Action? sceneEvent)
    {
        if (guiPanel == null)
        {
            Done(cb, sceneEvent);
            return;
        }
        Init();
        var panel = guiPanel.Owner;
        // Taken before the first write, because each step computes its offset from this fixed
        // point. Reading the live position instead would add up the offsets.
        var basePosition = panel.LocalPosition;
        var size = guiPanel.Size;
        float from = showing ? 0f : 1f;
        float to = showing ? 1f : 0f;
        // Applies the first pose now, so that a window being shown is already at size 0 while the
        // delay runs.
        panel.LocalScale = ScaledPanel(type, from, basePosition, size, out var start);
        panel.LocalPosition = start;
        FadeBackground(showing, delay, time);
        SimpleTween.Value(Owner, from, to, time).SetDelay(delay).SetEase(ease).SetOnUpdate(s =>
        {
            panel.LocalScale = ScaledPanel(type, s, basePosition, size, out var p);
            panel.LocalPosition = p;
        }).AddCompleteCallBack(() => Done(cb, sceneEvent));
    }

    /// <summary>The panel's scale at <paramref name="s"/> of its size, and its position keeping the chosen edge in place.</summary>
    public static Vector3 ScaledPanel(ScaleType type, float s, Vector3 basePosition, Vector2 size, out Vector3 position)
    {
        // Edge types shrink one axis only: Top and Bottom the height, Left and Right the width. A
        // type in neither list keeps full scale.
        bool x = type is ScaleType.CenterXY or ScaleType.CenterX or ScaleType.Left or ScaleType.Right;
        bool y = type is ScaleType.CenterXY or ScaleType.CenterY or ScaleType.Top or ScaleType.Bottom;
        float sx = x ? s : 1f;
        float sy = y ? s : 1f;
        // Scaling works about the panel's middle, so the middle shifts by half the lost size. For
        // Top with height 200 and s 0.25, the shift is 200 * 0.5 * 0.75 = 75; half the remaining
        // height is 25, and the top edge stays 100 above the base.
        position = type switch
        {
            ScaleType.Top => basePosition + new Vector3(0, size.Y * 0.5f * (1 - sy), 0),
            ScaleType.Bottom => basePosition - new Vector3(0, size.Y * 0.5f * (1 - sy), 0),
            ScaleType.Left => basePosition - new Vector3(size.X * 0.5f * (1 - sx), 0, 0),
            ScaleType.Right => basePosition + new Vector3(size.X * 0.5f * (1 - sx), 0, 0),
            _ => basePosition,
        };
        return new Vector3(sx, sy, 1);
    }

    /// <summary>
    /// Shares the panel tween's delay and time but not its ease, and has no completion callback:
    /// the panel's tween alone reports the end.
    /// </summary>
    void FadeBackground(bool showing, float delay, float time)
    {
        var set = backFade;
        if (set == null || set.Entries.Count == 0)
        {
            return;
        }
        // Showing runs the factor from 0 to 1 and hiding from 1 to 0; the start value is set at
        // once to cover the delay.
        float from = showing ? 0f : 1f;
        set.SetAlphaK(from);
        SimpleTween.Value(Owner, from, 1f - from, time).SetDelay(delay).SetOnUpdate(set.SetAlphaK);
    }

    static void Done(Action? cb, Action? sceneEvent)
    {
        cb?.Invoke();
        sceneEvent?.Invoke();
    }

    /// <summary>Restores the fade set's first alphas and active states.</summary>
    public void SetInitState()
    {
        // Before Init nothing has been recorded. The panel's position and scale are not restored
        // here.
        if (initialised)
        {
            fObjectR?.SetInitState();
        }
    }
}
