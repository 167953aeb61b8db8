/*
 * Runs OutputFile.Write and whole bench commands against output paths that can or cannot take a
 * file. The direct tests hand in a StringWriter for errors, so they check the message text, while
 * the command tests go through Program.Main and check the exit code alone. Nearly all paths lie in
 * a temp folder that lasts for one test case, as xUnit builds a new instance of the class for
 * each.
 */
using Glades.Tests.Host;
using Xunit;

namespace Glades.Bench.Tests;

/// <summary>The bench tools' output paths: every one that cannot take the file gives one line and exit 1.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class OutputFileTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    public static TheoryData<string, string> Unwritable => new()
    {
        { "folder", "it is a folder" },
        { "missing parent", "does not exist" },
        { "parent refusing writes", "could not write" },
        { "link to a device", "not a regular file" },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void APathThatCannotTakeTheFileGivesOneLine(string what, string said)
    {
        // The kernel lets nobody create a file under /proc, so this case fails even for root, whom
        // permission bits on an ordinary folder would not stop.
        var path = what switch
        {
            "folder" => temp.Path,
            "missing parent" => temp.File("no/such/out.png"),
            "parent refusing writes" => "/proc/glades-out.png",
            _ => temp.File("device.png"),
        };
        // A write through this link would succeed, as /dev/null accepts all bytes, so the refusal
        // has to come from looking at what the path leads to.
        if (what == "link to a device")
        {
            File.CreateSymbolicLink(path, "/dev/null");
        }

        var errors = new StringWriter();
        Assert.False(OutputFile.Write("tool", path, [1, 2, 3], errors));

        var line = Assert.Single(errors.ToString().TrimEnd('\n').Split('\n'));
        Assert.StartsWith("tool: ", line);
        Assert.Contains(said, line);
        // .NET stack trace lines begin this way, so this rules out a dumped exception.
        Assert.DoesNotContain("   at ", line);
    }

    [Fact]
    public void AWritablePathGetsTheFile()
    {
        var errors = new StringWriter();
        Assert.True(OutputFile.Write("tool", temp.File("out.png"), [1, 2, 3], errors));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(temp.File("out.png")));
        Assert.Empty(errors.ToString());
    }

    [Theory]
    [InlineData("sprite-sizes")]
    [InlineData("art-preview")]
    [InlineData("contact-sheet")]
    [InlineData("phrases", "export")]
    public void ToolsGivenAFolderAsTheirOutputExitWithOne(string command, string? sub = null)
    {
        string[] args = sub == null ? [command, temp.Path] : [command, sub, temp.Path];
        Assert.Equal(1, Program.Main(args));
    }

    [Fact]
    public void TheSoundsToolGivenAFileAsItsFolderExitsWithOne()
    {
        File.WriteAllText(temp.File("file"), "");
        Assert.Equal(1, Program.Main(["sounds", temp.File("file")]));
    }
}
