/*
 * Checks the bookkeeping around a thing's life: the factory enters it in the lists of its circle,
 * its owner and the world and in the owner's counts per kind, and DestroySimple takes it out
 * again. Further cases cover wall points, fixed owners, capture, loading a save and refused
 * creations. The final test tears the whole world down. Ids start at 2 because the rig's last
 * assigned id is 1.
 */
using Glades.Core;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.World.Factory;

public class CreateThingTests
{
    [Fact]
    public void ANewThingJoinsEveryList()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        var t = rig.Create(w.soldier, w.Computer, w[1]);

        Assert.Equal([t], w[1].things);
        Assert.Equal([t], rig.General.allThings);
        Assert.Equal([t], w.Computer.things);
        // The counts are lists indexed by kind id: things owned now, things ever created, and a
        // flag that the kind has been built.
        Assert.Equal((1, 1, 1), (w.Computer.thingsOfType[w.soldier.id], w.Computer.thingsOfTypeCreatedEver[w.soldier.id], w.Computer.thingTypeHasBeenBuilt[w.soldier.id]));
        // Each player has its own view of a circle, so one soldier is listed as own for its owner
        // and as fightable and hostile for the human.
        Assert.Contains(t, w[1].PlayerLists(w.Computer)!.ourThings);
        Assert.Contains(t, w[1].PlayerLists(w.Human)!.fightableThings);
        Assert.Contains(t, w[1].PlayerLists(w.Human)!.hostileThings);
        // Nobody is given the circle beforehand; making the soldier there hands it to the
        // soldier's owner.
        Assert.Same(w.Computer, w[1].owner);
        Assert.Same(w[1], t.circle);
    }

    [Fact]
    public void AThingDiesOutOfEveryListButTheDestroyQueue()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        var wallPoint = w[1].wallPoints[0];
        var t = rig.factory.CreateThing(0, 0, w.wall, w[1], w.Computer, wallPoint, 1, 0, 0, 0)!;
        wallPoint.thing = t;
        // A second thing stays alive, so the lists must lose exactly the destroyed one and not
        // simply be cleared.
        var stays = rig.Create(w.soldier, w.Computer, w[1]);

        // The first argument is the player credited with the kill; the 1 makes the thing die even
        // if it has extra lives.
        t.DestroySimple(w.Human, 1);
        // Dying twice must have no further effect: the kill count stays at 1 and the destroy queue
        // holds the thing once.
        t.DestroySimple(w.Human, 1);

        Assert.Equal([stays], w[1].things);
        Assert.Equal([stays], rig.General.allThings);
        Assert.Equal([stays], w.Computer.things);
        Assert.DoesNotContain(t, w[1].PlayerLists(w.Computer)!.ourThings);
        Assert.DoesNotContain(t, w[1].PlayerLists(w.Human)!.fightableThings);
        Assert.DoesNotContain(t, w[1].PlayerLists(w.Human)!.hostileThings);
        Assert.Equal(0, w.Computer.thingsOfType[w.wall.id]);
        Assert.Equal(1, w.Human.thingsOfTypeFraggedEver[w.wall.id]);
        Assert.Null(wallPoint.thing);
        Assert.Equal([t], rig.General.destroyThings);
        Assert.Equal(1, t.hasBeenDestroyed);
    }

    [Fact]
    public void AnExtraLifeIsUsedInsteadOfDyingUnlessIgnored()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        var t = rig.Create(w.soldier, w.Human, w[0]);
        t.extraLives = 1;
        // Low health shows that spending the extra life also restores hp to hpMax.
        t.hp = 3;

        t.DestroySimple(null, 0);
        Assert.Equal((0, 0, t.hpMax), (t.hasBeenDestroyed, t.extraLives, t.hp));
        Assert.Contains(t, rig.General.allThings);

        t.extraLives = 1;
        t.DestroySimple(null, 1);
        // When extra lives are ignored the life is not spent either: the count is still 1 on the
        // destroyed thing.
        Assert.Equal((1, 1), (t.hasBeenDestroyed, t.extraLives));
    }

    /// <summary>Any kind made on a wall point stands there; only a wall keeps the wall point and takes its place on it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAWallKeepsTheWallPointItIsMadeOn(bool isWall)
    {
        var rig = new FactoryRig();
        var w = rig.world;
        var wallPoint = w[0].wallPoints[2];
        // The position 123, 456 differs from the wall point's, so the check below fails if the
        // requested position is used.
        var t = rig.factory.CreateThing(123, 456, isWall ? w.wall : w.soldier, w[0], w.Human, wallPoint, 1, 0, 0, 0)!;

        Assert.Equal((wallPoint.currentPos.x, wallPoint.currentPos.y), (t.currentPos.x, t.currentPos.y));
        Assert.Equal(isWall ? wallPoint : null, t.wallPoint);
        Assert.Equal(isWall ? t : null, wallPoint.thing);
    }

    [Fact]
    public void OnAWallPointTheThingStandsThereWhateverThePosition()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        var wallPoint = w[0].wallPoints[1];
        var t = rig.factory.CreateThing(123, 456, w.wall, w[0], w.Human, wallPoint, 1, 0, 0, 0)!;

        Assert.Equal((wallPoint.currentPos.x, wallPoint.currentPos.y), (t.currentPos.x, t.currentPos.y));
        Assert.Same(wallPoint, t.wallPoint);
    }

    [Fact]
    public void WhileASaveLoadsNothingCountsAsCreatedButEveryListTakesTheThing()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        // Set before the creation, because the factory checks it while registering: the count of
        // owned things rises to 1 and the count of things ever created stays at 0.
        rig.General.loadingIsInProgress = 1;
        var t = rig.Create(w.soldier, w.Human, w[0]);

        Assert.Equal((0, 1), (w.Human.thingsOfTypeCreatedEver[w.soldier.id], w.Human.thingsOfType[w.soldier.id]));
        Assert.Contains(t, w[0].things);
        Assert.Contains(t, rig.General.allThings);
        Assert.Contains(t, w.Human.things);
    }

    [Fact]
    public void AKindWithAFixedOwnerIsRegisteredWithThatOwnerOnly()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        // alwaysForOwner holds a player slot and overrides the player passed to the factory.
        var relic = rig.Kind("relic", k => (k.alwaysForOwner, k.canBeAttacked) = (Player.Kingdom, 1));

        var t = rig.Create(relic, w.Human, w[0]);

        // The fixed owner lists and counts it; the player it was made for counts it as created.
        Assert.Same(w.Kingdom, t.player);
        Assert.Equal([t], w.Kingdom.things);
        Assert.Empty(w.Human.things);
        Assert.Equal((1, 0), (w.Kingdom.thingsOfType[relic.id], w.Kingdom.thingsOfTypeCreatedEver[relic.id]));
        Assert.Equal((0, 1), (w.Human.thingsOfType[relic.id], w.Human.thingsOfTypeCreatedEver[relic.id]));
        Assert.Contains(t, w[0].PlayerLists(w.Kingdom)!.ourThings);
        Assert.Contains(t, w[0].PlayerLists(w.Human)!.fightableThings);

        // The removal has to go by the thing's actual owner, the Kingdom; going by the player it
        // was made for would leave the Kingdom's count at 1.
        t.DestroySimple(null, 1);
        Assert.Empty(w.Kingdom.things);
        Assert.Equal(0, w.Kingdom.thingsOfType[relic.id]);
    }

    [Fact]
    public void ATakenThingsKindCountMovesWithItToTheNewOwner()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        // Starts with the Monsters, so their count is 1 before the capture and must drop when the
        // owner changes.
        var mine = rig.Create(w.mine, w.Monsters, w[0]);
        Assert.Equal(1, w.Monsters.thingsOfType[w.mine.id]);

        // The soldier takes the circle, which only the capturable mine held.
        rig.Create(w.soldier, w.Human, w[0]);
        Assert.Same(w.Human, mine.player);
        Assert.Equal((0, 1), (w.Monsters.thingsOfType[w.mine.id], w.Human.thingsOfType[w.mine.id]));

        // The loss is charged to the new owner, whose count goes from 1 to 0, while the Monsters
        // stay at 0 and do not fall to -1.
        mine.DestroySimple(null, 1);
        Assert.Equal((0, 0), (w.Monsters.thingsOfType[w.mine.id], w.Human.thingsOfType[w.mine.id]));
        Assert.DoesNotContain(mine, w.Human.things);
    }

    /// <summary>
    /// The first value names the argument that is passed as null, the second the warning it must
    /// cause.
    /// </summary>
    public static TheoryData<string, string> RefusalCases => new()
    {
        { "kind", "Trying to create thing with type null!" },
        { "player", "Gen map create thing player = null" },
        { "circle", "Gen map create thing circle = null" },
    };

    [Theory]
    [MemberData(nameof(RefusalCases))]
    public void AThingWithoutKindOwnerOrCircleIsRefusedBeforeAnyDraw(string missing, string warning)
    {
        var rig = new FactoryRig();
        var w = rig.world;
        // A refusal must not advance the random sequence, or later results from the same seed
        // would change.
        var draws = rig.General.rnd.drawCount;
        using var cap = Log.Capture();

        var t = rig.factory.CreateThing(
            0, 0, missing == "kind" ? null : w.soldier, missing == "circle" ? null : w[0], missing == "player" ? null : w.Human, null, 1, 0, 0, 0);

        Assert.Null(t);
        Assert.Contains(warning, cap.Warnings);
        Assert.Equal(draws, rig.General.rnd.drawCount);
        // No id is spent, so the next thing made would still get 2.
        Assert.Equal(1, rig.General.lastAssignedThingPermaId);
        Assert.Empty(rig.General.allThings);
        Assert.Empty(w[0].things);
        Assert.Empty(w.Human.things);
    }

    [Fact]
    public void AKindOutsideThePlayersCountsIsLoggedAndStillCreated()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        // Id 99 lies beyond the player's count lists, so the kind cannot be counted. The factory
        // has to log that instead of failing on the index.
        var stray = new Glades.Content.ThingType(99, Glades.Content.ThingTypeDefaults.WithoutLooks) { name = "stray" };
        using var cap = Log.Capture();

        var t = rig.Create(stray, w.Human, w[0]);

        Assert.Contains("generatemap, creatething: tthingType.id: 99 count: " + w.Human.thingsOfTypeCreatedEver.Count, cap.Warnings);
        Assert.Contains(t, w.Human.things);
        Assert.Contains(t, rig.General.allThings);
    }

    [Fact]
    public void TearDownEmptiesTheWorldAndLeavesHeldThingsDestroyed()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        var t = rig.Create(w.soldier, w.Human, w[0]);
        rig.Create(w.worker, w.Computer, w[2]);

        rig.factory.RemoveAllGameObjects();

        Assert.Empty(rig.General.allThings);
        Assert.Empty(rig.General.circles);
        Assert.Empty(rig.General.connections);
        Assert.Equal(1, t.hasBeenDestroyed);
        // Tear-down empties the world's lists but not the player's own, so a reference kept there
        // has to be judged by hasBeenDestroyed.
        Assert.Contains(t, w.Human.things);
    }
}
