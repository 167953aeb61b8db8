/*
 * Follows projectiles from launch to the stuck remains they leave. CreateDeadArrow decides whether
 * a remain may be placed and returns null if not, and a placed DeadArrow fades through FrameUpdate
 * until isDestroyed is set. ArrowData.Refresh copies a live arrow into a record that refers to
 * other objects by index or id. The last test runs whole frames through MatchWorld to fix the
 * order of launching and moving.
 */
using System.Numerics;
using Glades.Things;
using Glades.World;
using Xunit;

namespace Glades.Tests.Things.Combat;

public class StuckProjectileTests
{
    /// <summary>
    /// "placed" meets all the conditions, and every other case breaks just one of them, so a null
    /// result has a single cause. A fade-out duration of 1 counts as not fading.
    /// </summary>
    [Theory]
    [InlineData("placed", true)]
    [InlineData("water", false)]
    [InlineData("unseen", false)]
    [InlineData("wall", false)]
    [InlineData("no fading", false)]
    [InlineData("no circle", false)]
    public void AStuckProjectileIsLeftOnlyOnSeenDryGroundByAKindThatFades(string where, bool placed)
    {
        var rig = new CombatRig();
        var c = rig[0];
        c.isVisible = where == "unseen" ? 0 : 1;
        c.terrainType = where == "water" ? rig.World.water : rig.World.grass;
        var kind = rig.Kind("archer", k =>
        {
            k.isWall = where == "wall" ? 1 : 0;
            k.arrowFadeoutDuration = where == "no fading" ? 1 : 100;
        });

        var stuck = rig.things.rig.factory.CreateDeadArrow(c.currentPos.x, c.currentPos.y, Quaternion.Identity, where == "no circle" ? null : c, kind);

        Assert.Equal(placed, stuck != null);
    }

    [Fact]
    public void AStuckProjectileFadesInTwentyStepsOfJustOverHalfASecond()
    {
        var stuck = new DeadArrow();
        var rig = new CombatRig();
        rig[0].isVisible = 1;
        stuck.Init(0, 0, rig[0], Quaternion.Identity, rig.fighter);

        var frames = 0;
        // The cap of 10000 frames ends the loop if the projectile is never destroyed, so the test
        // fails instead of hanging.
        while (stuck.isDestroyed == 0 && frames < 10000)
        {
            stuck.FrameUpdate(17);
            frames++;
        }

        // 30 frames of 17 ms pass the 500 ms interval; the first interval starts at 0 here.
        Assert.Equal(20 * 30, frames);
    }

    [Fact]
    public void TheSavedRecordNamesThingsCirclesAndPlayersByTheirListIndexes()
    {
        var rig = new CombatRig();
        var g = rig.General;
        var archer = rig.Kind("archer", k => k.accuracyLack = 0);
        var shooter = rig.Create(archer, rig.World.Human, rig[0]);
        var target = rig.Create(rig.fighter, rig.World.Computer, rig[0], 3000);
        var arrow = rig.things.rig.factory.CreateArrow(shooter, shooter.currentPos, archer, rig[0], shooter.player, target, 0, 0, shooter, null, 3000, null)!;
        // The record is given only the arrow's index. Refresh uses it to find the arrow in the
        // general's list.
        var record = new ArrowData(g.arrows.IndexOf(arrow));

        record.Refresh(g);

        Assert.Equal(
            (arrow.currentPos.x, archer.id, arrow.hspeed, arrow.targetPos.x, g.allThings.IndexOf(target), 0, rig.World.Human.id, g.allThings.IndexOf(shooter)),
            (record.x, record.thingTypeId, record.hspeed, record.targetPosX, record.targetThingId, record.circleId, record.playerId, record.shootingThingId));
        // IndexOf gives -1 for a thing that isn't listed, so the comparison above could also hold
        // with -1 on both sides. This rules that out.
        Assert.NotEqual(-1, record.shootingThingId);
        // Index 5 lies past the end of the arrow list. Refresh must then leave the record with its
        // id and zeros rather than throw.
        var empty = new ArrowData(5);
        empty.Refresh(g);
        Assert.Equal((5, 0, 0), (empty.id, empty.x, empty.thingTypeId));
    }

    [Fact]
    public void InSinglePlayerAProjectileLaunchedDuringTheFrameTakesItsFirstStepInTheNext()
    {
        var rig = new CombatRig();
        var g = rig.General;
        var archer = rig.Kind("archer", k =>
        {
            k.accuracyLack = 0;
            k.range = 8000;
        });
        var shooter = rig.Create(archer, rig.World.Human, rig[0]);
        var target = rig.Create(rig.fighter, rig.World.Computer, rig[0], 5000);
        // A target that sleeps throughout takes no action of its own, so the single arrow must be
        // the shooter's.
        target.sleepingUntil = int.MaxValue;
        shooter.targetThing = target;
        shooter.coolDown = 0;
        var world = new MatchWorld(g);
        var launchedFrom = shooter.currentPos.x;

        // The launch happens inside this frame, and the arrow must still be at the shooter's x
        // afterwards. Moving new arrows in the same frame would already put it 204 further on.
        world.FrameUpdateThings();
        var arrow = Assert.Single(g.arrows);
        Assert.Equal(launchedFrom, arrow.currentPos.x);

        world.FrameUpdateThings();
        Assert.Equal(launchedFrom + 204, arrow.currentPos.x);
    }
}
