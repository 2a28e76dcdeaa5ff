namespace Zundo.Platform;

/// <summary>A component whose object's rectangle clips what lies below it.</summary>
public interface IUiClipper
{
    bool ClipsChildren { get; }
}
