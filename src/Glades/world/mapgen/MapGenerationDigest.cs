using Glades.Core;

namespace Glades.World;

/// <summary>
/// The outcome of a map generation in a fixed order: every circle's terrain, difficulty, richness
/// and owner with the things standing in it, the connections, the start circles, the boss circle,
/// the victory condition and the match generator's position. Equal digests mean equal maps.
/// </summary>
public static class MapGenerationDigest
{
    public static void Write(General general, IDigestSink sink)
    {
        sink.Begin("map");
        sink.Add("mapSize", general.mapSize);
        sink.Begin("circles");
        sink.Add("count", general.circles.Count);
        foreach (var circle in general.circles)
        {
            sink.Begin("circle");
            sink.Add("id", circle.id);
            sink.Add("x", circle.currentPos.x);
            sink.Add("y", circle.currentPos.y);
            sink.Add("terrain", circle.terrainType?.id ?? -1);
            sink.Add("difficulty", circle.difficulty);
            sink.Add("richness", circle.richness);
            sink.Add("owner", circle.owner?.id ?? -1);
            sink.Add("things", circle.things.Count);
            foreach (var thing in circle.things)
            {
                sink.Add("kind", thing.thingType?.id ?? -1);
                sink.Add("player", thing.player?.id ?? -1);
                sink.Add("permaId", thing.permaId);
            }

            sink.End();
        }

        sink.End();
        sink.Begin("connections");
        sink.Add("count", general.connections.Count);
        foreach (var connection in general.connections)
        {
            sink.Add("circle1", connection.circle1.id);
            sink.Add("circle2", connection.circle2.id);
        }

        sink.End();
        sink.Begin("starts");
        foreach (var player in general.players)
        {
            sink.Add("player" + player.id, player.startCircle?.id ?? -1);
        }

        sink.End();
        sink.Add("bossCircle", general.bossCircle?.id ?? -1);
        sink.Add("victoryCondition", general.victoryCondition);
        sink.Add("rndDraws", general.rnd.drawCount);
        sink.Add("rndNext", general.rnd.next);
        sink.End();
    }

    /// <summary>The hash of <see cref="Write"/>.</summary>
    public static ulong Hash(General general)
    {
        var sink = new HashDigestSink();
        Write(general, sink);
        return sink.Hash;
    }
}
