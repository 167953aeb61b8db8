using System.Diagnostics;
using Glades.Platform;

namespace Glades.Host;

/// <summary>The stopwatch of timing reports, on the system's monotonic clock.</summary>
public sealed class SystemStopwatch : IStopwatch
{
    private readonly Stopwatch watch = new();

    public long ElapsedMilliseconds => watch.ElapsedMilliseconds;

    public void Start() => watch.Start();

    public void Stop() => watch.Stop();

    public void Reset() => watch.Reset();
}
