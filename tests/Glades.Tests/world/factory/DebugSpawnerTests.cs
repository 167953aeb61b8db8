/*
 * Runs the factory's debug spawners against the loaded test catalogue on two connected circles.
 * One spawner takes its player and circle as arguments; the others work from the locally
 * controlled player and its start circle. The tests check which kinds are made, in which order,
 * for which owner and where, and that a missing circle or player yields nothing.
 */
using Glades.Platform;
using Glades.Tests.Catalogue;
using Glades.Tests.World.Fixtures;
using Glades.World;
using Xunit;

namespace Glades.Tests.World.Factory;

public class DebugSpawnerTests
{
    private static FactoryRig CatalogueRig(bool withStartCircle = true)
    {
        var rig = new FactoryRig(new WorldFixture(TestCatalogue.Loaded()).Grid(2, 1, (0, 1)));
        var w = rig.world;
        rig.General.locallyControlledPlayer = w.Human;
        if (withStartCircle)
        {
            // The start circle is the second one, so circle id 1 in the checks shows that a
            // spawner used it and not simply the first circle.
            w.Human.startCircle = w[1];
        }

        return rig;
    }

    [Fact]
    public void EveryCreatureIsOneThingOfEachKindInTableOrderWithDummiesForTheFirstSlot()
    {
        var rig = CatalogueRig();
        var w = rig.world;
        var kinds = w.content.thingTypes;
        // Leaves out empty slots, walls, spells and the kind named by SantaName; catalogue order
        // is kept because the result is compared as a sequence.
        var expected = kinds.Where(k => !k.IsEmptySlot && k.isWall <= 0 && k.name != GenerateMap.SantaName && k.isSpell <= 0).ToList();
        // Without a dummy kind in the catalogue the owner check below would pass without testing
        // the dummy rule.
        Assert.Contains(kinds, k => k.isDummy > 0);

        using (Log.Capture())
        {
            rig.factory.CreateEveryCreature(w.Computer, w[0]);
        }

        var made = rig.General.allThings;
        Assert.Equal(expected, made.Select(t => t.thingType));
        Assert.All(made, t => Assert.Same(w[0], t.circle));
        // The order matters: a fixed owner wins, then dummies go to the Monsters, and only the
        // remaining kinds go to the player passed in.
        Assert.All(made, t => Assert.Same(t.thingType!.alwaysForOwner >= 0 ? rig.General.players[t.thingType.alwaysForOwner] : t.thingType.isDummy > 0 ? w.Monsters : w.Computer, t.player));
    }

    [Fact]
    public void TheExtraAndTestableKindsGoToTheLocalStartCircleInIdOrder()
    {
        var rig = CatalogueRig();
        var w = rig.world;
        var kinds = w.content.thingTypes;

        rig.factory.CreateDLCCreatures();
        // Unlike the expected list for every creature, this one does not filter out spells.
        var dlc = GenerateMap.DlcKindIds.Where(id => !kinds[id].IsEmptySlot && kinds[id].isWall <= 0 && kinds[id].name != GenerateMap.SantaName);
        Assert.Equal(dlc, rig.General.allThings.Select(t => t.thingType!.id));
        Assert.All(rig.General.allThings, t => Assert.Same(w[1], t.circle));

        // The second spawner adds to the same world, so its things are those after this count.
        var before = rig.General.allThings.Count;
        rig.factory.CreateTestableCreatures();
        Assert.Equal([181, 182, 183, 184], rig.General.allThings.Skip(before).Select(t => t.thingType!.id));
        Assert.All(rig.General.allThings.Skip(before), t => Assert.Same(w.Human, t.player));
    }

    [Theory]
    [InlineData("horse archers", 55, 4)]
    [InlineData("super dummies", 134, 0)]
    [InlineData("dragons", 34, 4)]
    public void CountedSpawnersMakeThatManyOfTheirKind(string spawner, int kindId, int ownerSlot)
    {
        var rig = CatalogueRig();
        Spawn(rig.factory, spawner, 3);

        Assert.Equal(3, rig.General.allThings.Count);
        // The owner slot depends on the spawner: horse archers and dragons go to slot 4, super
        // dummies to slot 0.
        Assert.All(rig.General.allThings, t => Assert.Equal((kindId, ownerSlot, 1), (t.thingType!.id, t.player!.id, t.circle!.id)));
    }

    [Theory]
    [InlineData("horse archers", true)]
    [InlineData("super dummies", false)]
    [InlineData("dragons", false)]
    [InlineData("dlc", false)]
    [InlineData("testable", false)]
    public void WithoutAStartCircleNothingIsMade(string spawner, bool logsError)
    {
        var rig = CatalogueRig(withStartCircle: false);
        using var cap = Log.Capture();
        Spawn(rig.factory, spawner, 2);

        Assert.Empty(rig.General.allThings);
        // Only the horse archers report the missing circle; the other spawners return without
        // logging an error.
        Assert.Equal(logsError ? ["Circle c null"] : [], cap.Errors);
    }

    [Fact]
    public void EveryCreatureWithoutACircleOrPlayerMakesNothing()
    {
        var rig = CatalogueRig();
        using var cap = Log.Capture();
        rig.factory.CreateEveryCreature(rig.world.Human, null);
        rig.factory.CreateEveryCreature(null, rig.world[0]);
        Assert.Empty(rig.General.allThings);
    }

    private static void Spawn(GenerateMap factory, string spawner, int count)
    {
        switch (spawner)
        {
            case "horse archers": factory.CreateHorseArchers(count); break;
            case "super dummies": factory.CreateSuperDummy(count); break;
            case "dragons": factory.CreateDragons(count); break;
            case "dlc": factory.CreateDLCCreatures(); break;
            // An unknown name also ends up here, so a misspelt case would test this spawner. Like
            // the dlc case it ignores the count.
            default: factory.CreateTestableCreatures(); break;
        }
    }
}
