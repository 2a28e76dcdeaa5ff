using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

/// <summary>
/// A headless engine with one live canvas. The window is 1080 x 1920, so one canvas unit is one pixel;
/// pointer helpers take canvas points (y up, origin at the centre) and step one frame per event.
/// </summary>
public sealed class UiFixture : IDisposable
{
    public UiFixture()
    {
        Host = new HeadlessHost();
        Canvas = UiCanvas.Create(Host.World);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public UiCanvas Canvas { get; }

    public RectTransform Root => Canvas.RectTransform!;

    public Engine Engine => Host.Engine;

    public UiSystem Ui => Host.Engine.Ui;

    public static Vector2 Screen(Vector2 canvasPoint) => new(canvasPoint.X + 540f, 960f - canvasPoint.Y);

    /// <summary>A raycast-target image of the given size centred at a canvas point.</summary>
    public UiImage Box(string name, Vector2 centre, Vector2 size, RectTransform? parent = null)
    {
        var image = Platform.Ui.Node(name, parent ?? Root).Owner.AddComponent<UiImage>();
        image.RectTransform!.Place(new Vector2(0.5f), centre, size);
        return image;
    }

    public void Down(Vector2 canvasPoint, int pointer = 0)
    {
        Host.Engine.Input.Feed(pointer, Screen(canvasPoint), true);
        Host.Step();
    }

    /// <summary>Moves a pressed pointer to a canvas point in <paramref name="steps"/> frames.</summary>
    public void DragTo(Vector2 from, Vector2 to, int steps = 4, int pointer = 0)
    {
        for (int i = 1; i <= steps; i++)
        {
            Host.Engine.Input.Feed(pointer, Screen(Vector2.Lerp(from, to, i / (float)steps)), true);
            Host.Step();
        }
    }

    public void Up(Vector2 canvasPoint, int pointer = 0)
    {
        Host.Engine.Input.Feed(pointer, Screen(canvasPoint), false);
        Host.Step();
    }

    public void Click(Vector2 canvasPoint)
    {
        Down(canvasPoint);
        Up(canvasPoint);
    }

    public void Dispose() => Host.Dispose();
}
