namespace Glades.Platform;

/// <summary>
/// Files as the game sees them. Paths are full paths built from <see cref="GameFolders"/>.
/// Failures are reported by the return value (and logged by the implementation), never thrown.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    bool DirectoryExists(string path);

    /// <summary>What stands at the path (through symbolic links); <see cref="FileEntry.Missing"/> when nothing does.</summary>
    FileEntry Inspect(string path);

    /// <summary>The whole file as UTF-8 text (a byte-order mark is removed), or null when it cannot be read.</summary>
    string? ReadAllText(string path);

    /// <summary>The whole file, or null when it cannot be read. Only a regular file is read.</summary>
    byte[]? ReadAllBytes(string path);

    /// <summary>The whole file when it holds at most <paramref name="limit"/> bytes; else, or when it cannot be read, null.</summary>
    byte[]? ReadAllBytes(string path, long limit);

    /// <summary>
    /// Writes a temp file in the same folder, flushes it and renames it over the target. A symbolic
    /// link is written through to its target; a target that is not a regular file is refused.
    /// </summary>
    bool WriteAllTextAtomic(string path, string text);

    /// <summary>Same as <see cref="WriteAllTextAtomic"/> for bytes.</summary>
    bool WriteAllBytesAtomic(string path, byte[] bytes);

    bool AppendAllText(string path, string text);

    bool Delete(string path);

    /// <summary>Moves a file; an existing target is replaced.</summary>
    bool Move(string fromPath, string toPath);

    bool CreateDirectory(string path);

    /// <summary>The full paths of the files directly in a folder, sorted ordinally; empty when it does not exist.</summary>
    IReadOnlyList<string> ListFiles(string directory, string searchPattern = "*");
}
