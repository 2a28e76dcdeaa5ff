using System.Numerics;

namespace Zundo;

/// <summary>How one window opens and closes: its animations, their times and eases, and where its panel starts.</summary>
public sealed record WindowOpions
{
    public WinAnimType inAnim = WinAnimType.AlphaFade;
    public WinAnimType outAnim = WinAnimType.AlphaFade;
    public MoveAnim inMoveAnim = new();
    public MoveAnim outMoveAnim = new();
    public ScaleAnim inScaleAnim = new();
    public ScaleAnim outScaleAnim = new();
    public FadeAnim inFadeAnim = new();
    public FadeAnim outFadeAnim = new();
    public Position instantiatePosition = Position.AsIs;

    /// <summary>The panel's centre when <see cref="instantiatePosition"/> is <see cref="Position.CustomPosition"/>.</summary>
    public Vector2 position;

    public EaseAnim inEase = EaseAnim.EaseLinear;
    public EaseAnim outEase = EaseAnim.EaseLinear;
}
