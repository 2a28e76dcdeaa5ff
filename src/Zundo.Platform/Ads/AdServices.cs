namespace Zundo.Platform;

/// <summary>The advertising services attached to the running game; either may be missing (no service attached).</summary>
public sealed class AdServices
{
    public IAdNetwork? Network { get; set; }

    public IVideoPlacements? Placements { get; set; }

    /// <summary>Attaches one service that serves both roles.</summary>
    public void Attach(AdServiceBase service)
    {
        Network = service;
        Placements = service;
    }

    public void Detach()
    {
        Network = null;
        Placements = null;
    }
}
