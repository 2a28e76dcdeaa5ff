namespace Zundo.Desktop;

/// <summary>The game's executable.</summary>
public static class Program
{
    public static int Main() => 0;
}
