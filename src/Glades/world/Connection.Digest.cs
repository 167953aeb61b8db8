/*
 * Writes a connection's fields to a digest sink, its rectangles through one shared helper, and the
 * circles and thing it refers to by id alone.
 */
using Glades.Core;

namespace Glades.World;

public sealed partial class Connection : IDigestWritable
{
    public void WriteDigest(IDigestSink sink)
    {
        sink.Add("circle1", circle1.id);
        sink.Add("circle2", circle2.id);
        sink.Add("isHorisontal", isHorisontal);
        sink.Add("x", x);
        sink.Add("y", y);
        WriteRect(sink, "rectEntire", rectEntire);
        WriteRect(sink, "rectC1", rectC1);
        WriteRect(sink, "rectC2", rectC2);
        WriteRect(sink, "rectC1Narrow", rectC1Narrow);
        WriteRect(sink, "rectC2Narrow", rectC2Narrow);
        // Without a thing the entry is still written, as -1.
        sink.Add("thing", thing?.permaId ?? -1);
    }

    private static void WriteRect(IDigestSink sink, string name, RectInt rect)
    {
        // Groups the four values under the rectangle's name, since the connection itself also
        // writes x and y.
        sink.Begin(name);
        sink.Add("x", rect.x);
        sink.Add("y", rect.y);
        sink.Add("width", rect.width);
        sink.Add("height", rect.height);
        sink.End();
    }
}
