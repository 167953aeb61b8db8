/*
 * Writes a circle's state to a digest sink as a sequence of named values. WriteDigest sets the
 * order and hands nested data to the Write helpers, which put it between Begin and End with its
 * count or size first. Links to other objects are written as ids or list positions, with -1 for
 * none, so the digest does not descend into them. Names and order are part of the output: moving,
 * renaming or leaving out an entry changes the digest of an unchanged circle.
 */
using Glades.Core;
using Glades.Things;

namespace Glades.World;

public sealed partial class Circle : IDigestWritable
{
    /// <summary>The circle's state: first the fields of its saved record, then the live lists and timers.</summary>
    public void WriteDigest(IDigestSink sink)
    {
        sink.Add("id", id);
        sink.Add("currentPos", currentPos);
        sink.Add("lowerLeftCornerPos", lowerLeftCornerPos);
        sink.Add("isVisible", isVisible);
        sink.Add("contentIsCreated", contentIsCreated);
        // A bool, written as 1 or 0.
        sink.Add("contentIsBeingCreated", contentIsBeingCreated ? 1 : 0);
        sink.Add("reUnDiscoverTimer", reUnDiscoverTimer);
        // Only the neighbours' ids, in list order, which is also the order of the directions and
        // rectangles written next.
        sink.AddList("connectedCircles", connectedCircles.ConvertAll(c => c.id));
        sink.AddList("connectedCircleDirections", connectedCircleDirections);
        WriteRects(sink, "connectedCircleRects", connectedCircleRects);
        WriteRects(sink, "connectedCircleNarrowRects", connectedCircleNarrowRects);
        // A connection is written as its position in general.connections, so a change of order
        // there changes this digest too. One that is missing from that list gives -1.
        sink.AddList("connections", connections.ConvertAll(c => general.connections.IndexOf(c)));
        sink.Add("terrainType", terrainType?.id ?? -1);
        sink.Add("difficulty", difficulty);
        sink.Add("richness", richness);
        sink.AddList("hasBeenOwnedByPlayers", hasBeenOwnedByPlayers);
        sink.Add("owner", owner?.id ?? -1);
        sink.Add("hasEverBeenDiscovered", hasEverBeenDiscovered);
        sink.AddList("maxThingsToSpawn", maxThingsToSpawn);
        sink.AddList("thingsToSpawnCooldowns", thingsToSpawnCooldowns);
        sink.AddList("aiLastBattleEndedMoments", aiLastBattleEndedMoments);

        // List order counts: the same things in another order give another sequence.
        sink.AddList("things", PermaIds(things));
        sink.Begin("circlePlayerLists");
        sink.Add("count", circlePlayerLists.Count);
        // The entries carry no player id, so only their place in the list tells them apart.
        foreach (var lists in circlePlayerLists)
        {
            sink.AddList("fightableThings", PermaIds(lists.fightableThings));
            sink.AddList("hostileThings", PermaIds(lists.hostileThings));
            sink.AddList("ourThings", PermaIds(lists.ourThings));
        }

        sink.End();
        sink.Add("ownerCombinedAIValue", ownerCombinedAIValue);
        sink.Add("ownerCombinedAIValueWithoutCapturables", ownerCombinedAIValueWithoutCapturables);
        sink.Begin("wallPoints");
        sink.Add("count", wallPoints.Count);
        foreach (var wallPoint in wallPoints)
        {
            sink.Add("circleAreaToSplit", wallPoint.circleAreaToSplit);
            sink.Add("currentPos", wallPoint.currentPos);
            sink.Add("attackPointInside", wallPoint.attackPointInside);
            sink.Add("attackPointOutside", wallPoint.attackPointOutside);
            // A wall point with nothing standing on it gives -1.
            sink.Add("thing", wallPoint.thing?.permaId ?? -1);
        }

        sink.End();
        sink.Add("shortTimer", shortTimer);
        sink.Add("shortTimerDuration", shortTimerDuration);
        sink.Add("reservationsGridSize", reservationsGridSize);
        sink.Add("reservationsOffX", reservationsOffX);
        sink.Add("reservationsOffy", reservationsOffy);
        WriteReservations(sink);
        sink.Add("totalHarvestEffort", totalHarvestEffort);
        sink.Add("unsharedAiValueBudget", unsharedAiValueBudget);
        sink.Add("aiValueBudgetSharingRoundsDone", aiValueBudgetSharingRoundsDone);
        sink.AddList("realRegenFactors", realRegenFactors);
        sink.AddList("realCoolDownReductions", realCoolDownReductions);
        sink.Add("propsAreCreated", propsAreCreated);
        WriteProps(sink);
        WriteDeadThings(sink);
    }

    /// <summary>
    /// Props are written by value, as kind, sprite and position, in list order. A prop without a
    /// kind gives -1, and an empty list still writes its count of 0.
    /// </summary>
    private void WriteProps(IDigestSink sink)
    {
        sink.Begin("props");
        sink.Add("count", props.Count);
        foreach (var prop in props)
        {
            sink.Add("propTypeId", prop.propType?.id ?? -1);
            sink.Add("spriteIndex", prop.spriteIndex);
            sink.Add("x", prop.currentPos.x);
            sink.Add("y", prop.currentPos.y);
        }

        sink.End();
    }

    /// <summary>
    /// Makes a new list in the same order and leaves the given one unchanged. Entries must not be
    /// null.
    /// </summary>
    private static List<int> PermaIds(List<Thing> list) => list.ConvertAll(t => t.permaId);

    private void WriteReservations(IDigestSink sink)
    {
        sink.Begin("reservations");
        var width = reservations.GetLength(0);
        var height = reservations.GetLength(1);
        // The size goes first because the cells carry no coordinates: a grid of 2 by 3 and one of
        // 3 by 2 both write six cells.
        sink.Add("width", width);
        sink.Add("height", height);
        for (var i = 0; i < width; i++)
        {
            // The second index runs fastest: [0,0], [0,1], [0,2], then [1,0].
            for (var j = 0; j < height; j++)
            {
                sink.Add("cell", reservations[i, j]);
            }
        }

        sink.End();
        // Written after End, so the valid nodes follow the reservations section and are not inside
        // it.
        sink.AddPoints("reservationsValidNodes", reservationsValidNodes);
    }

    /// <summary>
    /// The name keeps the normal and the narrow rectangles apart, as both lists go through here
    /// with the same inner names.
    /// </summary>
    private static void WriteRects(IDigestSink sink, string name, List<RectInt> rects)
    {
        sink.Begin(name);
        sink.Add("count", rects.Count);
        foreach (var rect in rects)
        {
            sink.Add("x", rect.x);
            sink.Add("y", rect.y);
            sink.Add("width", rect.width);
            sink.Add("height", rect.height);
        }

        sink.End();
    }
}
