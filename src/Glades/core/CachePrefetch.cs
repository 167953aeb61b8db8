using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics.X86;

namespace Glades.Core;

/// <summary>
/// Asks the processor to start loading memory into the cache before a loop reaches it. A hint only: it reads and
/// writes nothing, cannot fault, and an object the collector moved meanwhile merely wastes the load. Without the
/// instruction (not x86) it does nothing.
/// </summary>
public static class CachePrefetch
{
    private const int LineBytes = 64;

    /// <summary>Loads <paramref name="lines"/> cache lines of <paramref name="target"/> from <paramref name="offset"/> bytes on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Lines(object? target, int offset, int lines)
    {
        if (target == null || !Sse.IsSupported)
        {
            return;
        }

        var start = (byte*)Unsafe.As<object, nint>(ref target) + offset;
        for (var k = 0; k < lines; k++)
        {
            Sse.Prefetch0(start + (k * LineBytes));
        }
    }

    /// <summary>Loads the cache line holding the first element of <paramref name="items"/>, if any.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Elements<T>(Span<T> items)
    {
        if (items.IsEmpty || !Sse.IsSupported)
        {
            return;
        }

        Sse.Prefetch0(Unsafe.AsPointer(ref MemoryMarshal.GetReference(items)));
    }
}
