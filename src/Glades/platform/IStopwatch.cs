namespace Glades.Platform;

/// <summary>
/// Measures elapsed real time for timing reports. The match never reads it: what it measures
/// differs from one machine to another.
/// </summary>
public interface IStopwatch
{
    long ElapsedMilliseconds { get; }

    void Start();

    void Stop();

    /// <summary>Stops and zeroes.</summary>
    void Reset();
}

/// <summary>A stopwatch that always reads 0, for tests and tools that want equal runs.</summary>
public sealed class NullStopwatch : IStopwatch
{
    public long ElapsedMilliseconds => 0;

    public void Start()
    {
    }

    public void Stop()
    {
    }

    public void Reset()
    {
    }
}
