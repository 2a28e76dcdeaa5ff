/*
 * Writes one plain line and one warning through ILog, then compares what reached the file with
 * what was echoed, once quiet and once verbose.
 */
using Zundo.Platform;

namespace Zundo.Tests;

public class TextLogTests
{
    [Theory]
    [InlineData(false, "level broken\n")]
    [InlineData(true, "Enumerate\nlevel broken\n")]
    public void The_file_gets_every_line_and_standard_error_only_warnings_unless_verbose(bool verbose, string shown)
    {
        var dir = Directory.CreateTempSubdirectory("zundo-log-").FullName;
        try
        {
            var path = Path.Combine(dir, "zundo.log");
            var echo = new StringWriter { NewLine = "\n" };
            using (var log = new TextLog(path, true, verbose, echo))
            {
                ILog l = log;
                l.Log("Enumerate");
                l.Warn("level broken");
            }
            Assert.Equal(shown, echo.ToString());
            // The comparison comes after the using block, so the log is disposed before its file
            // is read.
            Assert.Equal(["Enumerate", "level broken"], File.ReadAllLines(path));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
