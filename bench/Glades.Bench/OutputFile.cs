using Glades.Host;
using Glades.Platform;

namespace Glades.Bench;

/// <summary>
/// Where a tool writes its result. A path that cannot take it (a folder, a folder above it that is
/// missing, a place that refuses writes, a device) is reported in one line and the tool exits 1,
/// never with a stack trace. Files are written atomically, so a failed write leaves nothing half done.
/// </summary>
internal static class OutputFile
{
    /// <summary>Why a file cannot be written at the path, or null when nothing stands in the way that can be seen before writing.</summary>
    public static string? Problem(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"cannot write '{path}': {e.Message}";
        }

        if (Directory.Exists(full))
        {
            return $"cannot write '{path}': it is a folder";
        }

        var parent = Path.GetDirectoryName(full);
        if (parent != null && !Directory.Exists(parent))
        {
            return $"cannot write '{path}': the folder '{parent}' does not exist";
        }

        return null;
    }

    /// <summary>Writes the bytes; false after printing one line to <paramref name="errors"/> when that fails.</summary>
    public static bool Write(string command, string path, byte[] bytes, TextWriter errors)
    {
        var problem = Problem(path);
        if (problem == null)
        {
            using var capture = Log.Capture();
            if (new DiskFileSystem().WriteAllBytesAtomic(path, bytes))
            {
                return true;
            }

            problem = Reason(capture, path);
        }

        errors.WriteLine($"{command}: {problem}");
        return false;
    }

    /// <summary>Checks the path before a long computation; false after printing one line when it cannot take the output.</summary>
    public static bool Check(string command, string path, TextWriter errors)
    {
        var problem = Problem(path);
        if (problem != null)
        {
            errors.WriteLine($"{command}: {problem}");
        }

        return problem == null;
    }

    /// <summary>The first warning or error the file system logged during a failed write: the most precise of them.</summary>
    public static string Reason(LogCapture capture, string path)
    {
        var first = capture.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message).FirstOrDefault();
        return first == null ? $"cannot write '{path}'" : char.ToLowerInvariant(first[0]) + first[1..];
    }
}
