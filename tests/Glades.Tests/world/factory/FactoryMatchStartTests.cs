/*
 * Starts full matches with a real factory plugged into the map rig, so that map generation and the
 * creation of things run together. The tests compare the world's lists with those of circles and
 * players, repeat a seed to prove the start is deterministic, and restart on a smaller map to find
 * leftovers. The last one creates the whole catalogue for each player.
 */
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Tests.World.MapGen;
using Glades.World;
using Xunit;

namespace Glades.Tests.World.Factory;

/// <summary>Whole match starts with the packaged content, the map generated and furnished through the factory.</summary>
public class FactoryMatchStartTests
{
    private static (MapRig rig, GenerateMap factory) Rig(int mapSize = 3)
    {
        var rig = new MapRig(mapSize, GameMode.FullConquest);
        var factory = new GenerateMap();
        factory.Wire(rig.general);
        // Start reaches the factory through the services, so it has to be wired and set here
        // before any match begins.
        rig.general.services.generateMap = factory;
        return (rig, factory);
    }

    [Fact]
    public void StartingThingsAreRegisteredEverywhereWithIdsFromTwo()
    {
        var (rig, factory) = Rig();
        rig.Start(777);
        var g = rig.general;

        Assert.NotEmpty(g.allThings);
        // A starting thing discovers its circles while it is made, so the content of those circles
        // enters the list before it; every id is still given once, from 2 on.
        var ids = g.allThings.Select(t => t.permaId).Order().ToList();
        Assert.Equal(ids.Distinct(), ids);
        Assert.Equal(2, ids[0]);
        // The highest listed id may be below the counter, but never above it, or a later thing
        // could receive an id already in use.
        Assert.True(ids[^1] <= g.lastAssignedThingPermaId);
        foreach (var t in g.allThings)
        {
            Assert.Contains(t, t.circle!.things);
            Assert.Contains(t, t.player!.things);
            Assert.Contains(t, t.circle.PlayerLists(t.player)!.ourThings);
        }

        foreach (var p in g.players)
        {
            foreach (var kind in g.manageContent.thingTypes)
            {
                // Recounts the owner's list for each kind, zero counts included, so a thing that
                // changed hands without its count shows up here.
                Assert.Equal(p.things.Count(t => t.thingType == kind), p.thingsOfType[kind.id]);
            }
        }

        Assert.Equal((3, 3), (factory.mapWidth, factory.mapHeight));
    }

    [Fact]
    public void TheSameSeedGivesTheSameWorld()
    {
        var (first, _) = Rig();
        var (second, _) = Rig();
        first.Start(4321);
        second.Start(4321);

        // Two separate rigs are used, so nothing left over from a first start can make the dumps
        // agree.
        Assert.Equal(StateDigest.Dump(first.general), StateDigest.Dump(second.general));
    }

    [Fact]
    public void ANewMatchStartsFromAnEmptyWorld()
    {
        var (rig, _) = Rig(5);
        rig.Start(99);
        // Copied, because the restart empties the live lists and the old things and circles are
        // needed for comparison.
        var old = rig.general.allThings.ToList();
        var oldCircles = rig.general.circles.ToList();

        rig.general.mapSize = 2;
        rig.Start(100);
        var g = rig.general;

        Assert.All(old, t => Assert.Equal(1, t.hasBeenDestroyed));
        Assert.DoesNotContain(g.allThings, old.Contains);
        // The id counter starts over with each match, so the lowest id is 2 again and ids are
        // unique only within one match.
        Assert.Equal(2, g.allThings.Min(t => t.permaId));
        Assert.Equal(4, g.circles.Count);
        Assert.All(g.circles, c => Assert.DoesNotContain(c, oldCircles));

        // The cells just beyond the small map hold no circle of the large one.
        for (var i = 0; i <= g.mapSize; i++)
        {
            Assert.Null(g.circlesGrid[g.mapSize, i]);
            Assert.Null(g.circlesGrid[i, g.mapSize]);
        }
    }

    [Fact]
    public void EveryKindOfTheCatalogueCanBeCreatedForEveryPlayer()
    {
        var (rig, factory) = Rig();
        rig.Start(5);
        var g = rig.general;
        var circle = g.circles[0];
        using var cap = Log.Capture();

        foreach (var kind in g.manageContent.thingTypes.Where(k => !k.IsEmptySlot))
        {
            foreach (var player in g.players)
            {
                // Walls are made on a wall point, and for each player it is the same one; other
                // kinds are placed at the circle's position.
                var wallPoint = kind.isWall > 0 ? circle.wallPoints[0] : null;
                var t = factory.CreateThing(circle.currentPos.x, circle.currentPos.y, kind, circle, player, wallPoint, 1, 0, 0, 0);
                Assert.NotNull(t);
                // A thing may start below full health, but not under half. The separate test for
                // more than 0 matters for an hpMax of 1, where half rounds down to 0.
                Assert.True(t.hp > 0 && t.hp >= t.hpMax / 2, kind.name);
                Assert.Same(t.FixedOwnerOf(kind) ?? player, t.player);
            }
        }

        // Only errors count here; warnings logged along the way do not fail the test.
        Assert.Empty(cap.Errors);
    }
}
