using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>The screen shown instead of the game when its data cannot be played at all: what failed and where the log is.</summary>
public static class ErrorScreen
{
    public const string Title = "Zundo cannot start";

    public static UiText Build(string fault, string? logPath)
    {
        var world = Engine.Current.World;
        var root = world.Create("ErrorScreen");
        var canvas = UiCanvas.Create(world, "CanvasError", 0, root);
        var rect = canvas.RectTransform!;
        var panel = UiKit.Panel(rect, new Vector2(960, 1400), Vector2.Zero);
        UiKit.Label(panel, "Title", Title, 80, new Vector2(0, 560), new Vector2(820, 120), TextStyle.Title, Color.FromRgb(0xC0392B));
        var text = fault + (logPath != null ? "\n\nDetails are in the log: " + logPath : "") + "\n\nClose the window to quit.";
        var label = UiKit.Label(panel, "Message", "", 44, new Vector2(0, -40), new Vector2(820, 1000));
        // the fault is the data's, shown as written
        label.Text = text;
        label.Wrap = true;
        return label;
    }
}
