using System.Diagnostics;
using System.Text;

namespace Glades.Desktop.Tests.Window;

/// <summary>What a finished run of the program printed and returned.</summary>
internal sealed record GameRun(int ExitCode, string Stdout, string Stderr, bool TimedOut)
{
    public string Output => Stdout + Stderr;

    public override string ToString() => $"exit {ExitCode}{(TimedOut ? " (timed out)" : "")}\n--- stdout\n{Stdout}\n--- stderr\n{Stderr}";
}

/// <summary>
/// Starts the built program in a child process, one game per process, with a private data folder,
/// Mesa's software renderer and the given environment, and waits for it within a time limit.
/// </summary>
internal static class GameProcess
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(90);

    /// <summary>Starts a match right after start-up in place of the title sequence and the menus.</summary>
    public const string StartMatchVariable = "GLADES_START_MATCH";

    /// <summary>The repository root: the first folder above the test binary that holds Glades.slnx.</summary>
    public static string RepositoryRoot { get; } = FindRoot();

    /// <summary>artifacts/screenshots under the repository root, made when missing.</summary>
    public static string ScreenshotFolder => Directory.CreateDirectory(Path.Combine(RepositoryRoot, "artifacts", "screenshots")).FullName;

    /// <summary>
    /// Runs the program. <paramref name="environment"/> entries with a null value are removed from the
    /// child's environment; every GLADES_ variable of the test's own environment is dropped first.
    /// </summary>
    /// <param name="dataFolder">The per-user data folder to give the program; by default a temporary one, deleted afterwards.</param>
    /// <param name="needsDisplay">When true (the default) a run that finds no display skips the test, see <see cref="DisplayRequirement"/>.</param>
    /// <param name="whenPrinted">A line the program prints and <paramref name="then"/>, which runs while the program does once that line has appeared.</param>
    public static Task<GameRun> RunAsync(
        IReadOnlyDictionary<string, string?> environment,
        TimeSpan? timeout = null,
        string? dataFolder = null,
        string? whenPrinted = null,
        Func<Task>? then = null,
        bool needsDisplay = true) =>
        RunReadingAsync(environment, timeout, dataFolder, whenPrinted, then == null ? null : _ => then(), needsDisplay);

    /// <summary>
    /// Same as <see cref="RunAsync"/>; <paramref name="then"/> gets what the program has printed so far
    /// (stdout and stderr), so it can act on values the program reported.
    /// </summary>
    public static Task<GameRun> RunReadingAsync(
        IReadOnlyDictionary<string, string?> environment,
        TimeSpan? timeout,
        string? dataFolder,
        string? whenPrinted,
        Func<Func<string>, Task>? then,
        bool needsDisplay = true) =>
        RunCoreAsync(environment, timeout, dataFolder, whenPrinted, then == null ? null : (_, printed) => then(printed), needsDisplay);

    /// <summary>Same as <see cref="RunAsync"/>; <paramref name="then"/> gets the program's process, for example to send it a signal.</summary>
    public static Task<GameRun> RunWithProcessAsync(
        IReadOnlyDictionary<string, string?> environment,
        string? dataFolder,
        string whenPrinted,
        Func<Process, Task> then) =>
        RunCoreAsync(environment, null, dataFolder, whenPrinted, (process, _) => then(process), true);

    /// <summary>Same as <see cref="RunAsync"/>; <paramref name="then"/> gets the program's process and what it has printed so far.</summary>
    public static Task<GameRun> RunPlayingAsync(
        IReadOnlyDictionary<string, string?> environment,
        TimeSpan timeout,
        string whenPrinted,
        Func<Process, Func<string>, Task> then,
        string? dataFolder = null) =>
        RunCoreAsync(environment, timeout, dataFolder, whenPrinted, then, true);

    private static async Task<GameRun> RunCoreAsync(
        IReadOnlyDictionary<string, string?> environment,
        TimeSpan? timeout,
        string? dataFolder,
        string? whenPrinted,
        Func<Process, Func<string>, Task>? then,
        bool needsDisplay)
    {
        var dataDir = dataFolder != null ? new DirectoryInfo(dataFolder) : Directory.CreateTempSubdirectory("glades-window-test-");
        var frameCounter = RunningGames.NewCounter();
        try
        {
            var start = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                WorkingDirectory = dataDir.FullName,
            };
            start.ArgumentList.Add(ProgramPath());
            foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("GLADES_", StringComparison.Ordinal)).ToList())
            {
                start.Environment.Remove(name);
            }

            start.Environment["GLADES_DATA_DIR"] = dataDir.FullName;
            start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
            start.Environment["GLADES_FRAME_FILE"] = frameCounter;

            // The window tests look at matches, so the program starts one at once; a test of the menus sets it to null.
            start.Environment[StartMatchVariable] = "1";
            foreach (var (name, value) in environment)
            {
                if (value == null)
                {
                    start.Environment.Remove(name);
                }
                else
                {
                    start.Environment[name] = value;
                }
            }

            var stdout = new StringBuilder();
            var stderr = new StringBuilder();
            var printed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            void Collect(StringBuilder into, string? line)
            {
                if (line == null)
                {
                    return;
                }

                lock (into)
                {
                    into.AppendLine(line);
                }

                if (whenPrinted != null && line.Contains(whenPrinted, StringComparison.Ordinal))
                {
                    printed.TrySetResult();
                }
            }

            using var process = new Process { StartInfo = start };
            process.OutputDataReceived += (_, e) => Collect(stdout, e.Data);
            process.ErrorDataReceived += (_, e) => Collect(stderr, e.Data);
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            using var limit = new CancellationTokenSource(timeout ?? DefaultTimeout);
            var timedOut = false;
            try
            {
                if (then != null)
                {
                    await Task.WhenAny(printed.Task, process.WaitForExitAsync(limit.Token));
                    if (printed.Task.IsCompleted)
                    {
                        try
                        {
                            await then(process, () => Text(stdout) + Text(stderr));
                        }
                        catch
                        {
                            // A failed step ends the program at once instead of leaving it running past the test.
                            process.Kill(entireProcessTree: true);
                            await process.WaitForExitAsync();
                            throw;
                        }
                    }
                }

                await process.WaitForExitAsync(limit.Token);
            }
            catch (OperationCanceledException)
            {
                timedOut = true;
                process.Kill(entireProcessTree: true);
                await process.WaitForExitAsync();
            }

            process.WaitForExit();
            var run = new GameRun(process.ExitCode, Text(stdout), Text(stderr), timedOut);
            if (needsDisplay && run.ExitCode == 2 && run.Stderr.Contains(Program.NoDisplayMessage, StringComparison.Ordinal))
            {
                DisplayRequirement.Missing("the program found none");
            }

            return run;
        }
        finally
        {
            RunningGames.Forget(frameCounter);
            if (dataFolder == null)
            {
                dataDir.Delete(recursive: true);
            }
        }
    }

    private static string Text(StringBuilder b)
    {
        lock (b)
        {
            return b.ToString();
        }
    }

    /// <summary>The program built in the same configuration as these tests.</summary>
    private static string ProgramPath()
    {
        var configuration = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Debug{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
            ? "Debug"
            : "Release";
        var path = Path.Combine(RepositoryRoot, "src", "Glades.Desktop", "bin", configuration, "net10.0", "Glades.Desktop.dll");
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"Build the program first: {path} is missing.", path);
        }

        return path;
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Glades.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No folder holding Glades.slnx above {AppContext.BaseDirectory}.");
    }
}
