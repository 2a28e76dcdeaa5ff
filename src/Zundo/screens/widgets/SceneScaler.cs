using System.Numerics;
using Zundo.Platform;

namespace Zundo;

/// <summary>
/// Fits a scene object to the screen's aspect ratio: its scale follows the ratio of the screen against
/// the base ratio, as strongly as <see cref="Height_Width"/> says, and is set again whenever the screen changes.
/// </summary>
public sealed class SceneScaler : Component, IUpdatable
{
    public int baseWidth = 2732;
    public int baseHeight = 2048;
    /// <summary>0: keep scale 1; 1: follow the screen's ratio fully.</summary>
    public float Height_Width = 1f;
    public bool debug;
    /// <summary>
    /// Never smaller than what covers the screen: a screen narrower than the base ratio scales up by the
    /// inverse ratio instead of shrinking, so a background leaves no empty band on a tall window.
    /// </summary>
    public bool cover;
    public float baseRatio;
    public float currRatio;
    public float sc = 1f;
    public int width;
    public int height;
    float usedBaseRatio = -1f;
    float usedWeight = -1f;

    /// <summary>The scale for a screen of the given size: 1 at weight 0, the full ratio against the base at weight 1.</summary>
    public static float ScaleFor(float screenWidth, float screenHeight, float baseRatio, float weight, bool cover)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || baseRatio <= 0)
        {
            return 1f;
        }
        float ratio = screenWidth / screenHeight / baseRatio;
        if (cover && ratio < 1f)
        {
            ratio = 1f / ratio;
        }
        return 1f + (ratio - 1f) * Math.Clamp(weight, 0f, 1f);
    }

    protected override void Start()
    {
        Apply();
        if (debug)
        {
            GameLog.Log("width: " + UiKit.Number(width) + " height: " + UiKit.Number(height) + " baseRatio: " + Fmt(baseRatio) + " currRatio: " + Fmt(currRatio) + " scale: " + Fmt(sc));
        }
    }

    public void Update() => Apply();

    void Apply()
    {
        Height_Width = Math.Clamp(Height_Width, 0f, 1f);
        baseWidth = Math.Max(1, Math.Abs(baseWidth));
        baseHeight = Math.Max(1, Math.Abs(baseHeight));
        baseRatio = (float)baseWidth / baseHeight;
        var window = Engine.Camera.Window;
        int w = (int)window.Width;
        int h = (int)window.Height;
        if (w == width && h == height && baseRatio == usedBaseRatio && Height_Width == usedWeight)
        {
            return;
        }
        width = w;
        height = h;
        usedBaseRatio = baseRatio;
        usedWeight = Height_Width;
        currRatio = h > 0 ? (float)w / h : 1f;
        sc = ScaleFor(w, h, baseRatio, Height_Width, cover);
        Owner.LocalScale = new Vector3(sc, sc, sc);
    }

    static string Fmt(float v) => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
}
