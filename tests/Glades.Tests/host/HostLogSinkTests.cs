/*
 * Tests that the log sink sends the same lines to the console and to a file, keeps the previous
 * run's file under another name, and goes on with the console when no file can be opened.
 */
using Glades.Host;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Host;

public class HostLogSinkTests
{
    [Fact]
    public void LinesGoToTheConsoleAndTheFileAndThePreviousRunIsKept()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("glades.log"), "last run\n");
        var console = new StringWriter();

        // The inner block disposes of the sink before the file is read back.
        using (var sink = new HostLogSink(dir.Path, console))
        {
            // The line break must become " | ", so that one message stays one line.
            sink.Write(LogLevel.Warning, "two\nlines");
            sink.Write(LogLevel.Info, "plain");
        }

        var lines = File.ReadAllLines(dir.File("glades.log"));
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("WARN  two | lines", lines[0]);
        Assert.EndsWith("INFO  plain", lines[1]);
        Assert.Equal(lines, console.ToString().TrimEnd('\n').Split('\n'));
        Assert.Equal("last run\n", File.ReadAllText(dir.File("glades.prev.log")));
    }

    [Fact]
    public void UnopenableFileLeavesTheConsole()
    {
        using var dir = new TempFolder();
        var blocker = dir.File("blocker");
        File.WriteAllText(blocker, "");
        var console = new StringWriter();

        // A folder cannot be made beneath a regular file, so opening the log fails here whatever
        // rights the user has.
        using var sink = new HostLogSink(Path.Combine(blocker, "sub"), console);
        sink.Write(LogLevel.Error, "still shown");

        Assert.Null(sink.FilePath);
        Assert.Contains("ERROR still shown", console.ToString());
    }
}
