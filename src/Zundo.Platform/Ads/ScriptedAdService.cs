namespace Zundo.Platform;

/// <summary>
/// The headless host's ad services: each ad ends at once with <see cref="Outcome"/>, or, with
/// <see cref="Hold"/>, stays on screen until the test calls <see cref="AdServiceBase.Complete"/>.
/// </summary>
public sealed class ScriptedAdService : AdServiceBase
{
    public AdShowResult Outcome { get; set; } = AdShowResult.Finished;

    public bool Hold { get; set; }

    /// <summary>Ads shown so far, in order.</summary>
    public List<AdKind> Shown { get; } = new();

    protected override void Present(AdShow show)
    {
        Shown.Add(show.Kind);
        if (!Hold)
        {
            Complete(Outcome);
        }
    }
}
