namespace Zundo.Platform;

/// <summary>What the keyboard and the mouse wheel did during the current frame, in order.</summary>
public interface IKeyboard
{
    /// <summary>Typed characters and key presses of this frame in the order they came.</summary>
    ReadOnlySpan<KeyInput> Inputs { get; }

    /// <summary>Wheel notches turned this frame; positive is away from the user.</summary>
    float WheelDelta { get; }

    bool WasPressed(Key key);
}
