using Glades.Platform;

namespace Glades.Host;

/// <summary>The real file system. Every failure is logged and reported as false or null.</summary>
public sealed class DiskFileSystem : IFileSystem
{
    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public string? ReadAllText(string path)
    {
        var bytes = ReadAllBytes(path);
        return bytes == null ? null : Utf8Text.Decode(bytes);
    }

    public byte[]? ReadAllBytes(string path) => Guard(path, "read", () => File.ReadAllBytes(path));

    public bool WriteAllTextAtomic(string path, string text) => WriteAllBytesAtomic(path, Utf8Text.WithoutMark.GetBytes(text));

    public bool WriteAllBytesAtomic(string path, byte[] bytes) => Guard(path, "write", () =>
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        var temp = Path.Combine(directory, "." + Path.GetFileName(path) + ".tmp");
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(true);
        }

        File.Move(temp, path, true);
        return true;
    });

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

    private static T? Guard<T>(string path, string what, Func<T> action)
    {
        try
        {
            return action();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Could not {what} '{path}': {e.Message}");
            return default;
        }
    }

    private static bool Guard(string path, string what, Func<bool> action)
    {
        try
        {
            return action();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Could not {what} '{path}': {e.Message}");
            return false;
        }
    }
}
