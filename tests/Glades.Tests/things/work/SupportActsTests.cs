/*
 * Checks the acts of healers and necromancers on small hand-built worlds. The healing tests set
 * the target and clear the cooldown themselves, then call the act once, so the result comes from a
 * single heal. The necromancer test steps the thing until it has found and used up its target by
 * itself, and then carries out the creation requests this left behind.
 */
using Glades.Content;
using Xunit;

namespace Glades.Tests.Things.Work;

public class SupportActsTests
{
    private static (ThingRig r, ThingType healer) HealRig()
    {
        var r = new ThingRig();
        r.General.loadingIsInProgress = 1;
        var next = r.rig.Kind("high_healer", k => k.canBeAttacked = 1);
        // The experience needed for the next level is far above the 4000 at most earned here, so
        // the healer keeps its kind and its count.
        var healer = r.rig.Kind("healer", k => (k.healAmount, k.canBeAttacked, k.nextLevelThingType, k.xpToNextLevel) = (10000, 1, next, 1000000));
        return (r, healer);
    }

    /// <summary>
    /// The heal of 10000 becomes 40000 when quiet: 50000 rises to 90000, while 95000 stops at the
    /// maximum of 100000. Experience is a tenth of the full heal, 1000 or 4000, even when the
    /// maximum cuts the healing short.
    /// </summary>
    [Theory]
    [InlineData(false, 100000, 50000, 60000, 1000)]
    [InlineData(true, 100000, 50000, 90000, 4000)]
    [InlineData(true, 100000, 95000, 100000, 4000)]
    [InlineData(false, 100000, 95000, 100000, 1000)]
    public void AHealerHealsFourTimesAsMuchWhereNoHostileStandsNeverAboveTheMaximum(bool quiet, int hpMax, int hp, int expectedHp, int expectedXp)
    {
        var (r, healerKind) = HealRig();
        var w = r.World;
        var healer = r.Create(healerKind, w.Human, r[0]);
        var patient = r.Create(w.soldier, w.Human, r[0], 500);
        if (!quiet)
        {
            // The monster stands in another circle than the healer and still reduces the heal.
            r.Create(w.soldier, w.Monsters, r[1]);
        }

        (patient.hpMax, patient.hp) = (hpMax, hp);
        (healer.targetThing, healer.nonFightActivityCoolDown) = (patient, 0);

        healer.HealAtTarget();

        Assert.Equal(expectedHp, patient.hp);
        Assert.Equal(expectedXp, healer.xp);
        // The healer keeps its target until the patient is full, so it can go on healing.
        Assert.Equal(patient.hp >= patient.hpMax ? null : patient, healer.targetThing);
    }

    [Fact]
    public void APoisonedThingAtFullHealthIsCuredButEarnsTheHealerNothingAndIsDropped()
    {
        var (r, healerKind) = HealRig();
        var w = r.World;
        var healer = r.Create(healerKind, w.Human, r[0]);
        var patient = r.Create(w.soldier, w.Human, r[0], 500);
        (patient.poisonDuration, patient.poisonDps) = (3000, 50);
        (healer.targetThing, healer.nonFightActivityCoolDown) = (patient, 0);

        healer.HealAtTarget();

        // Both the duration and the damage rate are cleared, although there are no hit points to
        // restore.
        Assert.Equal((0, 0), (patient.poisonDuration, patient.poisonDps));
        Assert.Equal(0, healer.xp);
        Assert.Null(healer.targetThing);
    }

    [Fact]
    public void AHealerLeavesAForeignOrUnhealableThingAlone()
    {
        var (r, healerKind) = HealRig();
        var w = r.World;
        var golem = r.rig.Kind("golem", k => (k.canBeAttacked, k.canBeHealed) = (1, 0));
        var healer = r.Create(healerKind, w.Human, r[0]);
        // One thing belongs to another player, the other is the healer's own but of a kind that
        // can't be healed. Both are created before the first pass.
        foreach (var other in new[] { r.Create(w.soldier, w.Computer, r[0], 500), r.Create(golem, w.Human, r[0], -500) })
        {
            other.hp = 1;
            other.poisonDuration = 3000;
            (healer.targetThing, healer.nonFightActivityCoolDown) = (other, 0);

            healer.HealAtTarget();

            Assert.Equal((1, 3000), (other.hp, other.poisonDuration));
            // A refused heal doesn't start the cooldown.
            Assert.Equal(0, healer.nonFightActivityCoolDown);
        }
    }

    /// <summary>
    /// With a result count of zero the target is still used up, but nothing is raised.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void ANecromancerRaisesItsResultsFromAListedKindOnlyAndTheTargetIsGone(int resultsNr)
    {
        var r = new ThingRig();
        var w = r.World;
        var skeleton = r.rig.Kind("skeleton", k => (k.canBeAttacked, k.canAttack) = (1, 1));
        var grave = r.rig.Kind("grave", k => k.canBeAttacked = 0);
        var necromancer = r.rig.Kind("necromancer", k => (k.isNecromancer, k.necromancyResult, k.necromancyResultsNr, k.range, k.isMobile) = (1, skeleton, resultsNr, 100000, 1));
        necromancer.necromancyTargets.Add(grave);
        var raiser = r.Create(necromancer, w.Human, r[0]);
        // The soldier stands nearer than the tomb, at 300 against 600, so a search that took the
        // nearest thing without looking at the listed kinds would pick the wrong one.
        var soldier = r.Create(w.soldier, w.Human, r[0], 300);
        var tomb = r.Create(grave, w.Monsters, r[0], 600);
        // Makes the search for a target due at once.
        raiser.seekTargetTimer = 0;

        for (var i = 0; i < 400 && !tomb.IsDestroyed; i++)
        {
            r.Step(raiser);
        }

        Assert.True(tomb.IsDestroyed);
        Assert.False(soldier.IsDestroyed);
        Assert.Null(raiser.targetThing);
        var requests = r.General.createThingRequests;
        Assert.Equal(resultsNr, requests.Count);
        // Raising only queues requests. They name the raiser's player and circle but the tomb's
        // position, and the things exist only after the requests are carried out.
        Assert.All(requests, q => Assert.Equal((skeleton, w.Human, r[0], tomb.currentPos.x, tomb.currentPos.y), (q.thingType, q.player, q.circle, q.xx, q.yy)));

        r.General.CarryOutCreationRequests(r.rig.factory);
        Assert.Equal(resultsNr, w.Human.things.Count(t => t.thingType == skeleton));
    }
}
