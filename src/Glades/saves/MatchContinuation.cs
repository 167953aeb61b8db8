using System.IO.Compression;
using Glades.Core;
using Glades.Things;
using Glades.World;

namespace Glades.Saves;

/// <summary>
/// The part of a save that makes a loaded match go on exactly as the saved one would have: every
/// shared field of the match state that the state tables declare, passed by one exchange for both
/// directions. A load rebuilds the match from the records first and then sets every such field from
/// here, makes the projectiles, corpses, queued creations and orders again and puts the match
/// generator where it stood, so the shared digest of the loaded match equals the saved one's.
/// </summary>
public static partial class MatchContinuation
{
    /// <summary>The most bytes a continuation holds once inflated.</summary>
    public const int MaxInflatedBytes = 64 << 20;

    /// <summary>
    /// The continuation of the running match: its fixed-width form deflated, since most of its numbers are small
    /// and repeat (a soak match's continuation shrinks to about a fifth).
    /// </summary>
    public static byte[] Write(General g, AI? ai, HashSet<(Type Type, string Field)>? passed = null)
    {
        var w = new BinaryFormWriter();
        var x = StateExchange.Writing(g, w);
        x.Passed = passed;
        Exchange(x, g, ai);
        var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            deflate.Write(w.ToBody());
        }

        return packed.ToArray();
    }

    /// <summary>
    /// Sets the rebuilt match from a continuation; throws <see cref="FileFormException"/> when the bytes do
    /// not fit it. The match generator is the saved one's only once this has returned.
    /// </summary>
    public static void Read(byte[] packed, General g, AI? ai)
    {
        var r = BinaryFormReader.OfBody(Inflate(packed));
        Exchange(StateExchange.Reading(g, r), g, ai);
        r.ExpectEnd();
    }

    /// <summary>The fixed-width form of a continuation, at most <see cref="MaxInflatedBytes"/> long.</summary>
    private static byte[] Inflate(byte[] packed)
    {
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            var body = new MemoryStream();
            var chunk = new byte[81920];
            int read;
            while ((read = deflate.Read(chunk, 0, chunk.Length)) > 0)
            {
                if (body.Length + read > MaxInflatedBytes)
                {
                    throw new FileFormException($"the continuation inflates to more than {MaxInflatedBytes} bytes");
                }

                body.Write(chunk, 0, read);
            }

            return body.ToArray();
        }
        catch (InvalidDataException e)
        {
            throw new FileFormException("the continuation is not deflated data: " + e.Message);
        }
    }

    private static void Exchange(StateExchange x, General g, AI? ai)
    {
        ExpectCount(x, "players", g.players.Count);
        ExpectCount(x, "circles", g.circles.Count);
        ExpectCount(x, "connections", g.connections.Count);
        ExpectCount(x, "allThings", g.allThings.Count);

        // The projectiles and corpses first: the circles name their corpses.
        x.List(nameof(g.arrows), g.arrows, () => new Arrow(g, g.worldFactory), Exchange, 80);
        x.List(nameof(g.deadThings), g.deadThings, () => new DeadThing(g), Exchange, 36);
        g.players.ForEach(p => Exchange(x, p));
        g.circles.ForEach(c => Exchange(x, c));
        g.connections.ForEach(c => Exchange(x, c));
        foreach (var t in g.allThings)
        {
            var id = t.permaId;
            using (x.Of(typeof(MatchContinuation)))
            {
                x.Int("thing", ref id);
            }

            if (x.IsReading && id != t.permaId)
            {
                throw new FileFormException($"the continuation describes thing {id} where the records have {t.permaId}");
            }

            Exchange(x, t);
        }

        var hasComputers = ai != null;
        using (x.Of(typeof(MatchContinuation)))
        {
            x.Bool("computers", ref hasComputers);
        }

        if (hasComputers)
        {
            Exchange(x, ai ?? throw new FileFormException("the file holds computer opponents this match does not have"));
        }

        var rnd = ExchangeGeneral(x, g);
        ExchangeLocal(x, g);
        ExchangeDetached(x);

        // Set last: every bare thing the reading made took a number from the counter and draws from the generator.
        x.Int(nameof(g.lastAssignedThingPermaId), ref g.lastAssignedThingPermaId);
        g.rnd = rnd;
    }

    /// <summary>The things that are named but no longer among the controller's things (a dead target, a destroyed spawner), each with its fields.</summary>
    private static void ExchangeDetached(StateExchange x)
    {
        using var scope = x.Of(typeof(MatchContinuation));
        for (var i = 0; ; i++)
        {
            var more = x.IsReading || i < x.Detached.Count;
            x.Bool("detached", ref more);
            if (!more)
            {
                break;
            }

            Thing? thing = x.IsReading ? null : x.Detached[i];
            x.Thing("detached", ref thing);
            Exchange(x, thing!);
            x.Described(thing!);
        }

        x.ExpectEveryThingDescribed();
    }

    private static void ExpectCount(StateExchange x, string name, int count)
    {
        var stored = count;
        x.Int(name, ref stored);
        if (x.IsReading && stored != count)
        {
            throw new FileFormException($"the continuation holds {stored} {name}, the records {count}");
        }
    }
}
