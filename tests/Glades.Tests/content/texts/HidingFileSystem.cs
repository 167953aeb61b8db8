/*
 * Wraps another file system and answers as if a file called hiddenFileName did not exist, in
 * whatever folder it is asked for. Reads of other paths go to the inner system. The writing
 * methods return false without calling it, so a test can wrap the real files and leave them
 * unchanged.
 */
using Glades.Platform;

namespace Glades.Tests.Content.Texts;

/// <summary>The packaged files with every file of one name missing.</summary>
internal sealed class HidingFileSystem(IFileSystem inner, string hiddenFileName) : IFileSystem
{
    /// <summary>
    /// Compares only the last part of the path, and case counts, so a name in other letter case is
    /// not hidden.
    /// </summary>
    private bool Hidden(string path) => Path.GetFileName(path) == hiddenFileName;

    public bool FileExists(string path) => !Hidden(path) && inner.FileExists(path);

    public bool DirectoryExists(string path) => inner.DirectoryExists(path);

    public FileEntry Inspect(string path) => Hidden(path) ? FileEntry.Missing : inner.Inspect(path);

    public string? ReadAllText(string path) => Hidden(path) ? null : inner.ReadAllText(path);

    public byte[]? ReadAllBytes(string path) => Hidden(path) ? null : inner.ReadAllBytes(path);

    public byte[]? ReadAllBytes(string path, long limit) => Hidden(path) ? null : inner.ReadAllBytes(path, limit);

    public bool WriteAllTextAtomic(string path, string text) => false;

    public bool WriteAllBytesAtomic(string path, byte[] bytes) => false;

    public bool AppendAllText(string path, string text) => false;

    public bool Delete(string path) => false;

    public bool Move(string fromPath, string toPath) => false;

    public bool CreateDirectory(string path) => false;

    /// <summary>
    /// Filters after the inner search, so a listing agrees with FileExists.
    /// </summary>
    public IReadOnlyList<string> ListFiles(string directory, string searchPattern = "*") =>
        [.. inner.ListFiles(directory, searchPattern).Where(p => !Hidden(p))];
}
