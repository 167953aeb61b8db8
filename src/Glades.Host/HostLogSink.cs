using System.Globalization;
using System.Text;
using Glades.Platform;

namespace Glades.Host;

/// <summary>
/// Writes every log line to stderr and to "glades.log" in the per-user data folder. The previous
/// run's file is kept as "glades.prev.log". A log file that cannot be opened leaves stderr only.
/// </summary>
public sealed class HostLogSink : ILogSink, IDisposable
{
    public const string FileName = "glades.log";
    public const string PreviousFileName = "glades.prev.log";

    private readonly object gate = new();
    private readonly TextWriter console;
    private StreamWriter? file;

    public HostLogSink(string? dataFolder, TextWriter? console = null)
    {
        this.console = console ?? Console.Error;
        if (dataFolder != null)
        {
            file = OpenFile(dataFolder);
        }
    }

    /// <summary>The log file's full path, or null when lines go to stderr only.</summary>
    public string? FilePath { get; private set; }

    public void Write(LogLevel level, string message)
    {
        var line = Format(level, message);
        lock (gate)
        {
            try
            {
                console.WriteLine(line);
                file?.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk or a closed stderr must not stop the game; the line is lost.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    internal static string Format(LogLevel level, string message)
    {
        var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var tag = level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        return $"{stamp} {tag} {message.ReplaceLineEndings(" | ")}";
    }

    private StreamWriter? OpenFile(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            if (File.Exists(path))
            {
                File.Move(path, Path.Combine(dataFolder, PreviousFileName), true);
            }

            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            FilePath = path;
            return new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine(Format(LogLevel.Warning, $"Could not open the log file '{path}': {e.Message}"));
            return null;
        }
    }
}
