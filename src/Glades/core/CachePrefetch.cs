using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Glades.Core;

/// <summary>
/// Asks the processor to start loading memory into the cache before a loop reaches it. A hint only: it reads and
/// writes nothing, cannot fault, and an object the collector moved meanwhile merely wastes the load. Without the
/// instruction (not x86) it does nothing.
/// </summary>
public static class CachePrefetch
{
    /// <summary>The bytes of a cache line.</summary>
    public const int LineBytes = 64;

    /// <summary>Loads <paramref name="lines"/> cache lines of <paramref name="target"/> from <paramref name="offset"/> bytes into its fields on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Lines(object? target, int offset, int lines)
    {
        if (target == null)
        {
            return;
        }

        // The offset counts from the object's first field, just past its type pointer, which no step reads; taking the
        // address through a field keeps the reference in a register.
        Lines(ref Unsafe.AddByteOffset(ref Unsafe.As<RawObject>(target).firstField, offset), lines);
    }

    /// <summary>
    /// Loads the cache lines at <paramref name="field"/>, a field of an object the caller holds, and at each
    /// <see cref="LineBytes"/> after it, <paramref name="lines"/> in all: they hold every byte from the field to
    /// (<paramref name="lines"/> - 1) × <see cref="LineBytes"/> further, wherever the field lies in its line.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void LinesFromField<T>(in T field, int lines) => Lines(ref Unsafe.As<T, byte>(ref Unsafe.AsRef(in field)), lines);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe void Lines(ref byte start, int lines)
    {
        if (!Sse.IsSupported)
        {
            return;
        }

        // The first eight lines are written out, so a constant count folds to as many instructions, with no loop left.
        var first = (byte*)Unsafe.AsPointer(ref start);
        Sse.Prefetch0(first);
        if (lines > 1)
        {
            Sse.Prefetch0(first + LineBytes);
        }

        if (lines > 2)
        {
            Sse.Prefetch0(first + (2 * LineBytes));
        }

        if (lines > 3)
        {
            Sse.Prefetch0(first + (3 * LineBytes));
        }

        if (lines > 4)
        {
            Sse.Prefetch0(first + (4 * LineBytes));
        }

        if (lines > 5)
        {
            Sse.Prefetch0(first + (5 * LineBytes));
        }

        if (lines > 6)
        {
            Sse.Prefetch0(first + (6 * LineBytes));
        }

        if (lines > 7)
        {
            Sse.Prefetch0(first + (7 * LineBytes));
        }

        for (var k = 8; k < lines; k++)
        {
            Sse.Prefetch0(first + (k * LineBytes));
        }
    }

    /// <summary>
    /// Loads the first cache line of the array behind <paramref name="list"/>: its length and first elements. It reads
    /// only the list's own reference to the array, not the array: a span of the list would read the array's length
    /// to check its bounds and so wait for the very load this asks for.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void ListItems<T>(List<T>? list)
    {
        if (list != null)
        {
            Lines(ListStorage<T>.Items(list), 0, 1);
        }
    }
}

/// <summary>Any object seen as one whose fields start with a byte, for the address of its fields.</summary>
internal sealed class RawObject
{
    public byte firstField;
}

/// <summary>The array a list keeps its elements in.</summary>
internal static class ListStorage<T>
{
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_items")]
    public static extern ref T[] Items(List<T> list);
}
