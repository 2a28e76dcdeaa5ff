/*
 * Swings the camera around its resting place in a sine motion that dies away. Start creates the
 * component or renews the running one, Update offsets the camera from the saved home each frame,
 * and OnDestroy restores it.
 */
using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>Shakes the camera for a moment, dying away, then puts it back where it stood.</summary>
public sealed class ScreenShake : Component, IUpdatable
{
    [ThreadStatic]
    static ScreenShake? active;

    Vector2 home;
    float homeHeight;
    float amplitude;
    float time;
    float elapsed;

    public static bool Shaking => active != null && !active.IsDestroyed;

    public static void Start(float amplitude, float time)
    {
        // Home is read only when no shake runs; otherwise an already shifted camera would become
        // the resting place.
        if (!Shaking)
        {
            var obj = Engine.Current.World.Create("screen shake");
            active = obj.AddComponent<ScreenShake>();
            active.home = Engine.Current.Camera.Center;
            active.homeHeight = Engine.Current.Camera.Height;
        }
        var s = active!;
        // The linearly faded rest of the old shake competes with the new one: 10 at a quarter of
        // its time leaves 7.5, which beats a new 5.
        s.amplitude = Math.Max(s.amplitude * (1f - s.elapsed / Math.Max(0.001f, s.time)), amplitude);
        s.time = time;
        s.elapsed = 0;
    }

    public void Update()
    {
        elapsed += Engine.Clock.DeltaTime;
        float k = 1f - elapsed / Math.Max(0.001f, time);
        if (k <= 0)
        {
            Engine.World.Destroy(Owner);
            return;
        }
        // Squared, so halfway through only a quarter of the amplitude is left.
        float a = amplitude * k * k;
        float w = elapsed * 55f;
        var cam = Engine.Camera;
        // a slight zoom keeps the shifted view inside the background, so no edge shows
        cam.Height = homeHeight - 2.2f * a / OrthoCamera.ReferenceAspect;
        cam.Center = home + new Vector2(MathF.Sin(w) * a, MathF.Cos(w * 1.3f) * a * 0.6f);
    }

    protected override void OnDestroy()
    {
        if (Engine.HasCurrent)
        {
            Engine.Current.Camera.Center = home;
            Engine.Current.Camera.Height = homeHeight;
        }
        if (ReferenceEquals(active, this))
        {
            active = null;
        }
        base.OnDestroy();
    }
}
