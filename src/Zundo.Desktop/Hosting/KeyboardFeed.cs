using Raylib_cs;
using Zundo.Platform;

namespace Zundo.Desktop;

/// <summary>Hands what Raylib saw of the keyboard and the wheel since the last frame to the engine's keyboard.</summary>
public static class KeyboardFeed
{
    static readonly (KeyboardKey Raylib, Key Game)[] Keys =
    [
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.PageUp, Key.PageUp),
        (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
    ];

    /// <summary>Feeds the keys and tells whether F11 was pressed. Presses come from Raylib's queue, so a tap shorter than a frame still counts.</summary>
    public static bool Read(KeyboardInput keyboard)
    {
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            keyboard.Type(c);
        }
        bool fullscreenKey = false;
        // a quick chord may be let go before the frame reads it: a Ctrl pressed earlier in the queue counts
        bool control = ControlHeld();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            var key = (KeyboardKey)k;
            fullscreenKey |= key == KeyboardKey.F11;
            control |= key is KeyboardKey.LeftControl or KeyboardKey.RightControl;
            keyboard.Press(key == KeyboardKey.A && control ? Key.SelectAll : GameKey(key));
        }
        foreach (var (raylibKey, key) in Keys)
        {
            // held keys repeat at the system's rate, so holding backspace clears a name
            if (Raylib.IsKeyPressedRepeat(raylibKey))
            {
                keyboard.Press(key);
            }
        }
        keyboard.Scroll(Raylib.GetMouseWheelMove());
        return fullscreenKey;
    }

    static bool ControlHeld() => Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);

    static Key GameKey(KeyboardKey raylibKey)
    {
        foreach (var (r, key) in Keys)
        {
            if (r == raylibKey)
            {
                return key;
            }
        }
        return Key.None;
    }
}
