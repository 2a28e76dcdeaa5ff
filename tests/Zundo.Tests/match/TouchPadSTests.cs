/*
 * Feeds raw pointer samples, one per frame, to the polling touch pad and checks the messages that
 * an object with a collider under the pointer receives, in order.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo.Tests;

public class TouchPadSTests
{
    [Fact]
    public void The_polling_pad_sends_one_drag_begin_per_gesture_then_drags()
    {
        using var host = new HeadlessHost();
        var pad = host.World.Create("pad").AddComponent<TouchPadS>();
        var target = host.World.Create("target");
        target.AddComponent<BoxCollider2D>().Size = new Vector2(100, 100);
        var t = target.AddComponent<TouchPadMessageTarget>();
        var log = new List<string>();
        t.PointerDownEvent = _ => log.Add("down");
        t.DragBeginEvent = _ => log.Add("begin");
        t.DragEvent = _ => log.Add("drag");
        t.PointerUpEvent = _ => log.Add("up");
        var input = host.Engine.Input;
        var centre = host.Engine.Camera.WorldToScreen(Vector3.Zero);
        // The press gives down, the first 10 pixel move begin, and the next two moves drag. The
        // release is at the same place as the last move, so it adds up and no further drag.
        foreach (var (dx, pressed) in new[] { (0f, true), (10f, true), (20f, true), (30f, true), (30f, false) })
        {
            input.Feed(0, centre + new Vector2(dx, 0), pressed);
            host.Step();
        }
        Assert.Equal(["down", "begin", "drag", "drag", "up"], log);
    }
}
