using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>Hears of every frame the host runs, before its buffer swap: how long update and drawing took, what they allocated, how often drawing changed texture, and the CPU time the update used where the system tells it.</summary>
public interface IFrameObserver
{
    /// <summary>False ends the run.</summary>
    bool OnFrame(Engine engine, TimeSpan update, TimeSpan draw, long allocatedBytes, int textureChanges, TimeSpan? updateCpu);
}
