/*
 * Exercises what discovering a circle creates and changes: natural content, props, a garrison with
 * a new owner, the boss, and the timer that hides the circle again. A test builds a ContentRig
 * with a row of connected circles, adjusts terrain, difficulty or players, and then triggers
 * discovery by calling Discover, by creating a thing of a discovering player or through
 * DiscoverAll. It then reads the results from the circle's own fields. Adjustments must come
 * before the discovery, because content is made once and a later discovery does not make it again.
 * The last tests step the circle to follow its hide timer.
 */
using Glades.Core;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.World.Content;

public class CircleDiscoveryTests
{
    [Fact]
    public void DiscoveryGivesTheSameContentAndDrawsWhetherTheCircleBecomesVisibleOrNot()
    {
        using var cap = Log.Capture();
        var shown = new ContentRig();
        var hidden = new ContentRig();

        // The two rigs are built alike, so the argument of Discover is the one difference between
        // them. Content that depended on visibility would make the lists or the generators differ
        // below.
        shown[1].Discover(1);
        hidden[1].Discover(0);

        Assert.NotEmpty(shown[1].things);
        Assert.NotEmpty(shown[1].props);
        Assert.Equal(ContentRig.Things(shown[1]), ContentRig.Things(hidden[1]));
        Assert.Equal(ContentRig.Props(shown[1]), ContentRig.Props(hidden[1]));
        // Comparing the count of draws and the next value together shows that both generators
        // stand at the same point, so later random events stay in step too.
        Assert.Equal((shown.General.rnd.drawCount, shown.General.rnd.next), (hidden.General.rnd.drawCount, hidden.General.rnd.next));
        // A shown circle starts its hide timer at 10000, while the hidden one keeps -999, the
        // value the timer also has after a circle has been hidden.
        Assert.Equal((1, 1, 1, 10000), (shown[1].contentIsCreated, shown[1].isVisible, shown[1].hasEverBeenDiscovered, shown[1].reUnDiscoverTimer));
        Assert.Equal((1, 0, 0, -999), (hidden[1].contentIsCreated, hidden[1].isVisible, hidden[1].hasEverBeenDiscovered, hidden[1].reUnDiscoverTimer));

        // A later discovery that shows the circle only shows it: no draw, no thing, no prop.
        var draws = hidden.General.rnd.drawCount;
        hidden[1].Discover(1);
        Assert.Equal(draws, hidden.General.rnd.drawCount);
        // Once the hidden circle is shown, the digests of both matches must agree, so the order of
        // creating and showing leaves no trace in the digested state.
        Assert.Equal(StateDigest.Compute(shown.General), StateDigest.Compute(hidden.General));
    }

    [Fact]
    public void OnlyTheCirclesOwnNaturalContentCountsTowardRespawn()
    {
        using var cap = Log.Capture();
        var rig = new ContentRig();
        var circle = rig[1];
        // The visitor has to stand in the circle before Discover. It then shows that the respawn
        // maximum comes from what the natural content made and not from a count of the things
        // present.
        var visitor = rig.world.Add(rig.wolf, rig.world.Human, circle);

        circle.Discover(0);

        // The human's wolf walked in before the discovery; the natural content made one wolf and three trees.
        Assert.Equal(2, circle.things.Count(t => t.thingType == rig.wolf));
        Assert.Equal(1, circle.maxThingsToSpawn[rig.wolf.id]);
        Assert.Equal(3, circle.maxThingsToSpawn[rig.tree.id]);
        // The sum equals one wolf plus three trees, so neither the visitor nor the garrison's
        // units have added to the maximums.
        Assert.Equal(4, circle.maxThingsToSpawn.Sum());
        Assert.Contains(visitor, circle.things);
        Assert.Contains(circle.things, t => t.player == circle.owner && circle.owner!.id is >= 1 and <= 3);
    }

    [Fact]
    public void GarrisonBudgetIsTheCircleDifficultyAndItsRestIsSharedAfterTheNaturalContent()
    {
        using var cap = Log.Capture();
        var rig = new ContentRig(difficulty: 1000);
        var circle = rig[1];

        circle.Discover(0);

        var faction = circle.owner!;
        Assert.InRange(faction.id, 1, 3);
        // With 20 such units at 10 each, 200 of the 1000 is spent and 800 is left, so the unshared
        // budget expected below is 800 * 9 / 10 = 720.
        var garrison = circle.things.Count(t => t.player == faction && t.thingType!.isWall <= 0);
        Assert.InRange(garrison, 8, 60);

        // The natural content shares 9/10 of the 980 left after the wolf, then the garrison 9/10 of
        // what is left of its own 1000 (walls cost nothing); nobody can level up, so the last share
        // stays unshared, and each share counts one round.
        Assert.Equal((1000 - (10 * garrison)) * 9 / 10, circle.unsharedAiValueBudget);
        Assert.Equal(2, circle.aiValueBudgetSharingRoundsDone);
    }

    [Fact]
    public void AGarrisonThatDiscoversItsOwnCircleWhileItIsMadeCreatesTheContentOnce()
    {
        using var cap = Log.Capture();
        var rig = new ContentRig();
        var kingdom = rig.world.Kingdom;
        // With this flag the kingdom's own things discover circles, so making its garrison calls
        // back into the discovery that is still running.
        kingdom.canDiscover = 1;
        kingdom.race = new Glades.Core.Race(1, rig.world.content);
        kingdom.race.newCircleThings.Add(new Glades.Content.ThingPack(rig.catalogue[Glades.World.GarrisonRecipe.WoodenWallId], 1, 1));
        // Players 2 and 3 are ruled out by an unreachable minimum distance, which leaves the
        // kingdom to take the circle whatever is drawn.
        rig.world.general.players[2].minSpawnDistanceFromStart = int.MaxValue;
        rig.world.general.players[3].minSpawnDistanceFromStart = int.MaxValue;
        var circle = rig[1];

        // Taking the circle gives the kingdom its walls, and each wall discovers the circle it stands in.
        circle.Discover(0);

        Assert.Same(kingdom, circle.owner);
        Assert.Equal(4, circle.things.Count(t => t.thingType!.isWall > 0 && t.player == kingdom));
        // If the nested discovery made the content again, there would be more than three trees and
        // one wolf here, and the maximums checked next would have grown with them.
        Assert.Equal((3, 1), (circle.ThingsOfTypeCount(rig.tree), circle.ThingsOfTypeCount(rig.wolf)));
        Assert.Equal((3, 1), (circle.maxThingsToSpawn[rig.tree.id], circle.maxThingsToSpawn[rig.wolf.id]));
        Assert.Equal(1, circle.propsAreCreated);
    }

    [Fact]
    public void DistanceToTheNearestActiveStartSkipsSlotsWithoutOne()
    {
        using var cap = Log.Capture();
        var rig = new ContentRig();
        var g = rig.General;
        rig.world.Computer.startCircle = null;

        // The computer's missing start is skipped with a warning, and the human's start, 11000
        // units away, still gives the distance.
        Assert.Equal(11000, g.DistanceToClosestHumanPlayerStartCircle(rig[1].currentPos));
        Assert.Equal(["Player 5 startcircle null, checkind distance to closet player start circle"], cap.Warnings);

        rig.world.Human.startCircle = null;
        // With no start circle left to measure, the result is the large number 9999999, so a
        // comparison against a minimum distance still passes.
        Assert.Equal(9999999, g.DistanceToClosestHumanPlayerStartCircle(rig[1].currentPos));
    }

    [Fact]
    public void GarrisonThatAffordsNothingStillTakesTheCircle()
    {
        using var cap = Log.Capture();
        // A budget of 5 is below the 10 that a garrison unit costs in the budget test, so no unit
        // can be bought.
        var rig = new ContentRig(difficulty: 5);
        var circle = rig[1];

        circle.Discover(0);

        Assert.DoesNotContain(circle.things, t => t.player == rig.world.Kingdom);
        // Ownership does not depend on having bought anything: the faction takes the empty circle
        // and is also recorded among its past owners.
        Assert.Same(rig.world.Kingdom, circle.owner);
        Assert.Equal(1, circle.hasBeenOwnedByPlayers[rig.world.Kingdom.id]);
    }

    [Fact]
    public void TerrainWithoutGarrisonsGetsNaturalContentOnlyAndKeepsItsOwner()
    {
        using var cap = Log.Capture();
        var rig = new ContentRig();
        // This terrain flag decides whether a garrison may settle. Without one the circle keeps
        // the one wolf and three trees, four things in all, and the monsters stay the owner.
        rig.world.grass.canBeAiStart = 0;

        rig[1].Discover(0);

        Assert.Same(rig.world.Monsters, rig[1].owner);
        Assert.Equal(4, rig[1].things.Count);
        Assert.All(rig[1].things, t => Assert.Same(rig.world.Monsters, t.player));
    }

    [Fact]
    public void StartCircleOfADiscovererGetsNoGarrisonInTheFirstSecond()
    {
        using var cap = Log.Capture();
        var rig = new ContentRig();
        var start = rig[0];

        // The match clock is not moved forward before this call, so the garrison is left out of
        // the start circle while its content still counts as created.
        start.Discover(0);

        Assert.Same(rig.world.Monsters, start.owner);
        Assert.All(start.things, t => Assert.Same(rig.world.Monsters, t.player));
        Assert.Equal(1, start.contentIsCreated);
    }

    /// <summary>
    /// The second and third rows have the same time, so the level alone explains why one stays at
    /// 100 and the other grows by half to 150.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 100)]
    [InlineData(1600, 300000, 100)]
    [InlineData(2200, 300000, 150)]
    public void HarderLevelsGrowTheDifficultyWithMatchTime(int level, int time, int expected)
    {
        using var cap = Log.Capture();
        var rig = new ContentRig();
        rig.General.difficulty = level;
        rig.General.levelDuration = time;

        rig[1].Discover(0);

        Assert.Equal(expected, rig[1].difficulty);
    }

    [Fact]
    public void BossCircleGetsTheHuntsBossWithLivesByDifficultyAndTheMaximumCounts()
    {
        using var cap = Log.Capture();
        var rig = new ContentRig();
        var g = rig.General;
        var bossKind = rig.catalogue[150];
        bossKind.hp = 1000;
        g.selectedMonsterHuntType = new Glades.Content.MonsterHuntType(0, bossKind, 0, "hunt");
        g.difficulty = 2200;
        g.bossCircle = rig[2];
        // Lowering a minimum to 1 leaves room for a smaller count, so the full three trees at the
        // end show that the boss circle takes the maximum.
        rig.world.grass.thingTypeCountMin[0] = 1;

        rig[2].Discover(0);

        var boss = Assert.Single(rig[2].things, t => t.thingType == bossKind);
        // At difficulty 2200 the boss's 1000 hit points are doubled to 2000 and it gets one extra
        // life.
        Assert.Equal((1, 2000, 1), (boss.isBoss, boss.hpMax, boss.extraLives));

        // The owner at that moment is the garrison's faction, the kingdom in the boss circle.
        Assert.Same(rig.world.Kingdom, boss.player);
        Assert.Equal(3, rig[2].things.Count(t => t.thingType == rig.tree));
    }

    [Fact]
    public void BossCircleWithoutAHuntWarns()
    {
        using var cap = Log.Capture();
        var rig = new ContentRig();
        rig.General.bossCircle = rig[2];

        rig[2].Discover(0);

        // A missing hunt type is reported and the boss left out, but discovery still runs to its
        // end and marks the content as created.
        Assert.Contains("No monster to hunt!!!", cap.Warnings);
        Assert.Equal(1, rig[2].contentIsCreated);
    }

    [Fact]
    public void TerrainWhereEverybodySleepsPutsTheFightableContentToSleep()
    {
        using var cap = Log.Capture();
        var rig = new ContentRig();
        rig.world.grass.everyBodySleepsInitially = 1;
        // Making trees unattackable puts both cases into one circle: the wolf has to sleep and the
        // trees must stay awake.
        rig.tree.canBeAttacked = 0;

        rig[1].Discover(0);

        Assert.All(rig[1].things, t => Assert.Equal(t.thingType!.canBeAttacked > 0 ? 1 : 0, t.sleepingInitially));
        // The check above would also pass with no sleeping thing at all, so this one makes sure
        // that at least one exists.
        Assert.Contains(rig[1].things, t => t.sleepingInitially == 1);
    }

    [Fact]
    public void ThingOfADiscoveringPlayerDiscoversItsCircleAndTheConnectedOnesShownAsItsOwnerIs()
    {
        using var cap = Log.Capture();
        var rig = new ContentRig();
        rig.world.Computer.isVisible = 0;

        // The thing stands at the end of the row, so discovery reaches its own circle and the
        // neighbour 1, but not circle 0, two steps away. The owner is not visible, so both get
        // content without being shown.
        rig.Create(rig.catalogue[40], rig.world.Computer, rig[2]);

        Assert.Equal((0, 1, 1), (rig[0].contentIsCreated, rig[1].contentIsCreated, rig[2].contentIsCreated));
        Assert.Equal((0, 0), (rig[1].isVisible, rig[2].isVisible));

        // The middle circle connects to both ends, so a visible owner's thing here shows all
        // three, including the two whose content already exists.
        rig.Create(rig.catalogue[40], rig.world.Human, rig[1]);

        Assert.Equal((1, 1, 1), (rig[0].isVisible, rig[1].isVisible, rig[2].isVisible));
    }

    [Fact]
    public void DiscoverAllShowsEveryCircle()
    {
        using var cap = Log.Capture();
        var rig = new ContentRig();

        rig.General.DiscoverAll();

        Assert.All(rig.General.circles, c => Assert.Equal((1, 1, 1), (c.contentIsCreated, c.isVisible, c.propsAreCreated)));
    }

    [Fact]
    public void ShownCircleHidesAtTheFirstCheckWithoutAVisibleThingHereOrNextDoor()
    {
        using var cap = Log.Capture();
        var rig = new ContentRig();
        var circle = rig[2];
        circle.Discover(1);
        var scout = rig.world.Add(rig.catalogue[40], rig.world.Human, rig[1]);

        // The human's thing next door keeps the circle shown for another full period at each check.
        for (var i = 0; i < 20; i++)
        {
            // A step takes 1000 ms, so these twenty steps run the 10000 ms timer out twice, and it
            // restarts both times.
            rig.Step(circle);
        }

        Assert.Equal(1, circle.isVisible);
        // The loop ended exactly on a check, so the timer is full again and ten more steps bring
        // the first check without the scout.
        scout.DestroySimple(null, 1);
        for (var i = 0; i < 10; i++)
        {
            rig.Step(circle);
        }

        Assert.Equal((0, -999), (circle.isVisible, circle.reUnDiscoverTimer));
        // Hiding takes back the visibility but not the record that the circle was once discovered.
        Assert.Equal(1, circle.hasEverBeenDiscovered);
    }

    [Fact]
    public void APausedMatchStepsNoCircle()
    {
        using var cap = Log.Capture();
        var rig = new ContentRig();
        var circle = rig[1];
        circle.Discover(1);
        rig.General.isPaused = 1;

        rig.Step(circle);

        // Both timers keep the values they had after discovery, so a pause neither brings a check
        // nearer nor uses up visible time.
        Assert.Equal((1000, 10000), (circle.shortTimer, circle.reUnDiscoverTimer));
    }
}
