using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>Hears of every frame the host runs: how long update and drawing took and what they allocated.</summary>
public interface IFrameObserver
{
    /// <summary>False ends the run.</summary>
    bool OnFrame(Engine engine, TimeSpan update, TimeSpan draw, long allocatedBytes);
}
