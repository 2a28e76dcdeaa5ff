namespace Zundo;

/// <summary>The phase of a touch as the touch pad reports it.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Ended,
}
