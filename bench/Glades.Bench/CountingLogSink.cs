using Glades.Platform;

namespace Glades.Bench;

/// <summary>
/// Counts the warnings and errors logged while it is plugged in and keeps the first few distinct ones, so a
/// long run does not hold every line it logged.
/// </summary>
internal sealed class CountingLogSink : ILogSink, IDisposable
{
    private readonly int keep;
    private readonly List<string> firstDistinct = [];

    public CountingLogSink(int keep)
    {
        this.keep = keep;
        Log.AddSink(this);
    }

    public int Warnings { get; private set; }

    public int Errors { get; private set; }

    /// <summary>The first distinct warning and error lines, in the order they came.</summary>
    public IReadOnlyList<string> FirstDistinct => firstDistinct;

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info)
        {
            return;
        }

        if (level == LogLevel.Warning)
        {
            Warnings++;
        }
        else
        {
            Errors++;
        }

        if (firstDistinct.Count < keep && !firstDistinct.Contains(message))
        {
            firstDistinct.Add(message);
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
