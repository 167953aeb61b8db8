using Glades.Platform;

namespace Glades.Host;

/// <summary>
/// The real file system. Every failure is logged and reported as false or null. A test may hand it
/// <paramref name="beforeWriteStep"/>, told the name of each step of an atomic write ("create", each
/// "write" of at most <see cref="WriteChunkBytes"/> bytes, "flush", "rename") before the step runs; an
/// exception it throws stands for a fault of that step.
/// </summary>
public sealed class DiskFileSystem(Action<string>? beforeWriteStep = null) : IFileSystem
{
    /// <summary>The most bytes one write call of an atomic write hands the system.</summary>
    public const int WriteChunkBytes = 64 * 1024;

    /// <summary>The most a plain read takes in; no file the game reads comes near it (the largest, a font, has some 4 MB).</summary>
    public const long DefaultReadLimit = 32L * 1024 * 1024;

    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public FileEntry Inspect(string path)
    {
        try
        {
            var isLink = new FileInfo(path).LinkTarget != null;
            if (UnixFileStatus.Stat(path) is not var (kind, length, ownerCanWrite))
            {
                return FileEntry.Missing with { IsLink = isLink };
            }

            var readOnly = kind == FileEntryKind.File && (!ownerCanWrite || !CanOpenToWrite(path));
            return new FileEntry(kind, kind == FileEntryKind.File ? length : 0, isLink, readOnly);
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Warning($"Could not inspect '{path}': {e.Message}");
            return FileEntry.Missing;
        }
    }

    public string? ReadAllText(string path)
    {
        var bytes = ReadAllBytes(path);
        return bytes == null ? null : Utf8Text.Decode(bytes);
    }

    public byte[]? ReadAllBytes(string path) => ReadAllBytes(path, DefaultReadLimit);

    public byte[]? ReadAllBytes(string path, long limit) => Guard(path, "read", () =>
    {
        // Only a regular file is opened: a named pipe would block and a device may never end.
        var entry = UnixFileStatus.Stat(path);
        if (entry is { Kind: not FileEntryKind.File } found)
        {
            throw new IOException($"it is {new FileEntry(found.Kind).Describe()}, not a regular file");
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > limit)
            {
                throw new IOException($"it is larger than {limit} bytes");
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    });

    public bool WriteAllTextAtomic(string path, string text) => WriteAllBytesAtomic(path, Utf8Text.WithoutMark.GetBytes(text));

    /// <summary>
    /// Writes a temporary file beside the target and renames it over the target. A symbolic link is
    /// written through to the file it names; a target that is not a regular file (a folder, a pipe,
    /// a device) is refused with an error, never replaced. A temporary file whose write failed is removed.
    /// </summary>
    public bool WriteAllBytesAtomic(string path, byte[] bytes)
    {
        string target;
        try
        {
            target = FinalTarget(Path.GetFullPath(path));
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Error($"Could not write '{path}': {e.Message}");
            return false;
        }

        var existing = UnixFileStatus.Stat(target);
        if (existing is { Kind: not FileEntryKind.File } found)
        {
            Log.Error($"Could not write '{path}': it is {new FileEntry(found.Kind).Describe()}, not a regular file, and is left as it is.");
            return false;
        }

        return Guard(path, "write", () =>
        {
            var directory = Path.GetDirectoryName(target)!;
            Directory.CreateDirectory(directory);
            var temp = Path.Combine(directory, "." + Path.GetFileName(target) + ".tmp");
            try
            {
                File.Delete(temp);
                beforeWriteStep?.Invoke("create");
                using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                {
                    for (var at = 0; at < bytes.Length; at += WriteChunkBytes)
                    {
                        beforeWriteStep?.Invoke("write");
                        stream.Write(bytes, at, Math.Min(WriteChunkBytes, bytes.Length - at));
                    }

                    beforeWriteStep?.Invoke("flush");
                    stream.Flush(true);
                }

                if (existing != null && !OperatingSystem.IsWindows())
                {
                    File.SetUnixFileMode(temp, File.GetUnixFileMode(target));
                }

                beforeWriteStep?.Invoke("rename");
                File.Move(temp, target, true);
                return true;
            }
            catch
            {
                TryDelete(temp);
                throw;
            }
        });
    }

    public bool AppendAllText(string path, string text) => Guard(path, "append to", () =>
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.AppendAllText(path, text, Utf8Text.WithoutMark);
        return true;
    });

    public bool Delete(string path) => Guard(path, "delete", () =>
    {
        File.Delete(path);
        return true;
    });

    public bool Move(string fromPath, string toPath) => Guard(fromPath, "move", () =>
    {
        File.Move(fromPath, toPath, true);
        return true;
    });

    public bool CreateDirectory(string path) => Guard(path, "create", () =>
    {
        Directory.CreateDirectory(path);
        return true;
    });

    public IReadOnlyList<string> ListFiles(string directory, string searchPattern = "*")
    {
        if (!Directory.Exists(directory))
        {
            return [];
        }

        var files = Guard(directory, "list", () => Directory.GetFiles(directory, searchPattern)) ?? [];
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    /// <summary>The path with every symbolic link on its last part followed; the path itself when it is no link.</summary>
    private static string FinalTarget(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget == null)
        {
            return path;
        }

        return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
    }

    private static bool CanOpenToWrite(string path)
    {
        try
        {
            using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not remove the temporary file '{path}': {e.Message}");
        }
    }

    /// <summary>The exceptions a file operation throws for a path or a disk that refuses it; anything else is a fault of the code.</summary>
    public static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    private static T? Guard<T>(string path, string what, Func<T> action)
    {
        try
        {
            return action();
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Warning($"Could not {what} '{path}': {e.Message}");
            return default;
        }
    }
}
