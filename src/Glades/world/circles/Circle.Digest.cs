/*
 * Feeds the circle's state to a digest sink from one static table that pairs field names with the
 * lambdas writing them, so the table's order is the digest's order. WriteDigest passes the circle
 * and the sink to that table; plain values are added directly, while the prop, reservation and
 * rectangle helpers flatten nested data into a named section. References to other objects go in as
 * numbers: an id, a permaId or an index in one of the controller's lists, with -1 where an
 * optional reference is missing. The NotState entries name the remaining fields with the reason
 * each is no state, so a new field needs a place in one of the two groups.
 */
using Glades.Core;
using Glades.Things;

namespace Glades.World;

public sealed partial class Circle : IDigestWritable
{
    /// <summary>The one declaration of the circle's fields: first the fields of its saved record, then the live lists and timers, in digest order; then what is not state.</summary>
    public static readonly StateTable<Circle> State = new StateTable<Circle>()
        .Shared(nameof(id), static (s, k) => s.Add("id", k.id))
        .Shared(nameof(currentPos), static (s, k) => s.Add("currentPos", k.currentPos))
        .Shared(nameof(lowerLeftCornerPos), static (s, k) => s.Add("lowerLeftCornerPos", k.lowerLeftCornerPos))
        .Shared(nameof(isVisible), static (s, k) => s.Add("isVisible", k.isVisible))
        .Shared(nameof(contentIsCreated), static (s, k) => s.Add("contentIsCreated", k.contentIsCreated))
        .Shared(nameof(contentIsBeingCreated), static (s, k) => s.Add("contentIsBeingCreated", k.contentIsBeingCreated ? 1 : 0))
        .Shared(nameof(reUnDiscoverTimer), static (s, k) => s.Add("reUnDiscoverTimer", k.reUnDiscoverTimer))
        .Shared(nameof(connectedCircles), static (s, k) => s.AddList("connectedCircles", k.connectedCircles.ConvertAll(c => c.id)))
        .Shared(nameof(connectedCircleDirections), static (s, k) => s.AddList("connectedCircleDirections", k.connectedCircleDirections))
        .Shared(nameof(connectedCircleRects), static (s, k) => WriteRects(s, "connectedCircleRects", k.connectedCircleRects))
        .Shared(nameof(connectedCircleNarrowRects), static (s, k) => WriteRects(s, "connectedCircleNarrowRects", k.connectedCircleNarrowRects))
        .Shared(nameof(connections), static (s, k) => s.AddList("connections", k.connections.ConvertAll(c => k.general.connections.IndexOf(c))))
        .Shared(nameof(terrainType), static (s, k) => s.Add("terrainType", k.terrainType?.id ?? -1))
        .Shared(nameof(difficulty), static (s, k) => s.Add("difficulty", k.difficulty))
        .Shared(nameof(richness), static (s, k) => s.Add("richness", k.richness))
        .Shared(nameof(hasBeenOwnedByPlayers), static (s, k) => s.AddList("hasBeenOwnedByPlayers", k.hasBeenOwnedByPlayers))
        .Shared(nameof(owner), static (s, k) => s.Add("owner", k.owner?.id ?? -1))
        .Shared(nameof(hasEverBeenDiscovered), static (s, k) => s.Add("hasEverBeenDiscovered", k.hasEverBeenDiscovered))
        .Shared(nameof(maxThingsToSpawn), static (s, k) => s.AddList("maxThingsToSpawn", k.maxThingsToSpawn))
        .Shared(nameof(thingsToSpawnCooldowns), static (s, k) => s.AddList("thingsToSpawnCooldowns", k.thingsToSpawnCooldowns))
        .Shared(nameof(aiLastBattleEndedMoments), static (s, k) => s.AddList("aiLastBattleEndedMoments", k.aiLastBattleEndedMoments))

        .Shared(nameof(things), static (s, k) => s.AddList("things", PermaIds(k.things)))
        .Shared(nameof(circlePlayerLists), static (s, k) =>
        {
            // The records carry no player id of their own: PlayerLists looks them up by player id,
            // so the position in the list says whose record it is, and the first belongs to player
            // 0.
            s.Begin("circlePlayerLists");
            s.Add("count", k.circlePlayerLists.Count);
            foreach (var lists in k.circlePlayerLists)
            {
                // The order of the ids counts here as well as the membership. AddThing and
                // RemoveThing shuffle this list when its new count divides by 3, for example as it
                // grows from 2 to 3, so two circles holding the same things can still write
                // different sequences.
                s.AddList("fightableThings", PermaIds(lists.fightableThings));
                s.AddList("hostileThings", PermaIds(lists.hostileThings));
                s.AddList("ourThings", PermaIds(lists.ourThings));
            }

            s.End();
        })
        .Shared(nameof(ownerCombinedAIValue), static (s, k) => s.Add("ownerCombinedAIValue", k.ownerCombinedAIValue))
        .Shared(nameof(ownerCombinedAIValueWithoutCapturables), static (s, k) => s.Add("ownerCombinedAIValueWithoutCapturables", k.ownerCombinedAIValueWithoutCapturables))
        .Shared(nameof(wallPoints), static (s, k) =>
        {
            // Wall points are written in list order because the position has meaning:
            // WallPointTowardsAPointOutsideOfTheInnerCircle uses a direction as the index into
            // this list.
            s.Begin("wallPoints");
            s.Add("count", k.wallPoints.Count);
            foreach (var wallPoint in k.wallPoints)
            {
                s.Add("circleAreaToSplit", wallPoint.circleAreaToSplit);
                s.Add("currentPos", wallPoint.currentPos);
                s.Add("attackPointInside", wallPoint.attackPointInside);
                s.Add("attackPointOutside", wallPoint.attackPointOutside);
                // A wall point with no thing still writes a value, -1, so each wall point adds the
                // same five entries.
                s.Add("thing", wallPoint.thing?.permaId ?? -1);
            }

            s.End();
        })
        .Shared(nameof(shortTimer), static (s, k) => s.Add("shortTimer", k.shortTimer))
        .Shared(nameof(shortTimerDuration), static (s, k) => s.Add("shortTimerDuration", k.shortTimerDuration))
        .Shared(nameof(reservationsGridSize), static (s, k) => s.Add("reservationsGridSize", k.reservationsGridSize))
        .Shared(nameof(reservationsOffX), static (s, k) => s.Add("reservationsOffX", k.reservationsOffX))
        .Shared(nameof(reservationsOffy), static (s, k) => s.Add("reservationsOffy", k.reservationsOffy))
        .Shared(nameof(reservations), static (s, k) => k.WriteReservations(s))
        .Shared(nameof(reservationsValidNodes), static (s, k) => s.AddPoints("reservationsValidNodes", k.reservationsValidNodes))
        .Shared(nameof(totalHarvestEffort), static (s, k) => s.Add("totalHarvestEffort", k.totalHarvestEffort))
        .Shared(nameof(unsharedAiValueBudget), static (s, k) => s.Add("unsharedAiValueBudget", k.unsharedAiValueBudget))
        .Shared(nameof(aiValueBudgetSharingRoundsDone), static (s, k) => s.Add("aiValueBudgetSharingRoundsDone", k.aiValueBudgetSharingRoundsDone))
        .Shared(nameof(realRegenFactors), static (s, k) => s.AddList("realRegenFactors", k.realRegenFactors))
        .Shared(nameof(realCoolDownReductions), static (s, k) => s.AddList("realCoolDownReductions", k.realCoolDownReductions))
        .Shared(nameof(propsAreCreated), static (s, k) => s.Add("propsAreCreated", k.propsAreCreated))
        .Shared(nameof(props), static (s, k) => k.WriteProps(s))
        .Shared(nameof(deadThings), static (s, k) => k.WriteDeadThings(s))
        .NotState(nameof(general), "the controller")
        .NotState(nameof(manageContent), "the content database")
        .NotState(nameof(thisCircle), "the circle itself")
        .NotState(nameof(ambientAudioSource), "sound")
        .NotState(nameof(visibleThingsNearby), "the step's hide check, made into a delegate once")
        .NotState(nameof(reSpawnDelayOfKind), "the respawn check's delay lookup, made into a delegate once")
        .NotState(nameof(countOfKind), "the respawn check's count, made into a delegate once")
        .NotState(nameof(requestOneOfKind), "the respawn check's request, made into a delegate once")
        .NotState(nameof(discCore), "derived: the disc's boxes clear of connections, a function of the centre, disc size and rectangles");

    /// <summary>The circle's state: first the fields of its saved record, then the live lists and timers.</summary>
    public void WriteDigest(IDigestSink sink) => State.WriteShared(this, sink);

    /// <summary>
    /// Writes the placed props in list order. Before CreateProps has filled the list the section
    /// still appears, with a count of 0 and no entries.
    /// </summary>
    private void WriteProps(IDigestSink sink)
    {
        sink.Begin("props");
        sink.Add("count", props.Count);
        foreach (var prop in props)
        {
            // A prop without a type gives -1, as a missing terrainType or owner does in the table.
            sink.Add("propTypeId", prop.propType?.id ?? -1);
            sink.Add("spriteIndex", prop.spriteIndex);
            sink.Add("x", prop.currentPos.x);
            sink.Add("y", prop.currentPos.y);
        }

        sink.End();
    }

    /// <summary>
    /// Converts to a new list with the order and any duplicates kept, leaving the circle's own list
    /// untouched. Things already marked destroyed are not filtered out, and a null element would
    /// throw.
    /// </summary>
    private static List<int> PermaIds(List<Thing> list) => list.ConvertAll(t => t.permaId);

    /// <summary>
    /// Writes the whole reservation grid, so the array must exist by the time a digest is taken;
    /// GetLength on a null array throws.
    /// </summary>
    private void WriteReservations(IDigestSink sink)
    {
        sink.Begin("reservations");
        // The dimensions go ahead of the cells because the cells alone don't show the shape: a 2
        // by 3 grid and a 3 by 2 grid both write six.
        var width = reservations.GetLength(0);
        var height = reservations.GetLength(1);
        sink.Add("width", width);
        sink.Add("height", height);
        // The second index runs fastest. A grid of width 2 and height 3 writes [0,0], [0,1],
        // [0,2], then [1,0], [1,1], [1,2]; swapping the loops would change the digest of an
        // unchanged grid.
        for (var i = 0; i < width; i++)
        {
            for (var j = 0; j < height; j++)
            {
                sink.Add("cell", reservations[i, j]);
            }
        }

        sink.End();
    }

    /// <summary>
    /// Serves both the wide and the narrow connection rectangles, with the caller's name telling
    /// the sections apart.
    /// </summary>
    private static void WriteRects(IDigestSink sink, string name, List<RectInt> rects)
    {
        sink.Begin(name);
        sink.Add("count", rects.Count);
        // List order is kept since entry k belongs to the connection at index k of
        // connectedCircles and connectedCircleDirections, and AreaOutsideTheCore takes the first
        // rectangle holding a point. One rectangle at 3, 5 sized 2 by 8 gives count 1, then 3, 5,
        // 2, 8.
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
