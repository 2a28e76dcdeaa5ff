namespace Zundo;

/// <summary>How a scene curve shows itself while editing.</summary>
public enum DisplayMode
{
    None = 0,
    Display = 1,
    DisplaySelected = 2,
}
