/*
 * Follows a thing from gained experience to the successor that takes its place. GainXp destroys a
 * thing that has enough and leaves a creation request; the successor appears when Refresh carries
 * the requests out, and it takes over the surplus, the identity and the orders. Between the two
 * calls neither thing is alive, so the tests look for the successor after Refresh. Chain supplies
 * the kinds for each test, and the upgrade tests reach the same path through CarryOutUpgrades,
 * which pays with resources instead of experience.
 */
using Glades.Content;
using Glades.Core;
using Glades.Things;
using Glades.World;
using Xunit;

namespace Glades.Tests.Things.Growth;

public class LevelUpTests
{
    /// <summary>A rig with the chain squire → knight → lord → duke, 10 experience (10000 thousandths) a level, and no random traits.</summary>
    private static (ThingRig r, ThingType squire, ThingType knight, ThingType lord) Chain()
    {
        var r = new ThingRig();
        // Fills the services that some tests cast back to MatchWorld, to reach orders and
        // upgrades.
        MatchWorld.PlugInto(r.General);
        // Creation draws no traits while this is set, so a random trait cannot move the threshold
        // away from 10000.
        r.General.loadingIsInProgress = 1;
        // Kinds are built from the top down because each needs its successor at hand. The duke
        // gets no next level and ends the chain; tests reach it as lord.nextLevelThingType.
        var duke = r.rig.Kind("duke", k => (k.canBeAttacked, k.canAttack, k.isMobile) = (1, 1, 1));
        var lord = r.rig.Kind("lord", k => (k.canBeAttacked, k.canAttack, k.isMobile, k.nextLevelThingType, k.xpToNextLevel) = (1, 1, 1, duke, 10000));
        var knight = r.rig.Kind("knight", k => (k.canBeAttacked, k.canAttack, k.isMobile, k.nextLevelThingType, k.xpToNextLevel) = (1, 1, 1, lord, 10000));
        var squire = r.rig.Kind("squire", k => (k.canBeAttacked, k.canAttack, k.isMobile, k.nextLevelThingType, k.xpToNextLevel) = (1, 1, 1, knight, 10000));
        return (r, squire, knight, lord);
    }

    private static void Refresh(ThingRig r) => r.General.CarryOutCreationRequests(r.rig.factory);

    [Fact]
    public void SurplusExperienceCarriesOverAndTheChainGoesOnOneRefreshAfterEachLevel()
    {
        var (r, squire, knight, lord) = Chain();
        var w = r.World;
        var first = r.Create(squire, w.Human, r[0]);

        // The return value 1 reports a level gained. Of the 12500, 10000 pay for the level and
        // 2500 travel with the request.
        Assert.Equal(1, first.GainXp(12500));
        Assert.True(first.IsDestroyed);
        Assert.DoesNotContain(w.Human.things, t => t.thingType == knight);

        Refresh(r);
        var second = Assert.Single(w.Human.things, t => t.thingType == knight);
        Assert.Equal(2500, second.xp);
        Assert.Equal(first.permaId, second.preLevelUpThingPid);
        Assert.Equal(1, second.cameFromLevelUp);

        // 2500 + 7000 = 9500 falls short of 10000, so no level is reported; the next 1000 makes
        // 10500 and leaves 500 for the lord.
        Assert.Equal(0, second.GainXp(7000));
        Assert.Equal(1, second.GainXp(1000));
        Refresh(r);

        var third = Assert.Single(w.Human.things, t => t.thingType == lord);
        // The ids are listed from the oldest predecessor to the latest.
        Assert.Equal([first.permaId, second.permaId], third.formerPermaIds);
        Assert.Equal(500, third.xp);
        Assert.Equal(2, w.Human.levelsGainedEver);
    }

    [Fact]
    public void SurplusForTwoLevelsMakesBothInTheSameRefresh()
    {
        var (r, squire, _, lord) = Chain();
        var w = r.World;
        var first = r.Create(squire, w.Human, r[0]);

        // 23000 pays for two levels and leaves 3000. The knight is created with 13000, levels up
        // at once, and its own request has to be handled within the same Refresh, which is why the
        // list is empty afterwards.
        first.GainXp(23000);
        Refresh(r);

        var last = Assert.Single(w.Human.things, t => t.thingType == lord);
        Assert.Equal(3000, last.xp);
        Assert.Empty(r.General.createThingRequests);
    }

    [Fact]
    public void AnAttackMoveGoesOnThroughTwoLevelsInOneRefresh()
    {
        var (r, squire, _, lord) = Chain();
        var w = r.World;
        var first = r.Create(squire, w.Human, r[0]);
        first.ApplyMouseMovementOrder(r[2].currentPos.x, r[2].currentPos.y, 1);

        first.GainXp(23000);
        Refresh(r);

        var last = Assert.Single(w.Human.things, t => t.thingType == lord);
        Assert.NotNull(last.attackMoveDestination);
        // Asks which circle holds the destination instead of comparing exact coordinates.
        Assert.Same(r[2], r.General.CircleWithPoint(last.attackMoveDestination.x, last.attackMoveDestination.y, 0));
        Assert.True(last.movementList.Count > 0, "the last level walks on");
    }

    [Fact]
    public void SurplusBeyondTheLastLevelIsDropped()
    {
        var (r, squire, _, lord) = Chain();
        var w = r.World;
        var first = r.Create(squire, w.Human, r[0]);

        // Three levels use up 30000. The remaining 15000 reach the duke, who has no next level to
        // spend them on, so his experience stays at 0.
        first.GainXp(45000);
        Refresh(r);

        var top = Assert.Single(w.Human.things, t => t.thingType == lord.nextLevelThingType);
        Assert.Equal(0, top.xp);
        Assert.Equal(3, w.Human.levelsGainedEver);
    }

    [Fact]
    public void NoExperienceForAKindWithoutNextLevelADestroyedThingOrOneAlreadyFull()
    {
        var (r, squire, _, lord) = Chain();
        var w = r.World;
        var top = r.Create(lord.nextLevelThingType!, w.Human, r[0]);
        var dead = r.Create(squire, w.Human, r[0], 500);
        dead.DestroySimple(null, 1);
        var full = r.Create(squire, w.Human, r[0], 1000);
        // Written straight into the field, so the thing is full without having levelled up; GainXp
        // must then refuse more, or a second request could arise for the same thing.
        full.xp = full.xpMax;

        Assert.Equal((0, 0, 0), (top.GainXp(50000), dead.GainXp(50000), full.GainXp(50000)));
        Assert.Equal((0, 0), (top.xp, dead.xp));
        Assert.Empty(r.General.createThingRequests);
    }

    [Fact]
    public void TheSuccessorKeepsTraitsLoadLivesBossFlagAndTheAttackMove()
    {
        var (r, squire, knight, _) = Chain();
        var w = r.World;
        var wood = r.rig.Kind("tree", k => (k.isHarvestable, k.resourceType) = (1, w.content.resourceTypes[0]));
        var first = r.Create(squire, w.Human, r[0]);
        // 1250 differs from the neutral 1000, so a successor that lost the trait would show.
        first.TakeTraits(new Traits { damageFactor = 1250 });
        first.MakeBoss();
        first.extraLives = 2;
        (first.carringResourceType, first.carringResourceThingType, first.carringResourceAmount) = (w.content.resourceTypes[0], wood, 7);
        // Set as a bare field with no walk ordered, so the movement steps found on the successor
        // must have been planned during the level-up.
        first.attackMoveDestination = new V2Int(r[1].currentPos.x, r[1].currentPos.y);

        // Exactly the amount needed, read from the thing itself; reaching the maximum is enough,
        // with no need to exceed it.
        first.GainXp(first.xpMax);
        Refresh(r);

        var second = Assert.Single(w.Human.things, t => t.thingType == knight);
        Assert.Equal(1250, second.traitDamageFactor);
        Assert.Equal(1, second.isBoss);
        Assert.Equal(2, second.extraLives);
        Assert.Equal((wood, 7), (second.carringResourceThingType, second.carringResourceAmount));
        Assert.Same(w.content.resourceTypes[0], second.carringResourceType);
        Assert.NotNull(second.attackMoveDestination);
        Assert.True(second.movementList.Count > 0, "the successor walks on toward the destination");
    }

    [Fact]
    public void OrdersAndTheSynchronisedSelectionNamingThePredecessorReachTheSuccessor()
    {
        var (r, squire, _, lord) = Chain();
        var w = r.World;
        var orders = (MatchWorld)r.General.services.thingOrders;
        var before = r.Create(w.soldier, w.Human, r[0], 800);
        var first = r.Create(squire, w.Human, r[0]);
        var after = r.Create(w.soldier, w.Human, r[0], -800);
        // The levelling thing stands between two others, so a successor appended at the end
        // instead of put in its place would break the order checked below.
        w.Human.netSelectedThings.AddRange([before, first, after]);
        var oldId = first.permaId;

        first.GainXp(23000);
        Refresh(r);

        var last = Assert.Single(w.Human.things, t => t.thingType == lord);
        Assert.Equal([before, last, after], w.Human.netSelectedThings);
        // The oldest id is two levels back, so the lookup has to go through the former ids and not
        // just the direct predecessor. It does so for the owner alone: the computer gets null for
        // the same id.
        Assert.Equal(last.permaId, orders.FindPlayerThing(w.Human, oldId)?.permaId);
        Assert.Null(orders.FindPlayerThing(w.Computer, oldId));

        orders.ClearNetSelection(w.Human);
        // An order may still carry the old id after the level-up; it must select the living
        // successor.
        orders.AddToNetSelection(w.Human, oldId);
        Assert.Equal([last], w.Human.netSelectedThings);
    }

    [Fact]
    public void ASuccessorIsRecordedInThePlaceOfItsPredecessorForTheInterface()
    {
        var (r, squire, knight, _) = Chain();
        var w = r.World;
        var mine = r.Create(squire, w.Human, r[0]);
        var theirs = r.Create(squire, w.Computer, r[0], 800);

        mine.GainXp(10000);
        theirs.GainXp(10000);
        Refresh(r);

        // Every machine records both; each interface picks what its own selection and groups held.
        var successors = r.General.allThings.Where(t => t.thingType == knight).ToList();
        // Each entry ties a destroyed thing to its own successor and says that control groups pass
        // on. The order matters too: hand-overs are listed in the order in which the levels were
        // gained.
        Assert.Equal(
            [(mine, successors.Single(t => t.player == w.Human), true), (theirs, successors.Single(t => t.player == w.Computer), true)],
            r.General.selectionHandOvers.Select(h => (h.Source, h.Created, h.TakesControlGroups)));
    }

    [Fact]
    public void TwoUpgradesInOneTurnWithMoneyForOneLevelUpOnlyTheFirst()
    {
        var (r, squire, knight, _) = Chain();
        var w = r.World;
        var world = (MatchWorld)r.General.services.world;
        var a = r.Create(squire, w.Human, r[0]);
        var b = r.Create(squire, w.Human, r[0], 800);
        // The first upgrade takes 2000 of the 3000, and the 1000 left over does not pay for the
        // second.
        w.Human.resources[0] = 3000;
        a.xp = 4000;
        r.General.upgradeThings.AddRange([a, b]);

        world.CarryOutUpgrades();
        Refresh(r);

        Assert.Equal(1000, w.Human.resources[0]);
        Assert.True(a.IsDestroyed);
        Assert.False(b.IsDestroyed);
        Assert.Equal(0, b.xp);
        var successor = Assert.Single(w.Human.things, t => t.thingType == knight);
        // Experience earned before a bought level is not surplus: the 4000 that a had is gone, and
        // its successor starts at 0.
        Assert.Equal(0, successor.xp);
        // The refused upgrade leaves the queue as well, so it is not tried again once money comes
        // in.
        Assert.Empty(r.General.upgradeThings);
    }

    [Fact]
    public void AnUpgradeOfAKindWithoutNextLevelCostsNothing()
    {
        var (r, _, _, lord) = Chain();
        var w = r.World;
        var top = r.Create(lord.nextLevelThingType!, w.Human, r[0]);
        w.Human.resources[0] = 3000;
        r.General.upgradeThings.Add(top);

        ((MatchWorld)r.General.services.world).CarryOutUpgrades();

        // The missing next level has to be noticed before anything is paid.
        Assert.Equal(3000, w.Human.resources[0]);
        Assert.False(top.IsDestroyed);
    }
}
