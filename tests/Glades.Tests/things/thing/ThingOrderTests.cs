/*
 * Checks how a thing takes a mouse order: where a move sends it, when the order is dropped or
 * becomes a plan to fight in a circle, and which target it takes when ordered to act on another
 * thing. Each test builds its own rig, places things in the rig's circles, calls the order method
 * directly and then reads the path, target and plan fields. The test of an interrupted move also
 * steps the thing, since resuming takes time.
 */
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Things;

public class ThingOrderTests
{
    /// <summary>
    /// A cell given out stays taken while levelDuration keeps its value, so five units ordered at
    /// the same moment get five different cells, all inside the circle that holds the point.
    /// </summary>
    [Fact]
    public void UnitsOrderedToOnePointInOneStepTakeDifferentCellsAndTheNextStepMayReuseTheFirst()
    {
        var r = new ThingRig();
        var w = r.World;
        var units = Enumerable.Range(0, 5).Select(i => r.Create(w.soldier, w.Human, r[0], 300 * i)).ToList();
        var point = new V2Int(r[1].currentPos.x + 1234, r[1].currentPos.y - 777);

        foreach (var u in units)
        {
            u.ApplyMouseMovementOrder(point.x, point.y, 0);
        }

        var cells = units.Select(u => (u.certainPos!.x, u.certainPos.y)).ToList();
        Assert.Equal(5, cells.Distinct().Count());
        Assert.All(units, u => Assert.Equal(1, u.certainPosIsSet));
        Assert.All(units, u => Assert.Equal(1, u.ignoreTargetSeekingUntilStop));
        Assert.All(units, u => Assert.True(r[1].PointIsInCircle(u.certainPos!.x, u.certainPos.y, 0, 0) == 1));

        // Moving the clock by one step is enough to release the cells. The five units are not
        // stepped, so the first cell is handed out again even though its unit has not walked there
        // yet.
        r.General.levelDuration += ThingRig.StepMs;
        var late = r.Create(w.soldier, w.Human, r[0]);
        late.ApplyMouseMovementOrder(point.x, point.y, 0);
        Assert.Equal(cells[0], (late.certainPos!.x, late.certainPos.y));
    }

    /// <summary>
    /// A dropped order must leave no trace: the earlier path stays, no destination is set and no
    /// random number is drawn.
    /// </summary>
    [Fact]
    public void AMoveOrderToAPointInNoCircleIsDroppedWithAWarning()
    {
        var r = new ThingRig();
        var t = r.Create(r.World.soldier, r.World.Human, r[0]);
        // Gives the thing a path first, so that a dropped order which cleared it would be noticed.
        t.MoveToPoint(r[0].currentPos.x + 2000, r[0].currentPos.y, null, -1, null);
        // Copied into a new list, because comparing movementList with itself would hide a change
        // made in place.
        var path = t.movementList.ToList();
        var draws = r.General.rnd.drawCount;

        using var log = Log.Capture();
        t.ApplyMouseMovementOrder(-90000, 5000, 1);

        Assert.Equal(path, t.movementList);
        Assert.Null(t.attackMoveDestination);
        Assert.Equal(draws, r.General.rnd.drawCount);
        Assert.Contains("Mousemovement circle null!", log.Errors);
        Assert.Contains(log.Warnings, m => m.Contains("dropped"));
    }

    [Fact]
    public void AMoveOrderIntoACircleWithoutFreeCellsGoesToTheOrderedPoint()
    {
        var r = new ThingRig();
        // With an empty grid and no valid nodes there is no cell to choose, which forces the
        // fallback to the exact point ordered.
        r[1].reservations = new int[0, 0];
        r[1].reservationsValidNodes.Clear();
        var t = r.Create(r.World.soldier, r.World.Human, r[0]);
        var point = new V2Int(r[1].currentPos.x + 500, r[1].currentPos.y);

        using var log = Log.Capture();
        t.ApplyMouseMovementOrder(point.x, point.y, 0);

        Assert.Equal((point.x, point.y), (t.certainPos!.x, t.certainPos.y));
        Assert.Equal((point.x, point.y), (t.movementList[^1].x, t.movementList[^1].y));
        Assert.NotEmpty(log.Warnings);
    }

    /// <summary>
    /// A building cannot walk, so the order leaves its path and destination empty and just names
    /// the circle in which to look for targets.
    /// </summary>
    [Fact]
    public void ABuildingGivenAMoveOrderOnlyFightsIntoTheNamedCircle()
    {
        var r = new ThingRig();
        var tower = r.Create(r.World.tower, r.World.Human, r[0]);

        tower.ApplyMouseMovementOrder(r[1].currentPos.x, r[1].currentPos.y, 0);

        Assert.Same(r[1], tower.seekTargetsInConnectedCircle);
        Assert.Empty(tower.movementList);
        Assert.Null(tower.attackMoveDestination);
    }

    [Fact]
    public void APlainMoveCutShortResumesAsAnAttackMoveOnceTheUnitIsIdle()
    {
        var r = new ThingRig();
        var t = r.Create(r.World.soldier, r.World.Human, r[0]);
        t.ApplyMouseMovementOrder(r[1].currentPos.x, r[1].currentPos.y, 0);
        // Kept for the comparison at the end, since the field may hold another point once the move
        // has resumed.
        var destination = t.attackMoveDestination!;
        // Gets the unit under way, so that the stop below interrupts a walk that has begun.
        for (var i = 0; i < 30; i++)
        {
            r.Step(t);
        }

        t.StopAllMovements();
        Assert.Null(t.seekTargetsInConnectedCircle);
        // Ends as soon as the plan to fight appears; the limit of 120 steps turns a unit that
        // never resumes into a failed assertion instead of an endless loop.
        for (var i = 0; i < 120 && t.seekTargetsInConnectedCircle == null; i++)
        {
            r.Step(t);
        }

        Assert.Same(r[1], t.seekTargetsInConnectedCircle);
        Assert.Equal(0, t.ignoreTargetSeekingUntilStop);
        Assert.NotEmpty(t.movementList);
        // The resumed move has to end near the first destination, not exactly on it.
        Assert.True(V2Int.Distance(t.attackMoveDestination!, destination) < 1500);
    }

    [Fact]
    public void AnAttackMoveDestinationReachedIsForgotten()
    {
        var r = new ThingRig();
        var t = r.Create(r.World.soldier, r.World.Human, r[0]);
        // A distance of 999 already counts as arrived, so the call below clears the destination
        // without adding a path.
        t.attackMoveDestination = new V2Int(t.currentPos.x + 999, t.currentPos.y);

        t.ContinueAttackMovingToDestination();

        Assert.Null(t.attackMoveDestination);
        Assert.Empty(t.movementList);
    }

    public enum ActCase
    {
        AttackerOnForeign,
        AttackerOnOwn,
        WorkerOnResource,
        HealerOnHurtAlly,
        HealerOnHealthyAlly,
        SleeperOnForeign,
        /// <summary>
        /// Sleep ends after sleepingUntil, not at it: a thing whose value equals the current
        /// levelDuration still refuses the order.
        /// </summary>
        SleeperWakingThisMillisecond,
    }

    /// <summary>
    /// The second value says whether the target is taken, the third whether it also becomes the
    /// focus of fire. Here that happens for the attacker on a foreign thing, while workers and
    /// healers take their target without it.
    /// </summary>
    [Theory]
    [InlineData(ActCase.AttackerOnForeign, true, true)]
    [InlineData(ActCase.AttackerOnOwn, false, false)]
    [InlineData(ActCase.WorkerOnResource, true, false)]
    [InlineData(ActCase.HealerOnHurtAlly, true, false)]
    [InlineData(ActCase.HealerOnHealthyAlly, false, false)]
    [InlineData(ActCase.SleeperOnForeign, false, false)]
    [InlineData(ActCase.SleeperWakingThisMillisecond, false, false)]
    public void AnActOnOrderTakesTheTargetAsTheThingsAbilitiesAllow(ActCase c, bool targets, bool focuses)
    {
        var r = new ThingRig();
        var w = r.World;
        var tree = r.rig.Kind("tree", k =>
        {
            k.resourceType = w.content.resourceTypes[0];
            // A tree that cannot be attacked leaves its resource as the reason for the worker to
            // take it.
            k.canBeAttacked = 0;
        });
        var medic = r.rig.Kind("medic", k =>
        {
            k.isMobile = 1;
            k.healAmount = 50;
        });
        (ThingType actorKind, ThingType targetKind, Player targetOwner) = c switch
        {
            ActCase.AttackerOnForeign or ActCase.SleeperOnForeign or ActCase.SleeperWakingThisMillisecond => (w.soldier, w.soldier, w.Monsters),
            ActCase.AttackerOnOwn => (w.soldier, w.soldier, w.Human),
            ActCase.WorkerOnResource => (w.worker, tree, w.Monsters),
            _ => (medic, w.soldier, w.Human),
        };
        var actor = r.Create(actorKind, w.Human, r[0]);
        var target = r.Create(targetKind, targetOwner, r[0], 2000);
        // The path shows the outcome from the other side: taking the target clears it, and
        // refusing the order leaves it in place.
        actor.MoveToPoint(r[0].currentPos.x - 2000, r[0].currentPos.y, null, -1, null);
        if (c == ActCase.HealerOnHurtAlly)
        {
            target.hp = target.hpMax / 2;
        }

        if (c == ActCase.SleeperOnForeign)
        {
            actor.sleepingUntil = r.General.levelDuration + 10000;
        }

        if (c == ActCase.SleeperWakingThisMillisecond)
        {
            actor.sleepingUntil = r.General.levelDuration;
        }

        actor.ApplyRightClickingAction(target);

        Assert.Equal(targets, ReferenceEquals(actor.targetThing, target));
        Assert.Equal(focuses, ReferenceEquals(actor.focusFireTarget, target));
        Assert.Equal(targets, actor.movementList.Count == 0);
        if (c == ActCase.WorkerOnResource)
        {
            Assert.Same(target, actor.preferredTargetThing);
            Assert.Same(tree.resourceType, actor.preferredResource);
        }
    }
}
