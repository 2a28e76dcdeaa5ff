namespace Zundo.Desktop;

/// <summary>A failure of the desktop program that its message explains fully, shown without a stack trace.</summary>
public sealed class DesktopException(string message) : Exception(message);
