/*
 * Checks how the disk file system writes, reads and inspects paths that hold links, folders, named
 * pipes, devices or a nearly full disk. xUnit makes a new instance of the class for each test
 * case, so the temporary folder and the file system are not shared between cases, and Dispose
 * gives the folder up at the end. Tests that count messages open the log capture before the call
 * under test. The kinds of odd entries travel as strings to NonRegularFiles, which makes the entry
 * and later confirms that it is unchanged.
 */
using System.Diagnostics;
using Glades.Host;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Host;

/// <summary>The disk's atomic write and its reads, on what a path can really hold.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class AtomicWriteTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly DiskFileSystem files = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void ALinkIsWrittenThroughAndKeepsItsTargetsMode()
    {
        var target = temp.File("real.png");
        File.WriteAllText(target, "old");
        // Owner-only read and write is narrower than what a new file gets under a common umask
        // such as 022 (0644), so a replacement made with default rights would fail the mode check
        // below.
        File.SetUnixFileMode(target, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        var link = temp.File("shot.png");
        File.CreateSymbolicLink(link, target);

        Assert.True(files.WriteAllTextAtomic(link, "new"));

        // Renaming a finished temporary file over the link's own name would turn the link into a
        // plain file, and LinkTarget would then be null.
        Assert.Equal(target, new FileInfo(link).LinkTarget);
        Assert.Equal("new", File.ReadAllText(target));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(target));
        // The exact listing also shows that no temporary file was left beside the target.
        Assert.Equal(["real.png", "shot.png"], temp.FileNames());
    }

    [Fact]
    public void ALinkToNothingCreatesItsTarget()
    {
        var link = temp.File("prefs.json");
        // made.json does not exist yet, so the link dangles. The write has to follow it and create
        // the file there, not fail or put a file in the link's place.
        File.CreateSymbolicLink(link, temp.File("made.json"));

        Assert.True(files.WriteAllTextAtomic(link, "x"));

        Assert.Equal("x", File.ReadAllText(temp.File("made.json")));
        Assert.NotNull(new FileInfo(link).LinkTarget);
    }

    public static TheoryData<string> NotRegularFiles => ["folder", "named pipe", "link to /dev/null"];

    /// <summary>
    /// A device such as /dev/null accepts bytes and drops them, so an unchecked write could report
    /// success with nothing stored. The refusal must come back as false with one matching error,
    /// and the entry must stay in place with no temporary file next to it.
    /// </summary>
    [Theory]
    [MemberData(nameof(NotRegularFiles))]
    public void ATargetThatIsNoRegularFileIsRefusedWithAnErrorAndLeftAsItIs(string kind)
    {
        var path = temp.File("target");
        NonRegularFiles.Make(kind, path);
        using var cap = Log.Capture();

        Assert.False(files.WriteAllBytesAtomic(path, [1, 2, 3]));

        Assert.Single(cap.Errors, e => e.Contains("not a regular file", StringComparison.Ordinal));
        Assert.True(NonRegularFiles.Still(kind, path));
        Assert.Equal(["target"], Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName));
    }

    [Theory]
    [MemberData(nameof(NotRegularFiles))]
    public void OnlyARegularFileIsRead(string kind)
    {
        var path = temp.File("source");
        NonRegularFiles.Make(kind, path);
        using var cap = Log.Capture();

        // Opening a named pipe for reading normally blocks until a writer appears, so the read
        // runs inside Within instead of being called directly.
        Assert.Null(NonRegularFiles.Within(() => files.ReadAllBytes(path)));
        Assert.Single(cap.Warnings);
        // For the link to /dev/null the kind is that of the device behind it, hence Other, the
        // same as for the pipe; a folder has a kind of its own.
        Assert.Equal(kind == "folder" ? FileEntryKind.Directory : FileEntryKind.Other, files.Inspect(path).Kind);
    }

    [Fact]
    public void AReadStopsAtItsLimit()
    {
        var path = temp.File("big");
        File.WriteAllBytes(path, new byte[1000]);
        using var cap = Log.Capture();

        // The limit is inclusive: 1000 bytes against a limit of 999 give null and a warning, while
        // a limit of 1000 returns the full array.
        Assert.Null(files.ReadAllBytes(path, 999));
        Assert.Equal(1000, files.ReadAllBytes(path, 1000)?.Length);
        Assert.Single(cap.Warnings, w => w.Contains("larger than 999 bytes", StringComparison.Ordinal));
    }

    /// <summary>
    /// Uses a real 64 KiB tmpfs so that the disk truly runs out of space. Without the right to
    /// mount one, the test is reported as skipped, not passed.
    /// </summary>
    [Fact]
    public void AWriteThatFailsOnAFullDiskLeavesTheOldFileAndNoTemporaryFile()
    {
        var small = temp.File("small-disk");
        Directory.CreateDirectory(small);
        if (!Mount(small))
        {
            Assert.Skip("mounting a small tmpfs needs root");
        }

        try
        {
            var path = Path.Combine(small, "prefs.json");
            File.WriteAllText(path, "old");
            using var cap = Log.Capture();

            // 256 KiB is four times the size of the mounted disk, so the write cannot fit, whereas
            // the three bytes of "old" did.
            Assert.False(files.WriteAllBytesAtomic(path, new byte[256 * 1024]));

            Assert.Equal("old", File.ReadAllText(path));
            Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(small).Select(Path.GetFileName));
            Assert.NotEmpty(cap.Warnings);
        }
        finally
        {
            // Unmounting in the finally block also covers a failed assertion. It has to come
            // before Dispose, because a folder that is still a mount point cannot be removed.
            Run("umount", small);
        }
    }

    [Fact]
    public void InspectTellsKindSizeLinkAndReadOnly()
    {
        File.WriteAllText(temp.File("plain"), "12345");
        File.WriteAllText(temp.File("locked"), "1");
        File.SetUnixFileMode(temp.File("locked"), UnixFileMode.UserRead);
        File.CreateSymbolicLink(temp.File("link"), temp.File("plain"));
        File.CreateSymbolicLink(temp.File("dangling"), temp.File("gone"));

        Assert.Equal(new FileEntry(FileEntryKind.File, 5), files.Inspect(temp.File("plain")));
        Assert.Equal(new FileEntry(FileEntryKind.File, 1, IsReadOnly: true), files.Inspect(temp.File("locked")));
        // A link reports the size of its target, 5 bytes here, not the length of the path stored
        // in the link.
        Assert.Equal(new FileEntry(FileEntryKind.File, 5, IsLink: true), files.Inspect(temp.File("link")));
        // A dangling link is Missing with IsLink set, which lets a caller tell it from a name that
        // does not exist at all, as in the next line.
        Assert.Equal(new FileEntry(FileEntryKind.Missing, IsLink: true), files.Inspect(temp.File("dangling")));
        Assert.Equal(FileEntry.Missing, files.Inspect(temp.File("gone")));
        Assert.Equal(FileEntryKind.Directory, files.Inspect(temp.Path).Kind);
    }

    [Fact]
    public void BothEntryPointsOfTheCLibrarysStatAgree()
    {
        File.WriteAllText(temp.File("plain"), "12345");
        File.SetUnixFileMode(temp.File("plain"), UnixFileMode.UserRead);
        NonRegularFiles.MakeNamedPipe(temp.File("pipe"));
        // A folder's size depends on the file system, so it is not compared.
        (string Path, FileEntryKind Kind, long? Length, bool OwnerCanWrite)[] cases =
        [
            (temp.File("plain"), FileEntryKind.File, 5, false),
            (temp.File("pipe"), FileEntryKind.Other, 0, true),
            (temp.Path, FileEntryKind.Directory, null, true),
            ("/dev/null", FileEntryKind.Other, 0, true),
        ];
        foreach (var (path, kind, length, ownerCanWrite) in cases)
        {
            // Both values of oldEntry must meet the same expectations, so a wrong structure layout
            // in either variant shows up as a wrong kind, length or write bit.
            foreach (var oldEntry in new[] { false, true })
            {
                var status = UnixFileStatus.Stat(path, oldEntry);
                Assert.NotNull(status);
                Assert.Equal(kind, status.Value.Kind);
                Assert.Equal(ownerCanWrite, status.Value.OwnerCanWrite);
                if (length != null)
                {
                    Assert.Equal(length, status.Value.Length);
                }
            }
        }

        // A missing path gives null, not an exception.
        Assert.Null(UnixFileStatus.Stat(temp.File("gone"), oldEntry: true));
    }

    private static bool Mount(string folder) => Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", folder);

    /// <summary>
    /// Gives true when the program ran and ended with exit code 0. A program that cannot be started
    /// raises Win32Exception, which becomes false, so a machine without mount leads to a skipped
    /// test and not to an error.
    /// </summary>
    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true });
            process!.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
