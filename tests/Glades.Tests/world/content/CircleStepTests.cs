/*
 * Checks what a circle does over time and when it changes hands: respawning, sharing its unspent
 * budget, giving a new owner its starting things and building walls. The step tests set a circle
 * up and call rig.Step, which advances it by 1000 ms and returns how many things were made. The
 * tests of new owners call CheckToCreateAutoSpawnThing and read the requests it leaves on General,
 * since nothing is built at that moment. The wall test calls its method directly and finds the
 * walls already standing.
 */
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.World;
using Xunit;

namespace Glades.Tests.World.Content;

public class CircleStepTests
{
    [Fact]
    public void RespawnAsksForOneThingEachTimeTheCountdownRunsOutAndStandsAtTheMaximum()
    {
        using var cap = Log.Capture();
        var rig = new ContentRig();
        var circle = rig[1];
        circle.Discover(0);
        // The copy made by ToList is needed because destroying a tree takes it out of the list
        // being walked.
        foreach (var t in circle.things.Where(t => t.thingType == rig.tree).ToList())
        {
            t.DestroySimple(null, 1);
        }

        // Checks come at 1000 ms and then every 2000 ms; each takes 2000 from the tree's 3000 ms
        // countdown, so one tree is asked for at every second check and made at the same refresh.
        var asked = new List<int>();
        for (var ms = 1000; ms <= 16000; ms += 1000)
        {
            var n = rig.Step(circle);
            Assert.InRange(n, 0, 1);
            if (n == 1)
            {
                asked.Add(ms);
            }
        }

        // The countdown goes from 3000 to 1000 at the first check and below zero at 3000 ms, then
        // restarts. The same happens at 7000 and 11000, and after that the three trees are back.
        Assert.Equal(new[] { 3000, 7000, 11000 }, asked);
        Assert.Equal(3, circle.ThingsOfTypeCount(rig.tree));
        Assert.All(circle.things.Where(t => t.thingType == rig.tree), t => Assert.Same(rig.world.Monsters, t.player));
        // With the maximum reached the countdown rests at its full delay, so a tree lost later is
        // not replaced at once.
        Assert.Equal(rig.tree.reSpawnDelay, circle.thingsToSpawnCooldowns[rig.tree.id]);
        Assert.Equal(1, circle.maxThingsToSpawn[rig.wolf.id]);
    }

    [Fact]
    public void StepSharesTheBudgetWithTheOwnersThingsThatCanLevelUp()
    {
        using var cap = Log.Capture();
        var rig = new ContentRig();
        var circle = rig[1];
        var kingdom = rig.world.Kingdom;
        // The kingdom must own the circle first, because the budget goes to things of the owner.
        circle.RefreshOwnerAndTheAIValue(kingdom);
        var next = rig.catalogue[60];
        next.aiValue = 70;
        // A next level is what makes a thing able to receive a share, and the two units added here
        // both have one.
        rig.catalogue[61].nextLevelThingType = next;
        rig.world.Add(rig.catalogue[61], kingdom, circle);
        rig.world.Add(rig.catalogue[61], kingdom, circle);
        circle.unsharedAiValueBudget = 120;

        rig.Step(circle);

        // Grants at budgets 120, 70 and 20, 50 each; the experience itself is the things' to take.
        Assert.Equal((-30, 1), (circle.unsharedAiValueBudget, circle.aiValueBudgetSharingRoundsDone));
        // A budget at or below zero is not shared, so the second step neither grants anything nor
        // counts another round.
        rig.Step(circle);
        Assert.Equal((-30, 1), (circle.unsharedAiValueBudget, circle.aiValueBudgetSharingRoundsDone));
    }

    [Fact]
    public void WithoutThingsToLevelTheBudgetWaitsSevenRoundsThenGoesOutHalvedAsOneLifeEach()
    {
        using var cap = Log.Capture();
        var rig = new ContentRig();
        var circle = rig[1];
        var kingdom = rig.world.Kingdom;
        circle.RefreshOwnerAndTheAIValue(kingdom);
        var strong = rig.catalogue[62];
        strong.aiValue = 50;
        var a = rig.world.Add(strong, kingdom, circle);
        var b = rig.world.Add(strong, kingdom, circle);
        var c = rig.world.Add(strong, kingdom, circle);
        var weak = rig.world.Add(rig.catalogue[63], kingdom, circle);
        var monster = rig.world.Add(strong, rig.world.Monsters, circle);
        circle.unsharedAiValueBudget = 300;
        // Starting from one finished round, the six steps below bring the count to seven while the
        // budget stays whole.
        circle.aiValueBudgetSharingRoundsDone = 1;

        for (var i = 0; i < 6; i++)
        {
            rig.Step(circle);
        }

        Assert.Equal((300, 7), (circle.unsharedAiValueBudget, circle.aiValueBudgetSharingRoundsDone));
        Assert.All(new[] { a, b, c }, t => Assert.Equal(0, t.extraLives));

        // The count has reached seven, so this step stops waiting, halves 300 to 150 and spends it
        // on extra lives.
        rig.Step(circle);

        // 150 pays three lives of 40 (150, 110, 70 are above the price; 30 is not).
        Assert.Equal(new[] { 1, 1, 1, 0, 0 }, new[] { a, b, c, weak, monster }.Select(t => t.extraLives));
        // The 30 left after three lives is dropped and not kept for later, and the round count
        // stays at seven.
        Assert.Equal((0, 7), (circle.unsharedAiValueBudget, circle.aiValueBudgetSharingRoundsDone));
    }

    /// <summary>
    /// The first row is the one refusal: a human who has not yet built this kind. One built earlier
    /// lifts it, and a player who is not human gets the thing regardless.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(0, 0, true)]
    public void HumanGetsANewCircleStorehouseOnlyOnceOneOfItsOwnHasExisted(int isHuman, int built, bool gets)
    {
        using var cap = Log.Capture();
        var rig = new ContentRig();
        var player = rig.world.Human;
        player.isHumanPlayer = isHuman;
        player.thingTypeHasBeenBuilt[2] = built;
        player.race = new Race(1, rig.world.content);
        player.race.newCircleThings.Add(new ThingPack(rig.catalogue[2], 1, 1));
        var draws = rig.General.rnd.drawCount;

        rig[1].CheckToCreateAutoSpawnThing(player);

        Assert.Equal(gets ? 1 : 0, rig.General.createThingRequests.Count(r => r.thingType == rig.catalogue[2] && r.player == player));
        // A pack with equal minimum and maximum has a fixed count, so it must not use up a random
        // number.
        Assert.Equal(draws, rig.General.rnd.drawCount);
        // The player is recorded as an owner even in the row where no thing is asked for.
        Assert.Equal(1, rig[1].hasBeenOwnedByPlayers[player.id]);
    }

    [Fact]
    public void NewCirclePacksAskForFromTheirMinimumToBelowTheirMaximumAndGiveHarvestablesToTheMonsters()
    {
        using var cap = Log.Capture();
        var counts = new HashSet<int>();
        // Thirty seeds are tried so that each possible count turns up, since a single seed would
        // show just one of them.
        for (var seed = 1u; seed <= 30; seed++)
        {
            var rig = new ContentRig();
            rig.General.rnd = new RandomMT(seed);
            var player = rig.world.Computer;
            player.race = new Race(1, rig.world.content);
            player.race.newCircleThings.Add(new ThingPack(rig.catalogue[50], 1, 3));
            player.race.newCircleThings.Add(new ThingPack(rig.tree, 2, 2));

            rig[1].CheckToCreateAutoSpawnThing(player);

            var requests = rig.General.createThingRequests;
            counts.Add(requests.Count(r => r.thingType == rig.catalogue[50] && r.player == player));
            // The pack from 2 to 2 still gives two, although a maximum above the minimum is not
            // itself reached. Trees go to the monsters and not to the new owner.
            Assert.Equal(2, requests.Count(r => r.thingType == rig.tree && r.player == rig.world.Monsters));
            Assert.All(requests, r => Assert.Equal((rig[1].currentPos.x, rig[1].currentPos.y), (r.xx, r.yy)));
        }

        // A pack from 1 to 3 asks for one or two things, so the maximum is exclusive.
        Assert.Equal(new[] { 1, 2 }, counts.Order());
    }

    [Fact]
    public void NewCirclePacksSkipLandKindsOnWaterlessTerrainsOnlyWhenTheyCannotWalkOnGround()
    {
        using var cap = Log.Capture();
        var rig = new ContentRig();
        var player = rig.world.Computer;
        var boat = rig.catalogue[51];
        // Without ground walking the kind has no use for a circle on grass, so its pack is passed
        // over there.
        boat.groundWalkingType = 0;
        player.race = new Race(1, rig.world.content);
        player.race.newCircleThings.Add(new ThingPack(boat, 1, 1));

        rig[1].CheckToCreateAutoSpawnThing(player);
        Assert.Empty(rig.General.createThingRequests);

        // Changing the terrain to water is the single difference between the two calls, so it
        // alone explains the request.
        rig[1].terrainType = rig.world.water;
        rig[1].CheckToCreateAutoSpawnThing(player);
        Assert.Single(rig.General.createThingRequests);
    }

    [Fact]
    public void NewCircleThingsWithoutAPlayerOrWhileLoadingMakeNothing()
    {
        using var cap = Log.Capture();
        var rig = new ContentRig();

        rig[1].CheckToCreateAutoSpawnThing(null);
        Assert.Equal(["Checktocreatautospawn: receivingplayer null!"], cap.Warnings);

        rig.General.loadingIsInProgress = 1;
        rig[1].CheckToCreateAutoSpawnThing(rig.world.Human);
        // While loading, the method returns before it records the owner, so restored ownership is
        // not changed by it.
        Assert.Equal(0, rig[1].hasBeenOwnedByPlayers[rig.world.Human.id]);
    }

    [Fact]
    public void WallsReplaceWeakerWallsAndKeepStrongerOnesTwoDrawsPerNewWall()
    {
        using var cap = Log.Capture();
        var rig = new ContentRig();
        var circle = rig[1];
        var wall = rig.catalogue[GarrisonRecipe.WoodenWallId];
        var weakKind = rig.catalogue[70];
        weakKind.isWall = 1;
        weakKind.aiValue = 5;
        var strongKind = rig.catalogue[71];
        strongKind.isWall = 1;
        strongKind.aiValue = 50;
        var weak = rig.world.Add(weakKind, rig.world.Kingdom, circle);
        var strong = rig.world.Add(strongKind, rig.world.Kingdom, circle);
        // The method compares a new wall with the thing stored at each wall point, so both old
        // walls must be linked here as well as added to the circle.
        circle.wallPoints[0].thing = weak;
        circle.wallPoints[1].thing = strong;

        // The new walls belong to the player whose id is passed in, even though the old ones are
        // the kingdom's.
        circle.CreateWallsAndReplaceLowerValueWalls(rig.world.Bandits.id, wall);

        Assert.True(weak.IsDestroyed);
        Assert.False(strong.IsDestroyed);
        var made = circle.things.Where(t => t.thingType == wall).ToList();
        // Four points less the one held by the stronger wall leave three new walls, made in the
        // order of the points 0, 2 and 3.
        Assert.Equal(3, made.Count);
        Assert.Equal(
            new[] { 0, 2, 3 }.Select(d => (circle.wallPoints[d].currentPos.x, circle.wallPoints[d].currentPos.y)),
            made.Select(t => (t.currentPos.x, t.currentPos.y)));
        Assert.All(made, t => Assert.Same(rig.world.Bandits, t.player));
    }
}
