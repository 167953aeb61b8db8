/*
 * Writes a connection's state to a digest sink through one static table that pairs field names
 * with small writer functions. Object references go in as plain numbers: each circle by its id,
 * the thing by its permaId, or -1 when there is none. The three points get a stated reason instead
 * of a writer, because they follow from values held elsewhere.
 */
using Glades.Core;

namespace Glades.World;

public sealed partial class Connection : IDigestWritable
{
    /// <summary>The one declaration of the connection's fields, in digest order.</summary>
    public static readonly StateTable<Connection> State = new StateTable<Connection>()
        .Shared(nameof(circle1), static (s, c) => s.Add("circle1", c.circle1.id))
        .Shared(nameof(circle2), static (s, c) => s.Add("circle2", c.circle2.id))
        .Shared(nameof(isHorisontal), static (s, c) => s.Add("isHorisontal", c.isHorisontal))
        .Shared(nameof(x), static (s, c) => s.Add("x", c.x))
        .Shared(nameof(y), static (s, c) => s.Add("y", c.y))
        .Shared(nameof(rectEntire), static (s, c) => WriteRect(s, "rectEntire", c.rectEntire))
        .Shared(nameof(rectC1), static (s, c) => WriteRect(s, "rectC1", c.rectC1))
        .Shared(nameof(rectC2), static (s, c) => WriteRect(s, "rectC2", c.rectC2))
        .Shared(nameof(rectC1Narrow), static (s, c) => WriteRect(s, "rectC1Narrow", c.rectC1Narrow))
        .Shared(nameof(rectC2Narrow), static (s, c) => WriteRect(s, "rectC2Narrow", c.rectC2Narrow))
        .Shared(nameof(thing), static (s, c) => s.Add("thing", c.thing?.permaId ?? -1))
        .NotState(nameof(currentPos), "derived: the point from x and y, set with them")
        .NotState(nameof(circle1Point), "derived: a function of the two circles' centres and the connection's point")
        .NotState(nameof(circle2Point), "derived: a function of the two circles' centres and the connection's point");

    /// <summary>
    /// Both circles must be set before this runs, since the table reads their ids directly; the
    /// thing may be null.
    /// </summary>
    public void WriteDigest(IDigestSink sink) => State.WriteShared(this, sink);

    /// <summary>
    /// Nests the four numbers under the rectangle's name, which tells the x of rectC1 from the
    /// connection's own x; Begin and End must stay paired.
    /// </summary>
    private static void WriteRect(IDigestSink sink, string name, RectInt rect)
    {
        sink.Begin(name);
        sink.Add("x", rect.x);
        sink.Add("y", rect.y);
        sink.Add("width", rect.width);
        sink.Add("height", rect.height);
        sink.End();
    }
}
