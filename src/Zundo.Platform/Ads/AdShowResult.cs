namespace Zundo.Platform;

/// <summary>How a shown video ended, as the video placement service reports it.</summary>
public enum AdShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
