/*
 * Checks how a circle tracks its owner, the owner's strength, per-player lists, buying rules,
 * stacked bonuses and random picks of neighbours. Each test builds a fresh small world, puts
 * things in through the fixture or AddThing, and reads the derived fields that arrivals and
 * removals keep up to date. A flag written straight onto a thing bypasses that upkeep, so the
 * strength test calls RefreshAIValue itself. Tests that pin random draws put a seeded generator
 * into world.general.rnd and replay the same draws on a second one.
 */
using Glades.Core;
using Glades.Tests.Catalogue;
using Glades.Tests.World.Fixtures;
using Glades.Things;
using Glades.World;
using Xunit;

namespace Glades.Tests.World.Circles;

public class CircleOwnershipTests
{
    /// <summary>
    /// The mine is worth 5, the worker 0 and the soldier 10. Monsters hold the circle with a
    /// strength of 0 once capturables are left out, so one valued arrival takes it, and the total
    /// goes from 5 to 10 + 5 = 15.
    /// </summary>
    [Fact]
    public void AnArrivingThingTakesACircleHeldOnlyByCapturablesAndTakesThemOver()
    {
        var world = WorldFixture.Row3();
        var circle = world[0];
        var mine = world.Add(world.mine, world.Monsters, circle);
        var monsterWorker = world.Add(world.worker, world.Monsters, circle);
        Assert.Same(world.Monsters, circle.owner);
        Assert.Equal(5, circle.ownerCombinedAIValue);
        Assert.Equal(0, circle.ownerCombinedAIValueWithoutCapturables);

        // An attacker that already aimed at the mine arrives: the circle and the mine change hands,
        // and the attacker lets go of what is now its own.
        var soldier = new Thing(world.general, null) { permaId = 90, thingType = world.soldier, player = world.Human, targetThing = mine };
        // The soldier is built by hand instead of with world.Add so that its target is already set
        // when AddThing runs; the player's own list is therefore filled by hand too.
        world.Human.things.Add(soldier);
        circle.AddThing(soldier);

        Assert.Same(world.Human, circle.owner);
        Assert.Equal(1, circle.hasBeenOwnedByPlayers[world.Human.id]);
        Assert.Same(world.Human, mine.player);
        Assert.Contains(mine, world.Human.things);
        Assert.DoesNotContain(mine, world.Monsters.things);
        Assert.Null(soldier.targetThing);
        Assert.Same(world.Monsters, monsterWorker.player); // only capturable kinds change hands

        var human = circle.circlePlayerLists[world.Human.id];
        var monsters = circle.circlePlayerLists[world.Monsters.id];
        Assert.Equal([mine, soldier], human.ourThings);
        Assert.Equal([monsterWorker], monsters.ourThings);
        Assert.DoesNotContain(mine, monsters.fightableThings);

        // The taken thing stays where its arrival put it in the fightable lists.
        Assert.Contains(mine, human.fightableThings);
        Assert.Contains(mine, circle.circlePlayerLists[world.Kingdom.id].fightableThings);
        Assert.Equal(15, circle.ownerCombinedAIValue);
        Assert.Equal(10, circle.ownerCombinedAIValueWithoutCapturables);
    }

    /// <summary>
    /// The Human soldier does not take the circle on arrival, because the guard still gives
    /// Monsters a strength above 0 without capturables. Ownership is decided again when the guard
    /// is removed.
    /// </summary>
    [Fact]
    public void AValuedOwnerThingKeepsTheCircleUntilItLeaves()
    {
        var world = WorldFixture.Row3();
        var circle = world[1];
        var guard = world.Add(world.soldier, world.Monsters, circle);
        world.Add(world.soldier, world.Human, circle);
        Assert.Same(world.Monsters, circle.owner);

        circle.RemoveThing(guard);
        Assert.Same(world.Human, circle.owner);
        Assert.Equal(10, circle.ownerCombinedAIValue);
    }

    /// <summary>
    /// Losing the last valued thing is not enough to lose the circle: another player must have a
    /// valued one there. The worker counts 0, so Monsters stay owner with only the mine's 5.
    /// </summary>
    [Fact]
    public void TheOwnerKeepsTheCircleWithStrengthZeroWhenNoOtherValuedThingIsThere()
    {
        var world = WorldFixture.Row3();
        var circle = world[1];
        var guard = world.Add(world.soldier, world.Monsters, circle);
        world.Add(world.worker, world.Human, circle);
        world.Add(world.mine, world.Monsters, circle);

        circle.RemoveThing(guard);
        Assert.Same(world.Monsters, circle.owner);
        Assert.Equal(5, circle.ownerCombinedAIValue);
        Assert.Equal(0, circle.ownerCombinedAIValueWithoutCapturables);
        Assert.Equal(0, circle.hasBeenOwnedByPlayers[world.Human.id]);
    }

    [Fact]
    public void DestroyedAndForeignThingsDoNotCountInTheStrength()
    {
        var world = WorldFixture.Row3();
        var circle = world[1];
        var a = world.Add(world.soldier, world.Monsters, circle);
        world.Add(world.soldier, world.Monsters, circle);
        world.Add(world.worker, world.Monsters, circle);
        Assert.Equal(20, circle.ownerCombinedAIValue);
        // The strength is a stored sum, so it is recomputed explicitly after the flag is set: two
        // soldiers and a worker gave 10 + 10 + 0, and now one soldier drops out.
        a.hasBeenDestroyed = 1;
        circle.RefreshAIValue();
        Assert.Equal(10, circle.ownerCombinedAIValue);
    }

    /// <summary>
    /// The rows fit 10 times the lives gained at this level, counted as at least 1: 4 - 1 = 3 gives
    /// 30, while 1 - 3 = -2 still gives 10. Because of that floor, 0 and 1 extra lives are worth
    /// the same.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(1, 0, 10)]
    [InlineData(2, 0, 20)]
    [InlineData(3, 0, 30)]
    [InlineData(4, 1, 30)] // lives inherited from lower levels do not count
    [InlineData(1, 3, 10)]
    public void ExtraLivesAddToTheStrength(int extraLives, int fromPreviousLevels, int expected)
    {
        var world = WorldFixture.Row3();
        world.soldier.extraLivesFromPreviousLevels = fromPreviousLevels;
        world.Add(world.soldier, world.Monsters, world[0], extraLives);
        Assert.Equal(expected, world[0].ownerCombinedAIValue);
    }

    [Fact]
    public void PerPlayerListsFollowThePredicates()
    {
        var world = WorldFixture.Row3();
        var circle = world[0];
        var soldier = world.Add(world.soldier, world.Monsters, circle);
        var worker = world.Add(world.worker, world.Monsters, circle);
        var mine = world.Add(world.mine, world.Monsters, circle);
        var human = circle.circlePlayerLists[world.Human.id];

        // Fightable lists are reshuffled at the third entry, so both sides are sorted by permaId;
        // hostileThings and ourThings are compared in arrival order.
        Assert.Equal(new[] { soldier, worker, mine }.OrderBy(t => t.permaId), human.fightableThings.OrderBy(t => t.permaId));
        Assert.Equal([soldier, worker], human.hostileThings); // a capturable kind that does not attack is not hostile
        Assert.Empty(human.ourThings);
        Assert.Equal([soldier, worker, mine], circle.circlePlayerLists[world.Monsters.id].ourThings);
        Assert.Empty(circle.circlePlayerLists[world.Monsters.id].fightableThings);

        circle.RemoveThing(soldier);
        Assert.DoesNotContain(soldier, human.fightableThings);
        Assert.Equal([worker], human.hostileThings);
        Assert.Equal([worker, mine], circle.things);
    }

    /// <summary>
    /// The number of draws is pinned as well as the order, because one draw more or less would
    /// shift all later results of the shared generator. Three entries take three draws, so the
    /// third arrival costs 5 lists * 3 = 15, and the fall from four to three another 15.
    /// </summary>
    [Fact]
    public void EveryThirdFightableEntryReshufflesWithOneDrawPerEntry()
    {
        var world = WorldFixture.Row3();
        world.general.rnd = new RandomMT(5);
        var circle = world[0];
        var things = new List<Thing>();
        for (var i = 0; i < 4; i++)
        {
            things.Add(world.Add(world.soldier, world.Monsters, circle));
        }

        // Players 1 to 5 can fight the monsters: the 3rd arrival shuffles their lists in player order.
        var reference = new RandomMT(5);
        var shuffled = new List<List<Thing>>();
        for (var p = 1; p <= 5; p++)
        {
            // Each player's shuffle starts from the arrival order, hence a fresh copy per turn,
            // while the one reference generator runs on from player to player.
            shuffled.Add(MatchMath.ListShuffledDeterministic(reference, things.Take(3).ToList()));
        }

        var human = circle.circlePlayerLists[world.Human.id];
        // The reference lists start at player 1, so Human with id 4 is at index 3. The fourth
        // arrival is only appended, as four is not a multiple of three.
        Assert.Equal(shuffled[world.Human.id - 1].Append(things[3]), human.fightableThings);

        // Down from 4 to 3 shuffles again (three draws per list); down to 2, 1 and 0 draws nothing.
        for (var i = 0; i < 15; i++)
        {
            reference.RandomInt();
        }

        foreach (var t in things)
        {
            circle.RemoveThing(t);
        }

        Assert.Empty(human.fightableThings);
        // The emptied lists no longer show any order, so an equal next number is what shows that
        // both generators made the same number of draws.
        Assert.Equal(reference.RandomInt(), world.general.rnd.RandomInt());
    }

    /// <summary>
    /// The codes are 1 for valid, 0 for not the owner, -1 for the kind's limit reached and -2 for a
    /// kind that needs water. The tower limit is 3 with level-ups included, so 2 + 1 gives -1 and 1
    /// + 1 gives 1. Another player's boat on grass gives 0 and not -2, so ownership decides before
    /// terrain.
    /// </summary>
    [Theory]
    [InlineData("owner", 2, 0, "grass", 1)]
    [InlineData("other", 0, 0, "grass", 0)]
    [InlineData("owner", 3, 0, "grass", -1)]
    [InlineData("owner", 2, 1, "grass", -1)] // a level-up counts with its base kind
    [InlineData("owner", 1, 1, "grass", 1)]
    [InlineData("boat", 0, 0, "grass", -2)]
    [InlineData("boat", 0, 0, "water", 1)]
    [InlineData("other-boat", 0, 0, "grass", 0)]
    [InlineData("none", 0, 0, "grass", 1)]
    public void BuyValidity(string buyer, int towers, int towersL2, string terrain, int expected)
    {
        var world = WorldFixture.Row3();
        var circle = world[1];
        circle.terrainType = terrain == "water" ? world.water : world.grass;
        // Makes Human the owner while the circle is still empty, so that the rows without towers
        // have an owner too.
        circle.RefreshOwnerAndTheAIValue(world.Human);
        for (var i = 0; i < towers; i++)
        {
            world.Add(world.tower, world.Human, circle);
        }

        for (var i = 0; i < towersL2; i++)
        {
            world.Add(world.towerL2, world.Human, circle);
        }

        // The start of the word picks the player and its end the kind, so other-boat is Computer
        // buying a boat. A null kind asks about the circle alone.
        var player = buyer.StartsWith("other", StringComparison.Ordinal) ? world.Computer : world.Human;
        var kind = buyer.EndsWith("boat", StringComparison.Ordinal) ? world.boat : buyer == "none" ? null : world.tower;
        Assert.Equal(expected, circle.IsValidForBuyingForPlayer(player, kind));
    }

    [Fact]
    public void TheStorehouseLimitOfTheCatalogueCountsItsLevelUps()
    {
        var world = new WorldFixture(TestCatalogue.Loaded()).Grid(1, 1);
        var kinds = world.content.thingTypes;
        var storehouse = kinds[2];
        Assert.Equal(20, storehouse.maxCountToSpawnInCircle);
        // Take(1) with Single gives the first level-up and fails the test when there is none.
        var higher = Assert.Single(storehouse.levelUps.Take(1));
        var circle = world[0];
        circle.RefreshOwnerAndTheAIValue(world.Human);
        for (var i = 0; i < 18; i++)
        {
            world.Add(storehouse, world.Human, circle);
        }

        world.Add(higher, world.Human, circle);
        Assert.Equal(Circle.BuyValid, circle.IsValidForBuyingForPlayer(world.Human, storehouse)); // the 20th with 19 present
        world.Add(higher, world.Human, circle);
        Assert.Equal(Circle.BuyMaxCountReached, circle.IsValidForBuyingForPlayer(world.Human, storehouse));

        var waterOnly = kinds.First(k => !k.IsEmptySlot && k.groundWalkingType <= 0);
        Assert.Equal(Circle.BuyWaterOnly, circle.IsValidForBuyingForPlayer(world.Human, waterOnly));
        circle.terrainType = world.water;
        Assert.Equal(Circle.BuyValid, circle.IsValidForBuyingForPlayer(world.Human, waterOnly));
        // The per-kind lists are indexed by kind id, so empty slots keep their place in them, with
        // the cool-down held at -1.
        Assert.Equal(kinds.Count, circle.maxThingsToSpawn.Count);
        Assert.All(kinds.Where(k => k.IsEmptySlot), k => Assert.Equal(-1, circle.thingsToSpawnCooldowns[k.id]));
    }

    /// <summary>
    /// The limit is counted when the question is asked: marking one of three towers destroyed frees
    /// a place, although it still stands in the circle and nothing was refreshed.
    /// </summary>
    [Fact]
    public void DestroyedThingsDoNotCountTowardTheMaximum()
    {
        var world = WorldFixture.Row3();
        var circle = world[1];
        circle.RefreshOwnerAndTheAIValue(world.Human);
        var first = world.Add(world.tower, world.Human, circle);
        world.Add(world.tower, world.Human, circle);
        world.Add(world.tower, world.Human, circle);
        Assert.Equal(Circle.BuyMaxCountReached, circle.IsValidForBuyingForPlayer(world.Human, world.tower));
        first.hasBeenDestroyed = 1;
        Assert.Equal(Circle.BuyValid, circle.IsValidForBuyingForPlayer(world.Human, world.tower));
    }

    /// <summary>
    /// Repeated bonuses give less each time. The regeneration rows fit adding 500 * 1000 / current:
    /// 1500, then 1500 + 333 = 1833, then 1833 + 272 = 2105. The cool-down rows fit a cut scaled by
    /// the current factor: 800 * (1000 - 160) / 1000 = 672, then 672 * (1000 - 134) / 1000 = 581.
    /// </summary>
    [Theory]
    [InlineData(800, 1000, 1, 800, 1000)]
    [InlineData(800, 1000, 2, 672, 1000)]
    [InlineData(1000, 1500, 1, 1000, 1500)]
    [InlineData(1000, 1500, 2, 1000, 1833)]
    [InlineData(50, 1000, 1, 100, 1000)] // the cool-down factor never falls below 100
    [InlineData(1000, 200000, 1, 1000, 100000)] // regeneration is capped
    [InlineData(800, 1500, 3, 581, 2105)]
    public void CircleBonusesCombine(int coolDown, int regen, int count, int expectedCoolDown, int expectedRegen)
    {
        var world = WorldFixture.Row3();
        var shrine = world.soldier;
        shrine.circleCoolDownFactor = coolDown;
        shrine.circleRegenFactor = regen;
        var circle = world[0];
        var things = new List<Thing>();
        for (var i = 0; i < count; i++)
        {
            things.Add(world.Add(shrine, world.Human, circle));
        }

        world.Add(shrine, world.Computer, circle); // another player's bonus stays its own
        Assert.Equal(expectedCoolDown, circle.realCoolDownReductions[world.Human.id]);
        Assert.Equal(expectedRegen, circle.realRegenFactors[world.Human.id]);

        foreach (var t in things)
        {
            circle.RemoveThing(t);
        }

        // With the last shrine gone both factors are back at exactly 1000, the neutral value, even
        // where a value had been capped or rounded; undoing the bonuses step by step could not
        // give that.
        Assert.Equal(1000, circle.realCoolDownReductions[world.Human.id]);
        Assert.Equal(1000, circle.realRegenFactors[world.Human.id]);
        Assert.Equal(coolDown == 1000 ? 1000 : Math.Max(100, coolDown), circle.realCoolDownReductions[world.Computer.id]);
    }

    /// <summary>
    /// The dead soldier stays in the circle to show which queries skip it: the fighter, player and
    /// hostile lists do, whereas ThingsOfTypeCount still counts it and gives 2.
    /// </summary>
    [Fact]
    public void QueriesByPlayer()
    {
        var world = WorldFixture.Row3();
        var circle = world[1];
        var soldier = world.Add(world.soldier, world.Human, circle);
        var worker = world.Add(world.worker, world.Human, circle);
        var dead = world.Add(world.soldier, world.Human, circle);
        dead.hasBeenDestroyed = 1;
        world.content.thingTypes[world.mine.id].isDropOff = 1;
        var store = world.Add(world.mine, world.Human, circle);

        Assert.Equal([soldier], circle.PlayerThingsInCircleFighters(world.Human));
        Assert.Equal([soldier, worker, store], circle.PlayerThingsInCircle(world.Human));
        Assert.Equal([soldier, worker, store], circle.HostileToPlayerThings(world.Computer));
        Assert.Empty(circle.HostileToPlayerThings(world.Human));
        Assert.Equal(1, circle.ContainsPlayerDropOff(world.Human));
        Assert.Equal(0, circle.ContainsPlayerDropOff(world.Computer));
        Assert.Equal(1, circle.ContainsHostilesToPlayer(world.Computer));
        Assert.Equal(1, circle.HasPlayersThings(world.Human));
        Assert.Equal(0, circle.HasPlayersThings(world.Computer));
        Assert.Equal(0, circle.HasNoHostiles(world.Computer));
        Assert.Equal(1, world[0].HasNoHostiles(world.Computer));
        // world[0] is empty, but its neighbour world[1] holds Human things, so only the query that
        // includes connected circles finds hostiles.
        Assert.Equal(0, world[0].HasNoHostilesAlsoInConnectedCircles(world.Computer));
        Assert.Equal(2, circle.ThingsOfTypeCount(world.soldier));

        world.soldier.isDummy = 1;
        world.worker.isDummy = 1;
        world.mine.isDummy = 1;
        Assert.Equal(0, circle.ContainsHostilesToPlayer(world.Computer));
    }

    /// <summary>
    /// Each pick draws a number for both connections although only one neighbour qualifies, so two
    /// picks make 2 * 2 = 4 draws. Drawing for matching neighbours only would change the random
    /// sequence that follows.
    /// </summary>
    [Fact]
    public void ConnectedCirclePicksDrawOncePerConnection()
    {
        var world = WorldFixture.Row3();
        var middle = world[1];
        world[0].hasEverBeenDiscovered = 1;
        world[2].hasEverBeenDiscovered = 1;
        // Giving world[2] to Human makes it the hostile neighbour, while world[0] keeps its
        // starting owner and is the friendly one.
        world[2].owner = world.Human;
        world.general.rnd = new RandomMT(9);

        Assert.Same(world[2], middle.ConnectedHostileEverDiscoveredCircleRandomDeterministic());
        Assert.Same(world[0], middle.ConnectedFriendlyEverDiscoveredCircleRandomDeterministic());
        Assert.Equal([world[0], world[2]], middle.connectedCircles); // the circle's own list keeps its order

        var reference = new RandomMT(9);
        for (var i = 0; i < 4; i++)
        {
            reference.RandomInt();
        }

        Assert.Equal(reference.RandomInt(), world.general.rnd.RandomInt());
        world[2].hasEverBeenDiscovered = 0;
        Assert.Null(middle.ConnectedHostileEverDiscoveredCircleRandomDeterministic());
    }
}
