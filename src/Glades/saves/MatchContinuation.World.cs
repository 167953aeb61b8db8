/*
 * Exchanges the state of players, circles, connections, projectiles, corpses and the computer
 * opponents with a match continuation, one overload for each kind of object. Every overload runs
 * the same calls for saving and loading, and uses IsReading where a loaded value must be checked,
 * converted or put back. Circles refer to connections and corpses by their index in the general
 * lists, so those lists must already hold their objects, in the saved order, when a circle is
 * read. Data that does not fit the objects in memory ends in a FileFormException, which can leave
 * the object partly updated.
 */
using Glades.Core;
using Glades.Things;
using Glades.World;

namespace Glades.Saves;

public static partial class MatchContinuation
{
    /// <summary>Every shared field of a player, in the order of its state table.</summary>
    public static void Exchange(StateExchange x, Player p)
    {
        using var scope = x.Of(typeof(Player));
        var content = x.General.manageContent;
        // The id goes through a local because it is only compared and never assigned to the
        // player.
        var id = p.id;
        x.Int(nameof(p.id), ref id);
        // A player is read into an existing slot, so the file must describe the same one. Id 3
        // read into the slot of player 2 throws before any other field has changed.
        if (x.IsReading && id != p.id)
        {
            throw new FileFormException($"the continuation describes player {id} in slot {p.id}");
        }

        x.Content(nameof(p.race), ref p.race, content.races, static r => r.id);
        x.Int(nameof(p.isHumanPlayer), ref p.isHumanPlayer);
        x.Int(nameof(p.isVisible), ref p.isVisible);
        x.Int(nameof(p.canDiscover), ref p.canDiscover);
        x.Int(nameof(p.strategyId), ref p.strategyId);
        x.Int(nameof(p.netPlayerNetid), ref p.netPlayerNetid);
        x.Int(nameof(p.minSpawnDistanceFromStart), ref p.minSpawnDistanceFromStart);
        x.Content(nameof(p.playerType), ref p.playerType, content.playerTypes, static t => t.id);
        x.Int(nameof(p.levelsGainedEver), ref p.levelsGainedEver);
        // These lists are passed without ref, so a read can change their contents but cannot swap
        // the list objects on the player.
        x.Ints(nameof(p.resources), p.resources);
        x.Ints(nameof(p.resourcesHarvestedEver), p.resourcesHarvestedEver);
        x.Ints(nameof(p.thingsOfType), p.thingsOfType);
        x.Ints(nameof(p.thingsOfTypeCreatedEver), p.thingsOfTypeCreatedEver);
        x.Ints(nameof(p.thingsOfTypeFraggedEver), p.thingsOfTypeFraggedEver);
        x.Ints(nameof(p.thingTypeHasBeenBuilt), p.thingTypeHasBeenBuilt);
        x.Ints(nameof(p.thingTypeIsLocked), p.thingTypeIsLocked);
        x.Ints(nameof(p.techTypeIsLocked), p.techTypeIsLocked);
        x.Ints(nameof(p.techTypeIsResearched), p.techTypeIsResearched);
        x.Circle(nameof(p.startCircle), ref p.startCircle);
        x.Circles(nameof(p.circles), p.circles);
        x.Things(nameof(p.things), p.things);
        x.Things(nameof(p.netSelectedThings), p.netSelectedThings);
        // savedPaths is copied into a plain list that Points can take. On a read this list starts
        // out with the player's old points, so the code relies on Points leaving only those from
        // the file.
        var paths = new List<V2Int>();
        for (var i = 0; i < p.savedPaths.Count; i++)
        {
            paths.Add(p.savedPaths[i]);
        }

        x.Points(nameof(p.savedPaths), paths);
        // The old paths are cleared first, since adding the loaded points alone would leave them
        // behind the old ones.
        if (x.IsReading)
        {
            p.savedPaths.Clear();
            paths.ForEach(p.savedPaths.Add);
        }
    }

    /// <summary>Every shared field of a circle, in the order of its state table.</summary>
    public static void Exchange(StateExchange x, Circle k)
    {
        using var scope = x.Of(typeof(Circle));
        var g = x.General;
        // Unlike a player's id, this one is taken over without a comparison. Coming first, it also
        // means that the errors thrown below name the id from the file.
        x.Int(nameof(k.id), ref k.id);
        x.Point(nameof(k.currentPos), ref k.currentPos);
        x.Point(nameof(k.lowerLeftCornerPos), ref k.lowerLeftCornerPos);
        x.Int(nameof(k.isVisible), ref k.isVisible);
        x.Int(nameof(k.contentIsCreated), ref k.contentIsCreated);
        x.Int(nameof(k.reUnDiscoverTimer), ref k.reUnDiscoverTimer);
        x.Circles(nameof(k.connectedCircles), k.connectedCircles);
        // Connections are shared objects, so the circle stores their positions in the general list
        // instead of their contents. The conversion also runs on a read, where Ints then has to
        // replace these indexes with the saved ones.
        var connections = k.connections.ConvertAll(c => ByIdentity.IndexOf(g.connections, c));
        x.Ints(nameof(k.connections), connections);
        if (x.IsReading)
        {
            k.connections.Clear();
            foreach (var index in connections)
            {
                // Turns each index back into the shared connection and keeps the saved order. With
                // five connections, 0 to 4 are accepted, while -1 and 5 throw.
                k.connections.Add(index >= 0 && index < g.connections.Count ? g.connections[index] : throw new FileFormException($"circle {k.id} names connection {index}"));
            }
        }

        // Goes through a local so that terrainType is assigned on a read only.
        var terrain = k.terrainType;
        x.Content(nameof(k.terrainType), ref terrain, g.manageContent.terrainTypes, static t => t.id);
        if (x.IsReading)
        {
            k.terrainType = terrain;
        }

        x.Int(nameof(k.difficulty), ref k.difficulty);
        x.Int(nameof(k.richness), ref k.richness);
        x.Ints(nameof(k.hasBeenOwnedByPlayers), k.hasBeenOwnedByPlayers);
        x.Player(nameof(k.owner), ref k.owner);
        x.Int(nameof(k.hasEverBeenDiscovered), ref k.hasEverBeenDiscovered);
        x.Ints(nameof(k.maxThingsToSpawn), k.maxThingsToSpawn);
        x.Ints(nameof(k.thingsToSpawnCooldowns), k.thingsToSpawnCooldowns);
        x.Ints(nameof(k.aiLastBattleEndedMoments), k.aiLastBattleEndedMoments);

        x.Things(nameof(k.things), k.things);
        // Each entry starts as a new CirclePlayerList whose three lists are then exchanged in
        // place, so its constructor must provide them.
        x.List(nameof(k.circlePlayerLists), k.circlePlayerLists, static () => new CirclePlayerList(), static (x, lists) =>
        {
            using var scope = x.Of(typeof(CirclePlayerList));
            x.Things(nameof(lists.fightableThings), lists.fightableThings);
            x.Things(nameof(lists.hostileThings), lists.hostileThings);
            x.Things(nameof(lists.ourThings), lists.ourThings);
        }, 12);
        x.Int(nameof(k.ownerCombinedAIValue), ref k.ownerCombinedAIValue);
        x.Int(nameof(k.ownerCombinedAIValueWithoutCapturables), ref k.ownerCombinedAIValueWithoutCapturables);
        // Wall points are not created here, only updated, so the circle must have them before it
        // is read. A circle with six wall points rejects a file that holds four, because the loop
        // below runs over the points in memory.
        var wallPoints = x.Count(nameof(k.wallPoints), k.wallPoints.Count, 36);
        if (x.IsReading && wallPoints != k.wallPoints.Count)
        {
            throw new FileFormException($"circle {k.id} has {k.wallPoints.Count} wall points, the file {wallPoints}");
        }

        // Wall points are matched by position alone, with no id of their own, so their order must
        // be the same when saving and loading.
        foreach (var wallPoint in k.wallPoints)
        {
            using var wallScope = x.Of(typeof(WallPoint));
            x.Int(nameof(wallPoint.circleAreaToSplit), ref wallPoint.circleAreaToSplit);
            x.Point(nameof(wallPoint.currentPos), ref wallPoint.currentPos);
            x.Point(nameof(wallPoint.attackPointInside), ref wallPoint.attackPointInside);
            x.Point(nameof(wallPoint.attackPointOutside), ref wallPoint.attackPointOutside);
            x.Thing(nameof(wallPoint.thing), ref wallPoint.thing);
        }

        x.Int(nameof(k.shortTimer), ref k.shortTimer);
        x.Int(nameof(k.shortTimerDuration), ref k.shortTimerDuration);
        x.Int(nameof(k.reservationsGridSize), ref k.reservationsGridSize);
        x.Int(nameof(k.reservationsOffX), ref k.reservationsOffX);
        x.Int(nameof(k.reservationsOffy), ref k.reservationsOffy);
        // The grid is passed by ref because a read replaces the array. Its dimensions are stored
        // with it and do not come from reservationsGridSize.
        ExchangeGrid(x, nameof(k.reservations), ref k.reservations);
        x.Points(nameof(k.reservationsValidNodes), k.reservationsValidNodes);
        x.Int(nameof(k.totalHarvestEffort), ref k.totalHarvestEffort);
        x.Int(nameof(k.unsharedAiValueBudget), ref k.unsharedAiValueBudget);
        x.Int(nameof(k.aiValueBudgetSharingRoundsDone), ref k.aiValueBudgetSharingRoundsDone);
        x.Ints(nameof(k.realRegenFactors), k.realRegenFactors);
        x.Ints(nameof(k.realCoolDownReductions), k.realCoolDownReductions);
        x.Int(nameof(k.propsAreCreated), ref k.propsAreCreated);
        // The callback captures the circle and the general state, so unlike the one for the player
        // lists it cannot be static.
        x.List(nameof(k.props), k.props, static () => new Prop(), (x, prop) =>
        {
            using var scope = x.Of(typeof(Prop));
            x.Content(nameof(prop.propType), ref prop.propType, g.manageContent.propTypes, static t => t.id);
            x.Int(nameof(prop.spriteIndex), ref prop.spriteIndex);
            x.Point(nameof(prop.currentPos), ref prop.currentPos);
            x.Int(nameof(prop.scale), ref prop.scale);
            // The owning circle is not stored with the prop. It follows from the list the prop is
            // in, and without this line a loaded prop would not get its link back to the circle.
            prop.circle = k;
        }, 20);
        // Corpses are handled like connections: by index into the general list, which must be
        // filled before the circle is read.
        var corpses = k.deadThings.ConvertAll(d => ByIdentity.IndexOf(g.deadThings, d));
        x.Ints(nameof(k.deadThings), corpses);
        if (x.IsReading)
        {
            k.deadThings.Clear();
            foreach (var index in corpses)
            {
                // An index outside the general list throws instead of leaving a gap, so after a
                // full read this list has one corpse for each saved index.
                k.deadThings.Add(index >= 0 && index < g.deadThings.Count ? g.deadThings[index] : throw new FileFormException($"circle {k.id} names corpse {index}"));
            }
        }
    }

    /// <summary>Every shared field of a connection, in the order of its state table.</summary>
    public static void Exchange(StateExchange x, Connection c)
    {
        using var scope = x.Of(typeof(Connection));
        // The exchange may yield no circle, but a connection needs both ends. The nullable locals
        // let that case be caught before null reaches the connection.
        Circle? one = c.circle1;
        Circle? two = c.circle2;
        x.Circle(nameof(c.circle1), ref one);
        x.Circle(nameof(c.circle2), ref two);
        if (x.IsReading)
        {
            c.circle1 = one ?? throw new FileFormException("a connection without its first circle");
            c.circle2 = two ?? throw new FileFormException("a connection without its second circle");
        }

        x.Int(nameof(c.isHorisontal), ref c.isHorisontal);
        x.Int(nameof(c.x), ref c.x);
        x.Int(nameof(c.y), ref c.y);
        // The rectangles are stored as they are, and nothing here derives the narrow ones from the
        // others or from the circles.
        x.Rect(nameof(c.rectEntire), ref c.rectEntire);
        x.Rect(nameof(c.rectC1), ref c.rectC1);
        x.Rect(nameof(c.rectC2), ref c.rectC2);
        x.Rect(nameof(c.rectC1Narrow), ref c.rectC1Narrow);
        x.Rect(nameof(c.rectC2Narrow), ref c.rectC2Narrow);
        x.Thing(nameof(c.thing), ref c.thing);
    }

    /// <summary>Every shared field of a projectile in flight, in the order of its state table.</summary>
    public static void Exchange(StateExchange x, Arrow a)
    {
        using var scope = x.Of(typeof(Arrow));
        x.Content(nameof(a.thingType), ref a.thingType, x.General.manageContent.thingTypes, static k => k.id);
        x.Point(nameof(a.currentPos), ref a.currentPos);
        x.Int(nameof(a.realSpeed), ref a.realSpeed);
        // Stored next to realSpeed and not recomputed from it, so a loaded projectile goes on with
        // the exact value it had.
        x.Int(nameof(a.timeAdjustedRealSpeed), ref a.timeAdjustedRealSpeed);
        x.Point(nameof(a.unitVector), ref a.unitVector);
        x.Point(nameof(a.knockingPos), ref a.knockingPos);
        x.Circle(nameof(a.previousUpdateCircle), ref a.previousUpdateCircle);
        x.Int(nameof(a.minDistEverToTarget), ref a.minDistEverToTarget);
        x.Int(nameof(a.vspeed), ref a.vspeed);
        x.Int(nameof(a.hspeed), ref a.hspeed);
        x.Point(nameof(a.targetPos), ref a.targetPos);
        x.Point(nameof(a.startPos), ref a.startPos);
        // The target thing is exchanged separately from targetPos, so the position does not depend
        // on the reference.
        x.Thing(nameof(a.targetThing), ref a.targetThing);
        x.Circle(nameof(a.circle), ref a.circle);
        x.Circle(nameof(a.previousCircle), ref a.previousCircle);
        x.Player(nameof(a.player), ref a.player);
        x.Thing(nameof(a.shootingThing), ref a.shootingThing);
        x.Thing(nameof(a.wasTransportingThing), ref a.wasTransportingThing);
        x.Int(nameof(a.damage), ref a.damage);
        x.Int(nameof(a.isRemoved), ref a.isRemoved);
    }

    /// <summary>Every shared field of a corpse, in the order of its state table.</summary>
    public static void Exchange(StateExchange x, DeadThing d)
    {
        using var scope = x.Of(typeof(DeadThing));
        var kinds = x.General.manageContent.thingTypes;
        x.Content(nameof(d.killingThingType), ref d.killingThingType, kinds, static k => k.id);
        x.Player(nameof(d.killingPlayer), ref d.killingPlayer);
        // This is the corpse's side of the link. The circle's own list of corpses is exchanged by
        // index in the circle overload, and neither side is built from the other.
        x.Circle(nameof(d.circle), ref d.circle);
        x.Content(nameof(d.thingType), ref d.thingType, kinds, static k => k.id);
        x.Int(nameof(d.fragCreateThingDelay), ref d.fragCreateThingDelay);
        x.Int(nameof(d.initDone), ref d.initDone);
        x.Point(nameof(d.currentPos), ref d.currentPos);
        x.Int(nameof(d.alpha), ref d.alpha);
        x.Int(nameof(d.isRemoved), ref d.isRemoved);
    }

    /// <summary>Every shared field of the computer opponents, in the order of their state table.</summary>
    public static void Exchange(StateExchange x, AI a)
    {
        using var scope = x.Of(typeof(AI));
        x.Int(nameof(a.updateTimerMax), ref a.updateTimerMax);
        // This value goes through Float, although its name reads like a flag and its neighbours
        // use Int.
        x.Float(nameof(a.startDone), ref a.startDone);
        x.Int(nameof(a.timeBeforeFirstAttack), ref a.timeBeforeFirstAttack);
        x.Int(nameof(a.attackFrequencyFactor), ref a.attackFrequencyFactor);
        x.Int(nameof(a.sentAttacks), ref a.sentAttacks);
        x.Int(nameof(a.maxAttacks), ref a.maxAttacks);
        x.Int(nameof(a.removeOneSentAttackTimer), ref a.removeOneSentAttackTimer);
        x.Int(nameof(a.removeOneSentAttackTimerMax), ref a.removeOneSentAttackTimerMax);
        x.Ints(nameof(a.aiUpdateTimers), a.aiUpdateTimers);
        x.Ints(nameof(a.aiAttackTimers), a.aiAttackTimers);
        x.Ints(nameof(a.aiAttackTimerMaxs), a.aiAttackTimerMaxs);
        // A list of lists: the factory supplies an empty inner list for an entry and the callback
        // exchanges its circles. The callback can be static although it mentions a, because nameof
        // is resolved at compile time and captures nothing.
        x.List(nameof(a.targetCircles), a.targetCircles, static () => [], static (x, list) => x.Circles(nameof(a.targetCircles), list));
        OptionalCircles(x, nameof(a.mainGatherCircles), a.mainGatherCircles);
        OptionalCircles(x, nameof(a.mainSafeCircles), a.mainSafeCircles);
        x.Ints(nameof(a.aiSlowActionTimers), a.aiSlowActionTimers);
        x.Ints(nameof(a.aiSlowActionTimerMaxs), a.aiSlowActionTimerMaxs);
        // The method group resolves to the BuildList overload below, which exchanges both plans of
        // each entry.
        x.List(nameof(a.buildLists), a.buildLists, static () => new BuildList(), Exchange);
    }

    /// <summary>Both plans of a computer player's build list.</summary>
    public static void Exchange(StateExchange x, BuildList b)
    {
        using var scope = x.Of(typeof(BuildList));
        var kinds = x.General.manageContent.thingTypes;
        BuildOptions(x, nameof(b.options), b.options, kinds);
        BuildOptions(x, nameof(b.optionsElite), b.optionsElite, kinds);
    }

    /// <summary>
    /// Shared by both plans. The name labels the list and also appears in the error, so a bad entry
    /// can be traced to options or optionsElite.
    /// </summary>
    private static void BuildOptions(StateExchange x, string name, List<BuildOption> options, List<Content.ThingType> kinds)
    {
        // The constructor needs a kind, so the first one serves as a placeholder until the
        // callback sets the real one. The factory therefore needs at least one thing type in the
        // content.
        x.List(name, options, () => new BuildOption(kinds[0], 0), (x, o) =>
        {
            using var scope = x.Of(typeof(BuildOption));
            Content.ThingType? kind = o.thingType;
            x.Content(nameof(o.thingType), ref kind, kinds, static k => k.id);
            // An option must have a kind, so null throws. The assignment runs on a save too, where
            // it should find the kind it started with.
            o.thingType = kind ?? throw new FileFormException($"{name} holds an option without a kind");
            x.Int(nameof(o.min), ref o.min);
            x.Int(nameof(o.max), ref o.max);
            x.Int(nameof(o.earliest), ref o.earliest);
            x.Int(nameof(o.latest), ref o.latest);
        }, 20);
    }

    /// <summary>
    /// Entries may be null. Passing each one by ref lets the callback replace it, null included, so
    /// a list position without a circle keeps its place.
    /// </summary>
    private static void OptionalCircles(StateExchange x, string name, List<Circle?> list) =>
        x.Each(name, list, null, (StateExchange x, ref Circle? c) => x.Circle(name, ref c));

    /// <summary>
    /// Exchanges a two-dimensional grid as width, height, cell count and then the cells. On a read
    /// the caller's array is replaced by one of the loaded size.
    /// </summary>
    private static void ExchangeGrid(StateExchange x, string name, ref int[,] grid)
    {
        var width = grid.GetLength(0);
        var height = grid.GetLength(1);
        x.Int(name, ref width, 0, 4096);
        x.Int(name, ref height, 0, 4096);
        // The count repeats what the sides already say and so acts as a cross-check: a 3 by 5 grid
        // must announce 15 cells. Sides within the bounds of 0 to 4096 give at most 16,777,216,
        // which fits in an int.
        if (x.Count(name, width * height) != width * height)
        {
            throw new FileFormException($"{name} does not hold {width} x {height} cells");
        }

        // The new array is made only after the count has matched, and before the loop, which
        // writes straight into its cells.
        if (x.IsReading)
        {
            grid = new int[width, height];
        }

        // The second index runs fastest, so a 2 by 3 grid goes [0,0], [0,1], [0,2], [1,0] and so
        // on. If either side is 0, no cells follow.
        for (var i = 0; i < width; i++)
        {
            for (var j = 0; j < height; j++)
            {
                x.Int(name, ref grid[i, j]);
            }
        }
    }
}
