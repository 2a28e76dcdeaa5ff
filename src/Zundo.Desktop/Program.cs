namespace Zundo.Desktop;

/// <summary>Entry point: reads the command line and runs what it asks for.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var commandLine = new ZundoCommandLine(DesktopHost.Run, SimRunner.Run, BenchRunner.Run, ShippedLevels.Count);
        try
        {
            return commandLine.Invoke(args, Console.Out, Console.Error);
        }
        catch (DesktopException e)
        {
            Console.Error.WriteLine("zundo: " + e.Message);
            return 1;
        }
    }
}
