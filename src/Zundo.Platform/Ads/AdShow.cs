namespace Zundo.Platform;

/// <summary>One ad on screen: its kind, a title for the card, and the callbacks of the show that started it.</summary>
public sealed class AdShow
{
    internal AdShow(AdKind kind, string title, Action? opened, Action? closed, Action<AdShowResult, double>? finished)
    {
        Kind = kind;
        Title = title;
        Opened = opened;
        Closed = closed;
        Finished = finished;
    }

    public AdKind Kind { get; }

    public string Title { get; }

    internal Action? Opened { get; }

    internal Action? Closed { get; }

    internal Action<AdShowResult, double>? Finished { get; }

    /// <summary>Only a rewarded video pays, so only its card says so.</summary>
    public bool Rewarded => Kind == AdKind.RewardedVideo;
}

/// <summary>What is being shown.</summary>
public enum AdKind
{
    Interstitial,
    RewardedVideo,
    PlacementVideo,
}
