using System.Diagnostics;

namespace Glades.Tests.Host;

/// <summary>Makes the odd things a player's disk can hold where a file is expected.</summary>
internal static class NonRegularFiles
{
    public static void MakeNamedPipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0)
        {
            throw new IOException($"mkfifo '{path}' failed");
        }
    }

    /// <summary>Puts one of: a folder, a named pipe, a link to /dev/zero, a link to /dev/null at the path.</summary>
    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "named pipe":
                MakeNamedPipe(path);
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to /dev/null":
                File.CreateSymbolicLink(path, "/dev/null");
                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    /// <summary>True when the path still holds the kind of thing <see cref="Make"/> put there.</summary>
    public static bool Still(string kind, string path) => kind switch
    {
        "folder" => Directory.Exists(path),
        "named pipe" => File.Exists(path) && new FileInfo(path).LinkTarget == null && !Directory.Exists(path),
        _ => new FileInfo(path).LinkTarget == kind["link to ".Length..],
    };

    /// <summary>Runs <paramref name="action"/> and fails when it does not end within a few seconds (a read of a pipe would block).</summary>
    public static T Within<T>(Func<T> action)
    {
        var task = Task.Run(action);
        if (!task.Wait(TimeSpan.FromSeconds(10)))
        {
            throw new TimeoutException("did not end within 10 s");
        }

        return task.Result;
    }
}
