using System.Runtime.CompilerServices;
using Glades.Content;
using Glades.Core;
using Glades.Things;
using Glades.World;
using Xunit;

namespace Glades.Tests.Things;

/// <summary>
/// The loops over the things load a fixed number of lines from the first of the fields every step reads. A field
/// added to that block, or a reference added after the block's references, can push some of them past the loaded
/// lines, and the step would only be slower: nothing else would tell.
/// </summary>
public class ThingStepFieldsTests
{
    [Fact]
    public void TheFieldsEveryStepReadsLieWithinTheLinesLoadedAhead()
    {
        var t = (Thing)RuntimeHelpers.GetUninitializedObject(typeof(Thing));
        long[] ends =
        [
            End(t, ref Unsafe.AsRef(in t.general)),
            End(t, ref KindField(t)),
            End(t, ref PlayerField(t)),
            End(t, ref CircleField(t)),
            End(t, ref t.currentPos),
            End(t, ref t.movementList),
            End(t, ref t.targetThing),
            End(t, ref t.focusFireTarget),
            End(t, ref t.transportedBy),
            End(t, ref t.manualAnimation),
            End(t, ref Unsafe.AsRef(in t.lookMarks)),
            End(t, ref t.currentCircleArea),
            End(t, ref t.realSpeed),
            End(t, ref t.hasBeenDestroyed),
            End(t, ref t.lateInitDelay),
            End(t, ref t.hp),
            End(t, ref t.stunDuration),
            End(t, ref t.sleepingUntil),
            End(t, ref t.coolDown),
            End(t, ref t.idleTime),
            End(t, ref t.quickTimer),
            End(t, ref t.staticLookRequested),
        ];

        // A line is loaded at the first field and at each line's length after it, so every byte up to the last of
        // those points lies in a loaded line, wherever the object starts.
        var reach = (ThingStepPrefetch.StepFieldLines - 1) * CachePrefetch.LineBytes;
        Assert.All(ends, end => Assert.InRange(end, 0, reach));
    }

    // The kind, the player and the circle are properties (their setters forget what the step keeps): their values lie
    // in these fields.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "<thingType>k__BackingField")]
    private static extern ref ThingType? KindField(Thing t);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "<player>k__BackingField")]
    private static extern ref Player? PlayerField(Thing t);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "<circle>k__BackingField")]
    private static extern ref Circle? CircleField(Thing t);

    /// <summary>The offset of the field's last byte from the first byte of the step's fields.</summary>
    private static long End<T>(Thing t, ref T field) =>
        Unsafe.ByteOffset(ref Unsafe.As<General, byte>(ref Unsafe.AsRef(in t.StepFields)), ref Unsafe.As<T, byte>(ref field))
        + Unsafe.SizeOf<T>() - 1;
}
