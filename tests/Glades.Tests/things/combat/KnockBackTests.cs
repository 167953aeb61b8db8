/*
 * Checks how GetKnockedBack picks an end point away from the knocking point, when it refuses, and
 * how its delay behaves. The call only marks the thing and stores the end point and delay; later
 * steps carry out the movement. TakeDamage reaches the same path with a distance scaled by kind
 * and terrain.
 */
using Glades.Core;
using Xunit;

namespace Glades.Tests.Things.Combat;

public class KnockBackTests
{
    /// <summary>
    /// From offset 4000 a push of 3200 is halved to 1600, 800 and then 400, the first that fits. At
    /// 4500 a push of 100 does not fit and is dropped, leaving the thing unmarked.
    /// </summary>
    [Theory]
    [InlineData(0, 150, 1, 150)]
    [InlineData(4000, 3200, 1, 400)]
    [InlineData(4500, 100, 0, 0)]
    [InlineData(1000, 0, 1, 0)]
    public void TheEndPointIsHalvedUntilItFitsInsideTheCircleAndShortPushesThatDoNotFitAreGivenUp(int offset, int baseDistance, int knocked, int pushed)
    {
        var rig = new CombatRig();
        var c = rig[0];
        var t = rig.Create(rig.fighter, rig.World.Computer, c, 0, offset);
        var knockingPos = new V2Int(t.currentPos.x, t.currentPos.y - 1000);

        t.GetKnockedBack(knockingPos, baseDistance);

        Assert.Equal(knocked, t.beingKnockedBack);
        Assert.Equal((t.currentPos.x, t.currentPos.y + pushed), (t.knockBackTargetPos.x, t.knockBackTargetPos.y));
    }

    [Fact]
    public void AThingStandingOnTheKnockingPointStaysMarkedKnockedBackAndGlidesToTheEndPointItHad()
    {
        var rig = new CombatRig();
        var t = rig.Create(rig.fighter, rig.World.Computer, rig[0]);
        var kept = new V2Int(t.currentPos.x + 400, t.currentPos.y);
        t.knockBackTargetPos = new V2Int(kept.x, kept.y);

        // With no distance between thing and knocking point there is no direction to push in, so
        // the end point stored earlier stays in force while the mark and the delay of 50 are set
        // anew.
        t.GetKnockedBack(new V2Int(t.currentPos.x, t.currentPos.y), 150);

        Assert.Equal((1, 50), (t.beingKnockedBack, t.delayBeforeKnockback));
        Assert.Equal((kept.x, kept.y), (t.knockBackTargetPos.x, t.knockBackTargetPos.y));

        // The limit of 60 steps keeps a glide that never ends from hanging the test.
        for (var i = 0; i < 60 && t.beingKnockedBack == 1; i++)
        {
            rig.things.Step(t);
        }

        Assert.Equal(0, t.beingKnockedBack);
        Assert.InRange(V2Int.Distance(t.currentPos, kept), 0, 50);
    }

    [Theory]
    [InlineData(0, 50)]
    [InlineData(20, 50)]
    [InlineData(-7, -7)]
    public void APendingDelayRestartsButAnOverrunStaysSoTheKnockBackMovesAtOnce(int delay, int after)
    {
        var rig = new CombatRig();
        var t = rig.Create(rig.fighter, rig.World.Computer, rig[0]);
        // Zero and positive delays are set to 50, while a negative one, a delay already overrun,
        // is left as it is.
        t.delayBeforeKnockback = delay;

        t.GetKnockedBack(new V2Int(t.currentPos.x - 1000, t.currentPos.y), 150);

        Assert.Equal(after, t.delayBeforeKnockback);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void ThingsThatDoNotMoveOrAreCarriedAreNotKnockedBack(int isMobile, bool carried)
    {
        var rig = new CombatRig();
        var kind = rig.Kind("k", k => k.isMobile = isMobile);
        var t = rig.Create(kind, rig.World.Computer, rig[0]);
        if (carried)
        {
            t.transportedBy = rig.Create(rig.fighter, rig.World.Computer, rig[0]);
        }

        t.GetKnockedBack(new V2Int(t.currentPos.x - 1000, t.currentPos.y), 150);

        Assert.Equal((0, 0), (t.beingKnockedBack, t.delayBeforeKnockback));
    }

    [Fact]
    public void AHitPushesTheVictimAwayFromTheKnockingPointScaledByItsKindAndTheTerrain()
    {
        var rig = new CombatRig();
        var heavy = rig.Kind("heavy", k => k.beingKnockbackedFactor = 500);
        var t = rig.Create(heavy, rig.World.Computer, rig[0]);
        rig.World.grass.nativeSpeedFactor = 800;

        // The knocking point lies at larger y, so the push goes toward smaller y. Its length is
        // 1000 x 500 / 1000 for the kind, then x 800 / 1000 for the terrain: 400.
        t.TakeDamage(1000, null, 0, 0, new V2Int(t.currentPos.x, t.currentPos.y + 1000), 1000, 0, 1000);

        Assert.Equal((1, t.currentPos.x, t.currentPos.y - 400), (t.beingKnockedBack, t.knockBackTargetPos.x, t.knockBackTargetPos.y));
    }
}
