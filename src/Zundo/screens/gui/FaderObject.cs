using Zundo.Platform;

namespace Zundo;

/// <summary>One image or text of a window's fade set, with the alpha and active state it had when the set was made.</summary>
public sealed class FaderObject
{
    public FaderObject(UiGraphic graphic)
    {
        Graphic = graphic;
        InitAlpha = graphic.Alpha;
        InitActive = graphic.Owner.ActiveSelf;
    }

    public UiGraphic Graphic { get; }

    public float InitAlpha { get; }

    public bool InitActive { get; }
}
