using System.CommandLine;

namespace Zundo.Desktop;

/// <summary>Entry point: reads the command line and runs what it asks for.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var commandLine = new ZundoCommandLine(DesktopHost.Run);
        // a failure is one clear line, never a stack trace
        var config = new InvocationConfiguration { EnableDefaultExceptionHandler = false };
        try
        {
            return commandLine.Parse(args).Invoke(config);
        }
        catch (DesktopException e)
        {
            Console.Error.WriteLine("zundo: " + e.Message);
            return 1;
        }
    }
}
