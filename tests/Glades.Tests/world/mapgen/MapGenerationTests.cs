/*
 * Generates maps from fixed seeds and checks the finished match state: recorded digests, start
 * corners, links, difficulty, the boss circle and the starting things. Most tests build a MapRig,
 * let Start run the match setup and then read the General it has filled. The tests of path
 * validation, linking and hand-made start packs skip Start and call MapGeneration step by step, so
 * they first create the players, and where links are made the reach, themselves.
 */
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.World;
using Xunit;

namespace Glades.Tests.World.MapGen;

public class MapGenerationTests
{
    /// <summary>
    /// Recorded maps. They change whenever generation (or anything it calls) draws differently,
    /// which breaks every network match and replay between builds: re-record them only on purpose,
    /// after such a change was meant. They are the digests the map dump prints for the same seed and size.
    /// </summary>
    [Theory]
    [InlineData(1u, 4, 0xa1474df7133cc546UL)]
    [InlineData(1u, 7, 0x2c970a90ace8a51eUL)]
    [InlineData(20251226u, 4, 0x0a801765635dd6f3UL)]
    [InlineData(20251226u, 7, 0xb3662121a4669a18UL)]
    public void GoldenMapsRepeat(uint seed, int size, ulong expected)
    {
        using var cap = Log.Capture();
        var hash = MapGenerationDigest.Hash(new MapRig(size, GameMode.MonsterHunt).Start(seed).general);
        // Compared as sixteen hex digits, so that a failure shows the digest in the form used for
        // the recorded values.
        Assert.Equal(expected.ToString("x16"), hash.ToString("x16"));
    }

    [Fact]
    public void TheFactoryAsTheMatchStartsMapServiceMakesTheRecordedMap()
    {
        using var cap = Log.Capture();
        var rig = new MapRig(4, GameMode.MonsterHunt);
        // Start generates through this service, so the swap has to come first. The rig's own
        // service runs a separate MapGeneration; here the GenerateMap itself must reach the same
        // digest as the recorded map for seed 1 and size 4.
        rig.general.services.generateMap = rig.world.factory;
        rig.Start(1);
        Assert.Equal("a1474df7133cc546", MapGenerationDigest.Hash(rig.general).ToString("x16"));
        Assert.Equal(4, rig.world.factory.mapWidth);
        // One more than the 11000 between neighbouring circles, so neighbours are within reach and
        // diagonals, about 15556 apart, are not.
        Assert.Equal(11001, rig.world.factory.maxDistanceBetweenConnectedCircles);
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(4, 1)]
    [InlineData(7, 0)]
    public void HumanStartsOnTheInsetCornersAndOthersOnExactCorners(int size, int isNetwork)
    {
        for (uint seed = 1; seed <= 12; seed++)
        {
            using var cap = Log.Capture();
            var rig = new MapRig(size, GameMode.VersusComputers, activePlayers: 4);
            // Set before Start, because the inset of the human's corner depends on it: size 4
            // gives 1 in a local game and 0 on the network.
            rig.general.isNetworkGame = isNetwork;
            var g = rig.Start(seed).general;
            var b = MapGenerationRules.StartCornerInset(size, isNetwork);
            var humanStart = g.players[4].startCircle!;
            Assert.Contains(Cell(humanStart, g), InsetCorners(size, b));
            var exact = InsetCorners(size, 0);
            for (var p = 5; p < 8; p++)
            {
                var start = g.players[p].startCircle;
                Assert.NotNull(start);
                Assert.Contains(Cell(start, g), exact);
                Assert.Equal(1000, start.richness);
                Assert.Equal(start.currentPos.x, g.startPositions[p].x);
            }

            // The corner the human's inset corner belongs to is never handed to another player.
            var humanCorner = exact[InsetCorners(size, b).IndexOf(Cell(humanStart, g))];
            // Both corner lists have the same order, so an index in one names the matching corner
            // in the other. On size 4 with inset 1, a human at (1, 2) has index 2, which keeps the
            // exact corner (0, 3) from the others.
            Assert.DoesNotContain(humanCorner, Enumerable.Range(5, 3).Select(p => Cell(g.players[p].startCircle!, g)));
        }
    }

    [Fact]
    public void EveryCircleIsLinkedAndDifficultyFollowsTheNearestStart()
    {
        using var cap = Log.Capture();
        var g = new MapRig(5, GameMode.FullConquest).Start(7).general;
        Assert.Equal(25, g.circles.Count);
        for (var i = 0; i < g.circles.Count; i++)
        {
            var c = g.circles[i];
            Assert.Equal(i, c.id);
            // Ids run along the second grid index first: on this map of five by five, circle 7
            // sits at [1, 2].
            Assert.Same(c, g.circlesGrid[i / 5, i % 5]);
            Assert.Equal(c.connections.Count, c.connectedCircles.Count);
            // Start circles are left out because they have values of their own, such as the
            // richness of 1000 checked above.
            if (g.IsAPlayersStartCircle(c) == 0)
            {
                // Players without a start circle, such as the passive factions, would give nothing
                // to measure from and are filtered out.
                var nearest = g.players.Where(p => p.startCircle != null).Min(p => V2Int.Distance(c.currentPos, p.startCircle!.currentPos));
                var d = MapGenerationRules.DifficultyForDistance(nearest, g.difficulty, 10000, 500, 100);
                Assert.Equal(d, c.difficulty);
                // Richness follows the difficulty but does not drop below 300: a difficulty of 164
                // gives 300, one of 596 gives 596.
                Assert.Equal(Math.Max(d, 300), c.richness);
                Assert.True(c.terrainType!.onlyBossCircles <= 0);
            }
        }

        foreach (var connection in g.connections)
        {
            // Exactly one grid pitch, so a link joins only circles that are direct neighbours in a
            // row or column.
            Assert.Equal(11000, V2Int.Distance(connection.circle1.currentPos, connection.circle2.currentPos));
        }

        // Ordering the two ids makes a link from 3 to 8 and one from 8 to 3 the same pair, so a
        // doubled link shows up as a smaller distinct count.
        Assert.Equal(g.connections.Count, g.connections.Select(c => (Math.Min(c.circle1.id, c.circle2.id), Math.Max(c.circle1.id, c.circle2.id))).Distinct().Count());
        Assert.Null(g.bossCircle);
    }

    [Fact]
    public void PathValidationFailsOnAnIsolatedCircleAndPassesOnceItIsLinked()
    {
        var rig = new MapRig(2, GameMode.FullConquest);
        var g = rig.general;
        g.CreatePlayers();
        var gen = rig.Generation;
        var terrain = rig.Content.terrainTypes[0];
        // The reach is normally set while a map is generated. As Start is not called here, it is
        // given by hand before links are made.
        gen.maxDistanceBetweenConnectedCircles = 11001;
        var a = gen.CreateCircle(0, 0, 0, terrain, 100, 300, 0);
        var b = gen.CreateCircle(1, 0, 11000, terrain, 100, 300, 0);
        var c = gen.CreateCircle(2, 11000, 0, terrain, 100, 300, 0);
        var d = gen.CreateCircle(3, 11000, 11000, terrain, 100, 300, 0);
        gen.CreateConnection(a, b, null, null);
        gen.CreateConnection(a, c, null, null);
        // Nothing leads to d yet. The order matters from here on: the links are handed to the
        // circles, the path search is reset, and only then is the map validated.
        gen.ConfigureConnectionsForAllCircles();
        g.aStar!.Reset();
        Assert.Equal(0, gen.ValidatePathing());

        gen.CreateConnection(b, d, null, null);
        // The first configuration has already given the circles their links, so these are cleared
        // before the whole set, now with b to d, is handed out again.
        foreach (var circle in g.circles)
        {
            circle.ClearConnections();
        }

        gen.ConfigureConnectionsForAllCircles();
        g.aStar.Reset();
        Assert.Equal(1, gen.ValidatePathing());
    }

    [Fact]
    public void ConnectionIsRefusedForTheSamePairInEitherOrderAndBeyondReach()
    {
        var rig = new MapRig(2, GameMode.FullConquest);
        rig.general.CreatePlayers();
        var gen = rig.Generation;
        gen.maxDistanceBetweenConnectedCircles = 11001;
        var t = rig.Content.terrainTypes[0];
        var a = gen.CreateCircle(0, 0, 0, t, 100, 300, 0);
        var b = gen.CreateCircle(1, 0, 11000, t, 100, 300, 0);
        var far = gen.CreateCircle(2, 11000, 11000, t, 100, 300, 0);
        Assert.Equal(1, gen.ValidForNewConnection(b, a));
        gen.CreateConnection(a, b, null, null);
        Assert.Equal(0, gen.ValidForNewConnection(b, a));
        Assert.Equal(0, gen.ValidForNewConnection(a, a));
        // The two are diagonal neighbours, about 15556 apart, which is beyond the reach of 11001.
        Assert.Equal(0, gen.ValidForNewConnection(a, far));
        Assert.Equal(1, gen.ConnectionsWithCircle(b));
    }

    [Fact]
    public void MonsterHuntPutsItsBossCircleOnItsTerrainAwayFromEveryStart()
    {
        var rig = new MapRig(4, GameMode.MonsterHunt);
        // A hunt terrain other than terrain 0 is wanted, because terrain 0 is also what an
        // ordinary circle can fall back to and would prove little. The index found here stays
        // valid for the rigs below, since they share one loaded content.
        var huntIndex = rig.Content.monsterHuntTypes.FindIndex(h => h.terrainType != null && h.terrainType.id != 0);
        Assert.True(huntIndex >= 0);
        for (uint seed = 1; seed <= 10; seed++)
        {
            using var cap = Log.Capture();
            var g = new MapRig(4, GameMode.MonsterHunt, huntIndex: huntIndex).Start(seed).general;
            var boss = g.bossCircle;
            Assert.NotNull(boss);
            Assert.Same(g.selectedMonsterHuntType!.terrainType, boss.terrainType);
            Assert.Equal(0, g.IsAPlayersStartCircle(boss));
            // The smallest boss distance for size 4, which is two pitches of 11000.
            Assert.True(V2Int.Distance(boss.currentPos, g.players[4].startCircle!.currentPos) >= 22000);
            Assert.Equal(300, boss.richness);
            // The boss difficulty does not depend on where the circle lies: it is worked out for a
            // fixed distance of 17600, which is 1.6 pitches, and then multiplied by 7.
            var expected = MapGenerationRules.DifficultyForDistance(17600, g.difficulty, 10000, 500, 100) * 7;
            Assert.Equal(expected, boss.difficulty);
        }
    }

    [Fact]
    public void BossNeverTakesAStartCircleWhenEveryCircleIsOne()
    {
        using var cap = Log.Capture();
        // Four active players on a map of two by two take every circle as a start, so the search
        // for a boss circle has to come up empty and the victory condition changes instead.
        var g = new MapRig(2, GameMode.MonsterHunt, activePlayers: 4).Start(3).general;
        Assert.Equal(4, g.circles.Count(c => g.IsAPlayersStartCircle(c) == 1));
        Assert.Null(g.bossCircle);
        Assert.Equal(1, g.victoryCondition);
        Assert.Contains("Failed to find circle for boss. Victory: total cleanup", cap.Warnings);
    }

    [Fact]
    public void StartPacksAndWallsAreMadeForEveryActivePlayer()
    {
        using var cap = Log.Capture();
        var rig = new MapRig(4, GameMode.FullConquest).Start(5);
        var g = rig.general;
        foreach (var p in new[] { g.players[4], g.players[5] })
        {
            var start = p.startCircle!;
            Assert.Same(p, start.owner);
            Assert.Contains("circle " + start.id + " player " + p.id + " kind 92", rig.world.walls);
            var made = start.things.Count(t => t.player == p);
            // Dummy packs are left out because their things go to the monsters and are not counted
            // for the player. The sum is only a lower bound, as a pack may make more than its
            // minimum.
            var min = p.race!.startThings.Where(s => s.thingType.isDummy <= 0).Sum(s => s.countMin) + p.race.startsWithRandomRecruitsCount;
            Assert.True(made >= min);
        }

        Assert.Same(g.locallyControlledPlayer!.startCircle, rig.world.cameraCircle);
    }

    [Fact]
    public void FixedPackMakesExactlyItsCountAndDummiesGoToTheMonsters()
    {
        using var cap = Log.Capture();
        var rig = new MapRig(2, GameMode.FullConquest);
        var g = rig.general;
        g.CreatePlayers();
        var worker = rig.Content.thingTypes.First(t => !t.IsEmptySlot && t.isDummy <= 0);
        var dummy = rig.Content.thingTypes.First(t => !t.IsEmptySlot && t.isDummy > 0);
        var race = new Race(99, rig.Content);
        // Equal minimum and maximum leave the count no room to vary, so exact numbers can be
        // asserted below.
        race.startThings.Add(new ThingPack(worker, 2, 2));
        race.startThings.Add(new ThingPack(dummy, 1, 1));
        var player = g.players[4];
        player.race = race;
        var circle = rig.Generation.CreateCircle(0, 0, 0, rig.Content.terrainTypes[0], 300, 300, 0);
        player.startCircle = circle;

        // Only the packs count here: the circle's own content is taken as made already.
        circle.contentIsCreated = 1;
        circle.propsAreCreated = 1;
        rig.Generation.CreateActivePlayersStartingThings(player, circle);

        Assert.Equal(2, circle.things.Count(t => t.thingType == worker && t.player == player));
        Assert.Single(circle.things, t => t.thingType == dummy && t.player == g.players[0]);
        Assert.Same(player, circle.owner);
        Assert.Equal(["circle 0 player 4 kind 92"], rig.world.walls);
    }

    [Fact]
    public void StartingThingsWithoutAPlayerMakeNothing()
    {
        var rig = new MapRig(2, GameMode.FullConquest);
        rig.general.CreatePlayers();
        var circle = rig.Generation.CreateCircle(0, 0, 0, rig.Content.terrainTypes[0], 300, 300, 0);
        using var cap = Log.Capture();
        rig.Generation.CreateActivePlayersStartingThings(null, circle);
        Assert.Empty(circle.things);
        Assert.Empty(rig.world.walls);
        Assert.Contains("Create active palyers start things player null!!!", cap.Warnings);
    }

    [Fact]
    public void SmallHuntTakesAnyCircleThatIsNoStartAsBossCircle()
    {
        // The minimum boss distance for size 2 is -1, so distance rules nothing out. With two
        // active players, two of the four circles remain to choose from.
        for (uint seed = 1; seed <= 10; seed++)
        {
            using var cap = Log.Capture();
            var g = new MapRig(2, GameMode.MonsterHunt).Start(seed).general;
            Assert.NotNull(g.bossCircle);
            Assert.Equal(0, g.IsAPlayersStartCircle(g.bossCircle));
            Assert.DoesNotContain("Failed to find circle for boss. Victory: total cleanup", cap.Warnings);
        }
    }

    /// <summary>
    /// Integer division by the pitch turns a position into grid indexes: with 11000, the point
    /// (22000, 11000) is cell (2, 1).
    /// </summary>
    private static (int, int) Cell(Circle c, General g) => (c.currentPos.x / g.CircleGridPitch, c.currentPos.y / g.CircleGridPitch);

    /// <summary>
    /// The order is the same for each inset, and callers match corners by index. Size 7 with inset
    /// 2 gives (2, 2), (4, 2), (2, 4) and (4, 4).
    /// </summary>
    private static List<(int, int)> InsetCorners(int n, int b) => [(b, b), (n - 1 - b, b), (b, n - 1 - b), (n - 1 - b, n - 1 - b)];
}
