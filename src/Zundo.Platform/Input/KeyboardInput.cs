using System.Runtime.InteropServices;

namespace Zundo.Platform;

/// <summary>
/// The keyboard and wheel of the engine. The backend (or a test) reports what happened between frames;
/// the engine makes it this frame's input at the start of each step, so every reader sees the same.
/// </summary>
public sealed class KeyboardInput : IKeyboard
{
    List<KeyInput> pending = new();
    List<KeyInput> current = new();
    float pendingWheel;

    public ReadOnlySpan<KeyInput> Inputs => CollectionsMarshal.AsSpan(current);

    public float WheelDelta { get; private set; }

    /// <summary>Reports a typed character (a Unicode code point); controls and code points beyond 16 bits are dropped.</summary>
    public void Type(int codepoint)
    {
        if (codepoint is > 0 and <= 0xFFFF && !char.IsControl((char)codepoint) && !char.IsSurrogate((char)codepoint))
        {
            pending.Add(new KeyInput(Key.None, (char)codepoint));
        }
    }

    /// <summary>Reports every character of <paramref name="text"/>.</summary>
    public void Type(string text)
    {
        foreach (char c in text)
        {
            Type(c);
        }
    }

    public void Press(Key key)
    {
        if (key != Key.None)
        {
            pending.Add(new KeyInput(key, '\0'));
        }
    }

    public void Scroll(float notches)
    {
        if (float.IsFinite(notches))
        {
            pendingWheel += notches;
        }
    }

    public bool WasPressed(Key key)
    {
        foreach (var k in Inputs)
        {
            if (k.Key == key)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Makes what was reported since the last frame this frame's input.</summary>
    public void BeginFrame()
    {
        (current, pending) = (pending, current);
        pending.Clear();
        WheelDelta = pendingWheel;
        pendingWheel = 0f;
    }
}
