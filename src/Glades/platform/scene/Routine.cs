using System.Collections;

namespace Glades.Platform;

/// <summary>A running routine; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine : IRequest
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }

    /// <summary>True once the routine ran to its end, was stopped or failed.</summary>
    public bool IsDone { get; private set; }

    internal IEnumerator Body { get; }

    internal WaitKind Kind { get; set; }

    internal int ResumeFrame { get; set; }

    internal double ResumeTime { get; set; }

    internal IRequest? Request { get; set; }

    public void Stop() => IsDone = true;
}

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    EndOfFrame,
    Request,
}
