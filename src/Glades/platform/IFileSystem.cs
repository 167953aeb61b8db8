namespace Glades.Platform;

/// <summary>
/// Files as the game sees them. Paths are full paths built from <see cref="GameFolders"/>.
/// Failures are reported by the return value (and logged by the implementation), never thrown.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    bool DirectoryExists(string path);

    /// <summary>The whole file as UTF-8 text (a byte-order mark is removed), or null when it cannot be read.</summary>
    string? ReadAllText(string path);

    /// <summary>The whole file, or null when it cannot be read.</summary>
    byte[]? ReadAllBytes(string path);

    /// <summary>Writes a temp file in the same folder, flushes it and renames it over the target.</summary>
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
