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

    public static void Read(KeyboardInput keyboard)
    {
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            keyboard.Type(c);
        }
        foreach (var (raylibKey, key) in Keys)
        {
            // held keys repeat at the system's rate, so holding backspace clears a name
            if (Raylib.IsKeyPressed(raylibKey) || Raylib.IsKeyPressedRepeat(raylibKey))
            {
                keyboard.Press(key);
            }
        }
        keyboard.Scroll(Raylib.GetMouseWheelMove());
    }
}
