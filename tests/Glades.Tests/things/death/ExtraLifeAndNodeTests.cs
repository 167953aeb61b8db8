/*
 * Checks how extra lives delay a death, who profits from an emptied node and how much altars pay.
 * The life and node tests kill a thing in a ThingRig through DestroyDetailed and then read its
 * fields, the lists and the players' resources. The altar amounts are pure functions tested by
 * tables, and the last test uses one of those amounts to check the gold that TriggerAltar really
 * pays. Draws are recorded by a DrawTrace attached after the setup.
 */
using Glades.Things;
using Xunit;

namespace Glades.Tests.Things.Death;

public class ExtraLifeAndNodeTests
{
    public static TheoryData<string, int, int, int, int, int> LifeCases => new()
    {
        // lives, ignoreExtraLives, deaths asked; then lives left and whether the thing is gone
        { "one life used", 2, 0, 1, 1, 0 },
        { "both lives, then the death", 2, 0, 3, 0, 1 },
        { "ignored lives: gone at once", 2, 1, 1, 2, 1 },
        { "no life", 0, 0, 1, 0, 1 },
    };

    /// <summary>
    /// With two lives, three deaths are needed: two use up the lives and refill the health, the
    /// third removes the thing. When lives are ignored, one death removes it and both lives remain
    /// unspent.
    /// </summary>
    [Theory]
    [MemberData(nameof(LifeCases))]
    public void ExtraLivesAreTakenBeforeTheThingIsRemoved(string name, int lives, int ignore, int deaths, int livesLeft, int gone)
    {
        var r = new ThingRig();
        var w = r.World;
        var kind = r.rig.Kind(name, k => (k.canBeAttacked, k.hp, k.extraLives) = (1, 8000, lives));
        var t = r.Create(kind, w.Monsters, r[0]);
        for (var i = 0; i < deaths; i++)
        {
            t.hp = 0;
            t.DestroyDetailed(w.Human, null, 1, ignore);
        }

        Assert.Equal((livesLeft, gone), (t.extraLives, t.hasBeenDestroyed));
        Assert.Equal(gone == 0, r[0].things.Contains(t));
        Assert.Equal(gone == 0, r.General.allThings.Contains(t));
        Assert.Equal(gone == 0, w.Monsters.things.Contains(t));
        Assert.Equal(gone == 0 ? 8000 : 0, t.hp);
        // The expected value for being gone serves as the frag count too, because a death that
        // only costs a life is not credited.
        Assert.Equal(gone, w.Human.thingsOfTypeFraggedEver[kind.id]);
    }

    [Fact]
    public void ABossWithTwoLivesComesBackAtItsFullBossHealthTwiceThenDiesWithVictory()
    {
        var r = new ThingRig();
        var w = r.World;
        var g = r.General;
        var kind = r.rig.Kind("boss", k => (k.canBeAttacked, k.hp, k.extraLives) = (1, 8000, 2));
        var boss = r.Create(kind, w.Monsters, r[0]);
        boss.MakeBoss();
        (g.victoryCondition, g.levelIsFinished) = (0, 0);

        var seen = new List<(int lives, int hp, int countdown)>();
        for (var i = 0; i < 3; i++)
        {
            boss.hp = 0;
            boss.DestroyDetailed(w.Human, null, 1, 0);
            seen.Add((boss.extraLives, boss.hp, g.certainVictoryDelay));
        }

        // The boss has twice its kind's 8000 health and returns with all 16000 after each lost
        // life. The countdown stays at -999 until the third death, which starts it at 4000.
        Assert.Equal([(1, 16000, -999), (0, 16000, -999), (0, 0, 4000)], seen);
    }

    /// <summary>
    /// With a fragging player the 4000 wood goes to that player in full and another 1000, a
    /// quarter, to the node's owner. Without one there is no loot, no draw, no drop and no frag.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEmptiedNodesLootGoesToTheWorkersOwnerAndAQuarterToItsOwnAndItsDropsToItsOwner(bool byWorker)
    {
        var r = new ThingRig();
        var w = r.World;
        var g = r.General;
        var sapling = r.rig.Kind("sapling", k => k.canBeAttacked = 1);
        var tree = r.rig.Kind("tree", k =>
        {
            (k.canBeAttacked, k.isHarvestable, k.dropsThingType) = (1, 1, sapling);
            k.loots.AddRange([4000, 0, 0]);
            k.lootChances.AddRange([1, 0, 0]);
        });
        var node = r.Create(tree, w.Kingdom, r[0]);
        var (human, kingdom) = (w.Human.resources[0], w.Kingdom.resources[0]);
        var trace = new DrawTrace(g.rnd);

        node.DestroyDetailed(byWorker ? w.Human : null, null, 0, 0);

        Assert.Equal(byWorker ? (4000, 1000) : (0, 0), (w.Human.resources[0] - human, w.Kingdom.resources[0] - kingdom));
        // Only wood has loot, so there is a single loot draw, and its chance of one in 1 always
        // wins.
        Assert.Equal(byWorker ? [(0, 1)] : new List<(int, int)>(), trace.Bounds);
        Assert.Equal(byWorker ? [(sapling, w.Kingdom)] : [], g.createThingRequests.Select(q => (q.thingType, q.player)));
        Assert.Equal(byWorker ? 1 : 0, w.Human.thingsOfTypeFraggedEver[tree.id]);
    }

    public static TheoryData<int, int, int> GoldAltarCases => new()
    {
        // the dead thing's maximum health, the multiplier; the gold
        { 10000, 1000, 6 },
        { 50000, 1000, 20 },
        { 10000, 50, 1 },
        { 39999, 50, 1 },
        { 40000, 50, 2 },
        { 5000000, 1000, 20 },
    };

    /// <summary>
    /// The rows agree with 1 + hpMax / 2000 * multiplier / 1000, rounded down and held at 20. 10000
    /// at 1000 gives 1 + 5 = 6; at a multiplier of 50 the step from 1 to 2 comes exactly at 40000.
    /// In the last row the product of both inputs exceeds a 32-bit integer, and the result must
    /// still be 20.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoldAltarCases))]
    public void GoldAltarsGiveUpToTwentyGold(int hpMax, int multiplier, int gold) =>
        Assert.Equal(gold, Thing.GoldAltarAmount(hpMax, multiplier));

    public static TheoryData<int, int, int, int> ExperienceAltarCases => new()
    {
        // the dead thing's maximum health, the multiplier, the things that can level up; the experience each
        { 1000, 1000, 1, 6 },
        { 1000, 1000, 4, 2 },
        { 1000, 1000, 0, 6 },
        { 1000, 50, 1, 1 },
        { 100000, 1000, 1, 20 },
        { 1000000, 1000, 3, 20 },
    };

    /// <summary>
    /// More learners mean less for each, 6 for one but 2 for four, within the limits of 1 and 20.
    /// No learners count like one, so a division by zero cannot arise.
    /// </summary>
    [Theory]
    [MemberData(nameof(ExperienceAltarCases))]
    public void ExperienceAltarsGiveOneToTwentyToEach(int hpMax, int multiplier, int learners, int xp) =>
        Assert.Equal(xp, Thing.ExperienceAltarAmount(hpMax, multiplier, learners));

    [Fact]
    public void AGoldAltarAnswersOnlyADrawOfZero()
    {
        var r = new ThingRig();
        var w = r.World;
        var altarKind = r.rig.Kind("gold_altar", k => k.altarType = Thing.GoldAltar);
        var altar = r.Create(altarKind, w.Kingdom, r[0]);
        var dead = r.Create(w.soldier, w.Monsters, r[1]);
        // Fixes the pay at 6 gold per answer, the first row of the gold table.
        dead.hpMax = 10000;
        var trace = new DrawTrace(r.General.rnd);
        var gold = w.Kingdom.resources[2];

        for (var i = 0; i < 40; i++)
        {
            altar.TriggerAltar(dead, 1000);
        }

        var answers = trace.draws.Count(d => d.value == 0);
        Assert.Equal(40, trace.draws.Count);
        // Requires both outcomes among the 40 draws, so the gold check below covers paid and
        // unpaid ones alike.
        Assert.InRange(answers, 1, 39);
        Assert.Equal(gold + (6 * answers), w.Kingdom.resources[2]);
    }
}
