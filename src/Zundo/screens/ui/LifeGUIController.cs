using System.Globalization;
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// The lives counter: the count on a heart with the refill countdown (mm:ss) beside it, or, during an
/// infinite-life period, the infinite heart with the hours and minutes left (hh:mm). With
/// <see cref="showFull"/> lives the refill does not top up (at or above its threshold) read "Full"
/// instead of a stopped countdown at 00:00.
/// </summary>
public sealed class LifeGUIController : Component, IUpdatable
{
    public SceneObject? lifesGroup;
    public UiText? lifesText;
    public UiImage? infiniteIcon;
    public UiText? timerText;
    public bool showFull;
    public const string FullText = "Full";
    const float ShowingFull = -3;
    float restHours = -1;
    float restMinutes = -1;
    float restSeconds = -1;
    bool unLimited;
    MatchPlayer? player;
    bool started;

    public static LifeGUIController Create(RectTransform parent, Vector2 position)
    {
        var plate = CounterPill.Create(parent, "Lifes", position, "icon_life", out var heart);
        var c = plate.Owner.AddComponent<LifeGUIController>();
        c.lifesGroup = plate.Owner;
        var heartRect = heart.RectTransform!;
        c.lifesText = UiKit.Label(heartRect, "Count", "", 50, new Vector2(0, 4), new Vector2(70, 60), TextStyle.Title, Color.White);
        c.lifesText.Effect = TextEffect.Outline;
        c.infiniteIcon = UiKit.Icon(heartRect, "Infinite", UiKit.Pic("icon_life_infinite"), Vector2.Zero, heartRect.SizeDelta);
        c.infiniteIcon.Owner.SetActive(false);
        c.timerText = CounterPill.Label(plate, "Timer", 50);
        return c;
    }

    /// <summary>Starts once the profile exists.</summary>
    public void Update()
    {
        if (!started)
        {
            player = MatchPlayer.Instance;
            if (player == null)
            {
                return;
            }
            started = true;
            unLimited = GameConstructSet.Instance?.UnLimited == true;
            if (unLimited)
            {
                lifesGroup?.SetActive(false);
                return;
            }
            player.ChangeLifeEvent += RefreshLife;
            player.StartInfiniteLifeEvent += RefreshInfiniteLife;
            player.EndInfiniteLifeEvent += RefreshInfiniteLife;
            WriteTimer(restMinutes, restSeconds);
            Refresh();
            return;
        }
        if (!unLimited)
        {
            RefreshTimerText();
        }
    }

    protected override void OnDestroy()
    {
        if (player != null)
        {
            player.ChangeLifeEvent -= RefreshLife;
            player.StartInfiniteLifeEvent -= RefreshInfiniteLife;
            player.EndInfiniteLifeEvent -= RefreshInfiniteLife;
        }
    }

    public void Refresh()
    {
        RefreshLife(player?.Life ?? 0);
        RefreshInfiniteLife();
        RefreshTimerText();
    }

    /// <summary>Writes only when the shown numbers change, so a steady counter allocates nothing.</summary>
    public void RefreshTimerText()
    {
        var inf = InfiniteLifeTimer.Instance;
        if (inf != null && inf.IsWork)
        {
            if (inf.RestHours != restHours || inf.RestMinutes != restMinutes || inf.RestSeconds != restSeconds)
            {
                restHours = inf.RestHours;
                restMinutes = inf.RestMinutes;
                restSeconds = inf.RestSeconds;
                // a period of a day or more shows all its hours
                WriteTimer(inf.RestDays * 24 + restHours, restMinutes);
            }
            ShowInfinite(true);
            return;
        }
        if (showFull && player != null && NothingToRefill(player))
        {
            if (restHours != ShowingFull)
            {
                restHours = ShowingFull;
                PopUpsController.SetTextString(timerText, FullText);
            }
            ShowInfinite(false);
            return;
        }
        var refill = LifeIncTimer.Instance;
        if (refill != null)
        {
            if (refill.RestMinutes != restMinutes || refill.RestSeconds != restSeconds || restHours != -2)
            {
                restHours = -2;
                restMinutes = refill.RestMinutes;
                restSeconds = refill.RestSeconds;
                // rounded seconds may read 60; longer intervals keep their hours in the minutes
                float minutes = (refill.RestDays * 24 + refill.RestHours) * 60 + restMinutes;
                float seconds = restSeconds;
                if (seconds >= 60)
                {
                    minutes += 1;
                    seconds -= 60;
                }
                WriteTimer(minutes, seconds);
            }
            ShowInfinite(false);
        }
    }

    /// <summary>No countdown runs and none will: the refill only works below its threshold.</summary>
    static bool NothingToRefill(MatchPlayer p)
    {
        var refill = LifeIncTimer.Instance;
        if (refill == null)
        {
            return p.Life >= p.maxLifesCount;
        }
        return !refill.IsWork && p.Life >= Math.Min(refill.incIfLessThan, (uint)Math.Max(0, p.maxLifesCount));
    }

    public void RefreshLife(int life) => PopUpsController.SetTextString(lifesText, UiKit.Number(life));

    public void RefreshInfiniteLife() => ShowInfinite(player?.HasInfiniteLife() == true);

    void ShowInfinite(bool on)
    {
        if (infiniteIcon != null && infiniteIcon.Owner.ActiveSelf != on)
        {
            infiniteIcon.Owner.SetActive(on);
        }
        if (lifesText != null && lifesText.Owner.ActiveSelf == on)
        {
            lifesText.Owner.SetActive(!on);
        }
    }

    void WriteTimer(float first, float second)
    {
        if (timerText == null)
        {
            return;
        }
        // the countdown changes every second, on the map as in a level: no string for it
        Span<char> chars = stackalloc char[32];
        if (Math.Max(0, first).TryFormat(chars, out int a, "00", CultureInfo.InvariantCulture) && a < chars.Length - 1)
        {
            chars[a++] = ':';
            if (Math.Max(0, second).TryFormat(chars[a..], out int b, "00", CultureInfo.InvariantCulture))
            {
                timerText.SetChars(chars[..(a + b)]);
                return;
            }
        }
        timerText.Text = Math.Max(0, first).ToString("00", CultureInfo.InvariantCulture) + ":" + Math.Max(0, second).ToString("00", CultureInfo.InvariantCulture);
    }
}
