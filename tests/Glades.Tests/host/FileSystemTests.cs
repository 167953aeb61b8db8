/*
 * Runs the same assertions against the disk and the memory file system, with Make choosing the
 * implementation and its root folder from the kind. Failures are expected as null or false plus a
 * logged warning, not as exceptions. One further test covers the memory version's switch for
 * failing writes.
 */
using System.Text;
using Glades.Host;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Host;

/// <summary>The disk and the memory file system must answer alike, so tests on the memory one hold for the disk.</summary>
public sealed class FileSystemTests : IDisposable
{
    private readonly TempFolder temp = new();

    public static TheoryData<string> Kinds => ["disk", "memory"];

    public void Dispose() => temp.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void WritesReadsAppendsMovesAndDeletes(string kind)
    {
        var (fs, root) = Make(kind);
        var path = Path.Combine(root, "Saves", "Quick-Save.sav");

        Assert.False(fs.FileExists(path));
        // The Saves folder does not exist yet, so this write must also create it.
        Assert.True(fs.WriteAllTextAtomic(path, "中文"));
        Assert.True(fs.DirectoryExists(Path.Combine(root, "Saves")));
        Assert.Equal("中文", fs.ReadAllText(path));
        Assert.True(fs.AppendAllText(path, "+1"));
        Assert.Equal("中文+1", fs.ReadAllText(path));

        var moved = Path.Combine(root, "Saves", "b.sav");
        Assert.True(fs.Move(path, moved));
        Assert.False(fs.FileExists(path));
        // Comparing bytes fixes the encoding: two characters of three bytes each plus "+1" make 8
        // bytes, and a byte order mark would break the match.
        Assert.Equal(Encoding.UTF8.GetBytes("中文+1"), fs.ReadAllBytes(moved));
        Assert.True(fs.Delete(moved));
        Assert.False(fs.FileExists(moved));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ListsFilesSortedAndFilteredWithoutSubfolders(string kind)
    {
        var (fs, root) = Make(kind);
        foreach (var name in new[] { "b.sav", "a.sav", "B.sav", "notes.txt", "sub/c.sav" })
        {
            fs.WriteAllTextAtomic(Path.Combine(root, name), "x");
        }

        // The order is ordinal, not that of a language: "B" (66) comes before "a" (97).
        Assert.Equal(
            ["B.sav", "a.sav", "b.sav"],
            fs.ListFiles(root, "*.sav").Select(p => Path.GetFileName(p)));
        // Five files were written, but sub/c.sav lies in a subfolder and is not counted.
        Assert.Equal(4, fs.ListFiles(root).Count);
        Assert.Empty(fs.ListFiles(Path.Combine(root, "missing")));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void MissingFilesAreReportedNotThrown(string kind)
    {
        var (fs, root) = Make(kind);
        using var cap = Log.Capture();
        Assert.Null(fs.ReadAllText(Path.Combine(root, "nope")));
        Assert.Null(fs.ReadAllBytes(Path.Combine(root, "nope")));
        Assert.False(fs.Move(Path.Combine(root, "nope"), Path.Combine(root, "other")));
        Assert.Equal(3, cap.Warnings.Count());
    }

    [Fact]
    public void MemoryFileSystemCanBeToldToFailWrites()
    {
        var fs = new MemoryFileSystem();
        fs.WriteAllTextAtomic("/d/a", "old");
        // Set after the first write, so there is old content to keep. Delete counts as a write too
        // and is refused with its own warning.
        fs.FailWrites = true;
        using var cap = Log.Capture();
        Assert.False(fs.WriteAllTextAtomic("/d/a", "new"));
        Assert.False(fs.Delete("/d/a"));
        Assert.Equal("old", fs.ReadAllText("/d/a"));
        Assert.Equal(2, cap.Warnings.Count());
    }

    /// <summary>
    /// The memory root is a mere name and needs no folder on the disk.
    /// </summary>
    private (IFileSystem Files, string Root) Make(string kind) =>
        kind == "disk" ? (new DiskFileSystem(), temp.Path) : (new MemoryFileSystem(), "/glades/data");
}
