namespace Zundo.Platform;

/// <summary>Sees every pointer event before the game's listeners and may keep it from them.</summary>
public interface IPointerRouter
{
    /// <summary>True when the event was consumed and the game's listeners must not hear it.</summary>
    bool Route(in PointerEvent e);
}
