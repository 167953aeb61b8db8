/*
 * Follows a death through its side effects: altars, gifts to the killer, theft, loot, drops,
 * waking, cargo and removal from the lists. Each test builds a ThingRig, shapes kinds for the
 * effect in question, creates the things and calls DestroyDetailed or DestroySimple. Where random
 * draws matter, a DrawTrace attached after the setup records their bounds, which identify each
 * draw and fix the order. Spawned and dropped things are checked as entries in
 * createThingRequests, and removed ones as entries in destroyThings.
 */
using Glades.Core;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Things.Death;

public class ComplexDeathTests
{
    /// <summary>
    /// A chest with one extra life, guarded by a gold altar, killed twice by a thief: it gives its killer
    /// a life each time, spawns a thing for it, is robbed, drops loot at a doubled kill-loot factor and
    /// two drops for its owner.
    /// </summary>
    [Fact]
    public void TheDrawsAndGainsOfADeathComeInTheirOrder()
    {
        var r = new ThingRig();
        var w = r.World;
        var g = r.General;
        var spawnFar = r.rig.Kind("spawn_far", k => k.canBeAttacked = 1);
        var spawnNear = r.rig.Kind("spawn_near", k => k.canBeAttacked = 1);
        var drop = r.rig.Kind("drop", k => k.canBeAttacked = 1);
        var chest = r.rig.Kind("chest", k =>
        {
            (k.canBeAttacked, k.hp, k.aiValue, k.extraLives) = (1, 50000, 40, 1);
            k.givesExtraLivesToFragger = 1;
            k.effectOnFragger = Thing.FraggerEffectSpawn;
            k.effectOnFraggerThingTypes.AddRange([spawnFar, spawnNear]);
            // These are odds against an entry. The bound of 10 in the trace shows that the last
            // entry is drawn first, and as it wins, the 50 is never drawn.
            k.effectOnFraggerOddsForNotThis.AddRange([50, 10]);
            // Loot and chance are matched by index: 3000 wood at a chance of one in 1, no food,
            // and 5000 gold at one in 2.
            k.loots.AddRange([3000, 0, 5000]);
            k.lootChances.AddRange([1, 0, 2]);
            (k.dropsThingType, k.dropsThingAmount) = (drop, 2);
        });
        var thief = r.rig.Kind("thief", k => (k.canAttack, k.canBeAttacked, k.stealFactor) = (1, 1, 500));
        var altar = r.rig.Kind("gold_altar", k => k.altarType = Thing.GoldAltar);
        // Counts in thousandths, so 2000 doubles the loot: 3000 wood becomes 6000 and 5000 gold
        // becomes 10000.
        w.Human.race = new Race(0, w.content) { killLootFactor = 2000 };

        r.Create(altar, w.Kingdom, r[0], 0, 2000);
        var victim = r.Create(chest, w.Monsters, r[0]);
        var killer = r.Create(thief, w.Human, r[0], 1500);
        var human = w.Human.resources.ToArray();
        var monsters = w.Monsters.resources.ToArray();
        var kingdomGold = w.Kingdom.resources[2];
        // Attached after the things are created, so their own draws do not appear in the expected
        // lists.
        var trace = new DrawTrace(g.rnd);

        victim.hp = 0;
        victim.DestroyDetailed(w.Human, killer, 1, 0);
        // The first death costs only the extra life. The altar and the spawn draw already, but
        // theft and loot wait for the final death.
        Assert.Equal([(0, 5), (0, 10)], trace.Bounds);
        Assert.Equal((0, victim.hpMax, 1), (victim.hasBeenDestroyed, victim.hp, killer.extraLives));
        // Kept now because the trace is cleared before the second death, and the altar's gold is
        // added up over both.
        var firstAltar = trace.draws[0].value;

        trace.Clear();
        victim.DestroyDetailed(w.Human, killer, 1, 0);

        // Altar, spawn (the last entry's odds of 10 always win, the first is never tried), theft, then the
        // loot of wood (a sure chance of 1 still draws) and of gold; none for food, whose loot is 0.
        Assert.Equal([(0, 5), (0, 10), (0, 3), (0, 1), (0, 2)], trace.Bounds);
        // The theft draw is itself the index of the stolen resource, 0 to 2.
        var stolen = trace.draws[2].value;
        // A loot draw wins on 0, so gold comes in about half of the runs and the expectations
        // follow the recorded draw.
        var goldLooted = trace.draws[4].value == 0;
        var expectedHuman = new[] { 6000, 0, goldLooted ? 10000 : 0 };
        // The theft is the chest's aiValue times the thief's factor in thousandths: 40 * 500 /
        // 1000 = 20.
        expectedHuman[stolen] += 20;
        Assert.Equal(expectedHuman, w.Human.resources.Select((v, i) => v - human[i]));
        // The victim's owner gets a quarter of the doubled loot, 6000 / 4 = 1500 and 10000 / 4 =
        // 2500. The stolen 20 is not taken from it.
        Assert.Equal(new[] { 1500, 0, goldLooted ? 2500 : 0 }, w.Monsters.resources.Select((v, i) => v - monsters[i]));
        // The altar answers a draw of 0 out of five and pays 20 gold each time, the most it gives,
        // for the chest's 50000 health. Both deaths count.
        var altarAnswers = (firstAltar == 0 ? 1 : 0) + (trace.draws[0].value == 0 ? 1 : 0);
        Assert.Equal(kingdomGold + (20 * altarAnswers), w.Kingdom.resources[2]);

        Assert.Equal(2, killer.extraLives);
        // Losing a life is no frag, so two deaths add only one, whereas the killer's gift above
        // came twice.
        Assert.Equal(1, w.Human.thingsOfTypeFraggedEver[chest.id]);
        // The spawn is requested at each death for the killer's player, the two drops only at the
        // final one and for the victim's owner.
        Assert.Equal(
            [(spawnNear, w.Human), (spawnNear, w.Human), (drop, w.Monsters), (drop, w.Monsters)],
            g.createThingRequests.Select(q => (q.thingType, q.player)));
        Assert.All(g.createThingRequests, q => Assert.Equal((victim.currentPos.x, victim.currentPos.y, r[0]), (q.xx, q.yy, q.circle)));

        Assert.Equal(1, victim.hasBeenDestroyed);
        Assert.DoesNotContain(victim, r[0].things);
        Assert.DoesNotContain(victim, g.allThings);
        Assert.DoesNotContain(victim, w.Monsters.things);
        Assert.Equal(0, w.Monsters.thingsOfType[chest.id]);
        // The dead thing has left the circle, the world and its player by now and waits once in
        // this list.
        Assert.Equal([victim], g.destroyThings);
    }

    [Fact]
    public void ASecondDeathDoesNothing()
    {
        var r = new ThingRig();
        var victim = r.Create(r.World.soldier, r.World.Monsters, r[0]);
        victim.DestroySimple(r.World.Human, 1);
        // Taken between the two deaths, so an unchanged count proves that the second one returns
        // before any draw.
        var draws = r.General.rnd.drawCount;

        victim.DestroySimple(r.World.Human, 1);

        Assert.Equal(draws, r.General.rnd.drawCount);
        Assert.Equal(1, r.World.Human.thingsOfTypeFraggedEver[r.World.soldier.id]);
        Assert.Equal([victim], r.General.destroyThings);
    }

    [Fact]
    public void AKillerThatIsAlreadyDeadCountsAsNone()
    {
        var r = new ThingRig();
        var w = r.World;
        var chest = r.rig.Kind("chest", k => (k.canBeAttacked, k.givesExtraLivesToFragger) = (1, 1));
        var thief = r.rig.Kind("thief", k => (k.canAttack, k.stealFactor) = (1, 1000));
        var victim = r.Create(chest, w.Monsters, r[0]);
        var killer = r.Create(thief, w.Human, r[0]);
        // The thief dies first and before the trace starts, so its own death leaves nothing in the
        // recorded draws.
        killer.DestroySimple(null, 1);
        var trace = new DrawTrace(r.General.rnd);

        victim.DestroyDetailed(w.Human, killer, 1, 0);

        // No life for the dead killer and no theft draw; the fragging player still counts the kill.
        Assert.Equal(0, killer.extraLives);
        Assert.DoesNotContain((0, 3), trace.Bounds);
        Assert.Equal(1, w.Human.thingsOfTypeFraggedEver[chest.id]);
    }

    /// <summary>
    /// Up to a level time of 2000 a death stays unnoticed; from 2001 on the altar draws and the
    /// sleeper beside the victim wakes.
    /// </summary>
    [Theory]
    [InlineData(2000, false)]
    [InlineData(2001, true)]
    public void EarlyDeathsWakeNobodyAndLeaveAltarsSilent(int levelDuration, bool answered)
    {
        var r = new ThingRig();
        var w = r.World;
        var altar = r.rig.Kind("xp_altar", k => k.altarType = Thing.ExperienceAltar);
        r.Create(altar, w.Kingdom, r[0], 0, 2000);
        var sleeper = r.Create(w.soldier, w.Monsters, r[0], 1000);
        var victim = r.Create(w.soldier, w.Monsters, r[0]);
        r.General.levelDuration = levelDuration;
        // So far ahead that only a wake-up, which sets it to 0, can change it.
        sleeper.sleepingUntil = 999999999;
        var trace = new DrawTrace(r.General.rnd);

        victim.DestroySimple(null, 1);

        Assert.Equal(answered ? [(0, 5)] : new List<(int, int)>(), trace.Bounds);
        Assert.Equal(answered ? 0 : 999999999, sleeper.sleepingUntil);
    }

    [Fact]
    public void ADummysExplosionCountsAsTheFraggersAndTheDummyLeavesItsOwnersLists()
    {
        var r = new ThingRig();
        var w = r.World;
        var mushroom = r.rig.Kind("mushroom", k =>
        {
            (k.canBeAttacked, k.isDummy, k.effectOnFragger) = (1, 1, Thing.FraggerEffectExplode);
            (k.effectOnFraggerParameter1, k.effectOnFraggerParameter2) = (25000, 3000);
        });
        var victim = r.Create(mushroom, w.Monsters, r[0]);

        victim.DestroyDetailed(w.Human, null, 1, 0);

        Assert.Same(w.Monsters, victim.player);
        Assert.DoesNotContain(victim, w.Monsters.things);
        // The explosion acts for the fragging player, yet the dummy must leave the lists and
        // counts of its real owner. A count left at either player would show that it was removed
        // under the wrong one.
        Assert.Equal((0, 0), (w.Monsters.thingsOfType[mushroom.id], w.Human.thingsOfType[mushroom.id]));
        Assert.DoesNotContain(victim, r[0].PlayerLists(w.Monsters)!.ourThings);
        Assert.DoesNotContain(victim, r[0].PlayerLists(w.Human)!.fightableThings);
    }

    /// <summary>
    /// The heal is worth 300: a thing that lost 1000 still lacks 700, while the killer lacked only
    /// 100 and stops at its maximum. A friend in another circle and a foe in the same one get
    /// nothing.
    /// </summary>
    [Fact]
    public void HealingOnDeathHealsTheKillersDamagedThingsInTheCircle()
    {
        var r = new ThingRig();
        var w = r.World;
        var mushroom = r.rig.Kind("healing_mushroom", k => (k.canBeAttacked, k.effectOnFragger, k.effectOnFraggerParameter1) = (1, Thing.FraggerEffectHeal, 300));
        var victim = r.Create(mushroom, w.Monsters, r[0]);
        var killer = r.Create(w.soldier, w.Human, r[0], 1000);
        var hurt = r.Create(w.soldier, w.Human, r[0], 2000);
        var elsewhere = r.Create(w.soldier, w.Human, r[1]);
        var foe = r.Create(w.soldier, w.Computer, r[0], -1000);
        foreach (var t in new[] { killer, hurt, elsewhere, foe })
        {
            t.hp = t.hpMax - 1000;
        }

        // Comes after the loop, which has just lowered the killer by 1000 like the rest.
        killer.hp = killer.hpMax - 100;
        victim.DestroyDetailed(w.Human, killer, 1, 0);

        Assert.Equal(
            [killer.hpMax, hurt.hpMax - 700, elsewhere.hpMax - 1000, foe.hpMax - 1000],
            new[] { killer.hp, hurt.hp, elsewhere.hp, foe.hp });
    }

    [Fact]
    public void ACarrierThatDiesReleasesItsCargoAndACarriedThingThatDiesFreesItsCarrier()
    {
        var r = new ThingRig();
        var w = r.World;
        var boat = r.Create(w.soldier, w.Human, r[0]);
        var cargo = r.Create(w.soldier, w.Human, r[0], 1000);
        (boat.transportingThing, cargo.transportedBy) = (cargo, boat);
        // Gives the cargo a movement to lose, since the carrier's death must also clear its path
        // and stop it.
        cargo.MoveToPoint(r[1].currentPos.x, r[1].currentPos.y, null, -1, null);

        boat.DestroySimple(null, 1);
        Assert.Equal((null, null, 0, 0), (boat.transportingThing, cargo.transportedBy, cargo.movementList.Count, cargo.IsMoving()));

        // The cargo outlived the first carrier, so it serves again for the opposite case, where it
        // dies and the link must be cleared from both ends.
        var boat2 = r.Create(w.soldier, w.Human, r[0]);
        (boat2.transportingThing, cargo.transportedBy) = (cargo, boat2);
        cargo.DestroySimple(null, 1);
        Assert.Equal((null, null), (boat2.transportingThing, cargo.transportedBy));
    }

    [Fact]
    public void AThingSpawnedForTheKillerTakesTheKillersPlaceInEachMachinesSelection()
    {
        var r = new ThingRig();
        var w = r.World;
        var g = r.General;
        var imp = r.rig.Kind("imp", k => k.canBeAttacked = 1);
        var egg = r.rig.Kind("egg", k =>
        {
            (k.canBeAttacked, k.effectOnFragger) = (1, Thing.FraggerEffectSpawn);
            k.effectOnFraggerThingTypes.Add(imp);
            // Odds of 0 on the only entry make the spawn certain.
            k.effectOnFraggerOddsForNotThis.Add(0);
        });
        var killer = r.Create(r.rig.Kind("hunter", k => (k.canAttack, k.canBeAttacked) = (1, 1)), w.Human, r[0], 1500);
        r.Create(egg, w.Monsters, r[0]).DestroyDetailed(w.Human, killer, 0, 0);

        var request = Assert.Single(g.createThingRequests, q => q.thingType == imp);
        // The request names the killer instead of setting the select flag, so each machine can
        // decide from its own selection whether the new thing takes the killer's place.
        Assert.Same(killer, request.selectionSource);
        Assert.Equal(0, request.selectResultingThing);
    }
}
