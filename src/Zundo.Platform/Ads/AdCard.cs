using System.Globalization;
using System.Numerics;

namespace Zundo.Platform;

/// <summary>
/// The stand-in's full-window ad: a card above everything with a countdown and a close button. The count
/// runs on unscaled time, so a paused game does not hold it. Closing it, or the card going away by any
/// other path (a scene change), skips the ad; the end of the count finishes it.
/// </summary>
public sealed class AdCard : Component, IUpdatable
{
    public const int CardSortOrder = 10_000;

    LocalAdService? service;
    UiText? countText;
    float left;
    bool done;

    public AdShow? Show { get; private set; }

    public float SecondsLeft => left;

    public UiButton? CloseButton { get; private set; }

    internal static AdCard Open(World world, LocalAdService service, AdShow show, float seconds)
    {
        var canvas = UiCanvas.Create(world, "AdCard", CardSortOrder);
        canvas.Owner.Persistent = true;
        // the card hides the game on every window shape, not a 9:16 column of it
        canvas.FitWindow = true;
        var root = canvas.RectTransform!;
        var dim = Ui.Node("Dim", root).Stretch().Owner.AddComponent<UiImage>();
        dim.Color = new Color(0.05f, 0.05f, 0.1f, 0.92f);

        var panel = Ui.Node("Panel", root).Place(new(0.5f, 0.5f), Vector2.Zero, new(900, 1100));
        panel.Owner.AddComponent<UiImage>().Color = Color.FromRgb(0x2b3a67);
        var title = Ui.Text("Title", Ui.Node("TitleBox", panel).Place(new(0.5f, 1f), new(0, -140), new(820, 140)), show.Title, 80);
        title.Style = TextStyle.Title;
        title.HorizontalAlign = HorizontalAlign.Center;
        var note = Ui.Text("Note", Ui.Node("NoteBox", panel).Place(new(0.5f, 1f), new(0, -300), new(820, 120)),
            show.Rewarded ? "Watch to the end for your reward" : "Local stand-in: no network", 44);
        note.HorizontalAlign = HorizontalAlign.Center;
        note.Wrap = true;

        var ring = Ui.Node("Count", panel).Place(new(0.5f, 0.5f), new(0, -60), new(300, 300));
        ring.Owner.AddComponent<UiImage>().Color = Color.FromRgb(0xf2b33d);
        var count = Ui.Text("Seconds", ring, "", 160);
        count.Style = TextStyle.Title;
        count.HorizontalAlign = HorizontalAlign.Center;
        count.Color = Color.FromRgb(0x2b3a67);

        var closeRect = Ui.Node("Close", panel).Place(new(0.5f, 0f), new(0, 130), new(420, 130));
        var closeImage = closeRect.Owner.AddComponent<UiImage>();
        closeImage.Color = Color.FromRgb(0xc0392b);
        var close = closeRect.Owner.AddComponent<UiButton>();
        close.Target = closeImage;
        var label = Ui.Text("Label", closeRect, show.Rewarded ? "Skip" : "Close", 60);
        label.Style = TextStyle.Title;
        label.HorizontalAlign = HorizontalAlign.Center;

        var card = canvas.Owner.AddComponent<AdCard>();
        card.service = service;
        card.Show = show;
        card.left = Math.Max(0.1f, seconds);
        card.countText = count;
        card.CloseButton = close;
        close.ClickEvent += card.Skip;
        card.Refresh();
        return card;
    }

    /// <summary>The close button: the ad ends unwatched.</summary>
    public void Skip() => End(AdShowResult.Skipped);

    public void Update()
    {
        if (done)
        {
            return;
        }
        left -= Engine.Clock.UnscaledDeltaTime;
        if (left <= 0)
        {
            End(AdShowResult.Finished);
            return;
        }
        Refresh();
    }

    void Refresh()
    {
        if (countText != null)
        {
            countText.Text = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
        }
    }

    void End(AdShowResult result)
    {
        if (done)
        {
            return;
        }
        done = true;
        if (Engine.HasCurrent && !Owner.IsDestroyed)
        {
            Engine.World.Destroy(Owner);
        }
        service?.CardGone(this, result);
    }

    protected internal override void OnDestroy() => End(AdShowResult.Skipped);
}
