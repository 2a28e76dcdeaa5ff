namespace Zundo.Platform;

/// <summary>One keyboard input of a frame: a key press, or a typed character when <see cref="Key"/> is <see cref="Key.None"/>.</summary>
public readonly record struct KeyInput(Key Key, char Character)
{
    public bool IsCharacter => Key == Key.None;
}
