namespace Zundo.Platform;

/// <summary>The video placement service: named placements shown when ready, reporting finished, skipped or failed.</summary>
public interface IVideoPlacements
{
    bool IsSupported { get; }

    void Initialize(string gameId, bool testMode);

    bool IsReady(string placementId);

    /// <summary>Shows the placement's content; <paramref name="finished"/> (optional) gets the outcome after the content went away.</summary>
    void Show(string placementId, Action<AdShowResult>? finished = null);
}
