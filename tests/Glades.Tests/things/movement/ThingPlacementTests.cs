/*
 * Checks where things end up in a running world: on creation, when they stand on each other, after
 * leaving the circles and during a knock-back. Each test builds its own ThingRig, whose circles,
 * owners and kinds it edits before calling the factory or the thing. Creation goes through
 * CreateThing, which places the thing and lists it in its circle; the later behaviour is driven by
 * single method calls or by repeated fixed updates. Where randomness matters, the draws of the
 * shared generator are counted as differences, since setting up the rig may already have used
 * some.
 */
using Glades.Core;
using Glades.Platform;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Things.Movement;

public class ThingPlacementTests
{
    /// <summary>Soldiers on a grid of 700 around the centre of circle 0, out to 2100 on each axis.</summary>
    private static List<Thing> Crowd(ThingRig r)
    {
        var crowd = new List<Thing>();
        for (var i = -3; i <= 3; i++)
        {
            for (var j = -3; j <= 3; j++)
            {
                crowd.Add(r.World.Add(r.World.soldier, r.World.Monsters, r[0]));
                // The position is overwritten after adding, so the grid is exact wherever Add put
                // the soldier.
                crowd[^1].currentPos = new V2Int(r[0].currentPos.x + (700 * i), r[0].currentPos.y + (700 * j));
            }
        }

        return crowd;
    }

    /// <summary>
    /// Inside the grid no point is farther than about 495 from a soldier (half the diagonal of a
    /// 700 cell), so a radius of 900 forces the hut out beyond the crowd.
    /// </summary>
    [Fact]
    public void ABuildingPlacedOnACrowdedCircleLandsInTheDiscClearOfEveryOtherThing()
    {
        var r = new ThingRig();
        var crowd = Crowd(r);
        var hut = r.rig.Kind("hut", k =>
        {
            k.isBuilding = 1;
            k.placementRadius = 900;
        });

        // The force argument, second from last, is 0 here: a building searches for a free spot
        // without it.
        var t = r.rig.factory.CreateThing(r[0].currentPos.x, r[0].currentPos.y, hut, r[0], r.World.Human, null, 0, 0, 0, 0)!;

        Assert.All(crowd, other => Assert.True(V2Int.Distance(other.currentPos, t.currentPos) > 900));
        Assert.Equal(1, r[0].PointIsInCircleNoConnections(t.currentPos.x, t.currentPos.y, 1000));
        Assert.Equal(4, t.currentCircleArea);
        Assert.Contains(t, r[0].things);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AMobileThingSearchesAFreeSpotOnlyWhenForced(int force)
    {
        // A soldier stands exactly on the centre, so the unforced scout keeps its requested point
        // and overlaps him, while the forced one must leave the grid to get 600 clear.
        var r = new ThingRig();
        var crowd = Crowd(r);
        var scout = r.rig.Kind("scout", k =>
        {
            k.isMobile = 1;
            k.placementRadius = 600;
        });
        var centre = r[0].currentPos;

        var t = r.rig.factory.CreateThing(centre.x, centre.y, scout, r[0], r.World.Human, null, 0, 0, force, 0)!;

        var clear = crowd.TrueForAll(o => V2Int.Distance(o.currentPos, t.currentPos) > 600);
        Assert.Equal(force == 1, clear);
        Assert.Equal(force == 0, t.currentPos.x == centre.x && t.currentPos.y == centre.y);
    }

    [Fact]
    public void AMobileThingOutsideItsCircleIsPulledInsideInStepsTowardTheCentre()
    {
        var r = new ThingRig();
        var centre = r[0].currentPos;

        var t = r.rig.factory.CreateThing(centre.x + 9000, centre.y + 9000, r.World.soldier, r[0], r.World.Human, null, 0, 0, 0, 0)!;

        Assert.Equal(1, r[0].PointIsInCircle(t.currentPos.x, t.currentPos.y, 500, 1));
        // The start is offset equally on both axes, so steps straight toward the centre keep the
        // two offsets equal; a random search would break this.
        Assert.Equal(t.currentPos.x - centre.x, t.currentPos.y - centre.y);
    }

    [Fact]
    public void TwoComputerUnitsOnOneSpotStepApart()
    {
        var r = new ThingRig();
        var first = r.Create(r.World.soldier, r.World.Computer, r[0]);
        var second = r.Create(r.World.soldier, r.World.Computer, r[0]);
        Assert.Equal(0, second.haveBeenStandingTime);
        foreach (var t in new[] { first, second })
        {
            (t.seekTargetTimer, t.oneSecTimer) = (1000000, 1000000);
        }

        for (var i = 0; i < 300 && V2Int.Distance(first.currentPos, second.currentPos) < 300; i++)
        {
            r.Step(first, second);
        }

        // The loop also ends after 300 steps, so the distance has to be checked again here.
        Assert.True(V2Int.Distance(first.currentPos, second.currentPos) >= 300);
        Assert.All(new[] { first, second }, t => Assert.Same(r[0], t.circle));
    }

    /// <summary>
    /// A human's thing stays put when it holds a set position, has stood for 1200, or has a target
    /// and a range of 1200 or less. A computer's thing ignores the set position and the range, and
    /// still moves at 1200 but not at 2000.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 500, false, 0, true)]
    [InlineData(true, 1, 500, false, 0, false)]
    [InlineData(true, 0, 1200, false, 0, false)]
    [InlineData(false, 1, 1200, false, 0, true)]
    [InlineData(false, 0, 2000, false, 0, false)]
    [InlineData(true, 0, 500, true, 1200, false)]
    [InlineData(true, 0, 500, true, 1201, true)]
    [InlineData(false, 0, 500, true, 0, true)]
    public void AThingStandingOnAnotherStepsAsideOnlyWithinItsOwnersRules(bool human, int certainPosIsSet, int standing, bool hasTarget, int range, bool stepsAside)
    {
        var r = new ThingRig();
        var w = r.World;
        var kind = r.rig.Kind("stander", k =>
        {
            k.isMobile = 1;
            k.canAttack = 1;
            k.canBeAttacked = 1;
            k.range = range;
        });
        var owner = human ? w.Human : w.Computer;
        var t = r.Create(kind, owner, r[0]);
        r.Create(w.soldier, owner, r[0], 200);
        t.certainPosIsSet = certainPosIsSet;
        // The call itself adds one step to the standing time, so starting one step short makes the
        // rule see exactly the value of the row.
        t.haveBeenStandingTime = standing - ThingRig.StepMs;
        if (hasTarget)
        {
            t.targetThing = r.Create(w.soldier, w.Monsters, r[0], 3000);
        }

        // At 0 the check is due on this very call; otherwise the method might not look for a free
        // place yet.
        t.checkForFreePlaceTimer = 0;
        var draws = r.General.rnd.drawCount;

        t.MoveAroundToFindFreePlace();

        Assert.Equal(standing, t.haveBeenStandingTime);
        Assert.Equal(stepsAside, t.movementList.Count > 0);
        Assert.Equal(stepsAside ? r.General.moveAgainToTargetTimer : 0, t.moveAgainToTargetTimer);
        // One draw is spent even when the thing stays, and stepping aside takes two more.
        Assert.Equal(stepsAside ? 3 : 1, r.General.rnd.drawCount - draws);
    }

    [Theory]
    [InlineData(1000, 0, "", 0, 0, true)] // the bound is inclusive
    [InlineData(1001, 0, "", 0, 0, false)]
    [InlineData(707, 707, "", 0, 0, true)]
    [InlineData(1400, 0, "", 500, 0, true)] // measured from the position plus the offset
    [InlineData(0, 0, "destroyed", 0, 0, false)]
    [InlineData(0, 0, "carried", 0, 0, false)] // what the thing carries does not stand on it
    [InlineData(0, 0, "carrying", 0, 0, false)]
    [InlineData(0, 0, "elsewhere", 0, 0, false)] // listed in the circle but standing in another
    [InlineData(0, 0, "itself destroyed", 0, 0, false)]
    public void WhatCollidesAtAnOffset(int dx, int dy, string state, int offX, int offY, bool collides)
    {
        var r = new ThingRig();
        var w = r.World;
        var t = r.Create(w.soldier, w.Computer, r[0]);
        var other = r.Create(w.soldier, w.Computer, r[0]);
        // Both positions are set from the circle's centre so that the distance is exactly the
        // row's offset: 707 on each axis gives about 999.8, just inside 1000, and 1400 with an
        // offset of 500 leaves 900.
        t.currentPos = new V2Int(r[0].currentPos.x, r[0].currentPos.y);
        other.currentPos = new V2Int(r[0].currentPos.x + dx, r[0].currentPos.y + dy);
        switch (state)
        {
            case "destroyed":
                other.hasBeenDestroyed = 1;
                break;
            case "carried":
                other.transportedBy = t;
                break;
            case "carrying":
                t.transportingThing = other;
                break;
            case "elsewhere":
                other.circle = r[1];
                break;
            case "itself destroyed":
                // The other thing is still at distance 0, so only the state of the asking thing
                // can make the result null.
                t.hasBeenDestroyed = 1;
                break;
        }

        Assert.Same(collides ? other : null, t.ThingThatCollidesUsAtOffset(offX, offY));
    }

    /// <summary>
    /// The order in the circle decides, not the distance: first is 900 away and wins over second at
    /// distance 0. At offset 3000 those two are 2100 and 3000 away, so only far is within reach.
    /// </summary>
    [Fact]
    public void TheFirstThingOfTheCircleThatCollidesIsFound()
    {
        var r = new ThingRig();
        var w = r.World;
        var t = r.Create(w.soldier, w.Computer, r[0]);
        var far = r.Create(w.soldier, w.Computer, r[0]);
        var first = r.Create(w.soldier, w.Computer, r[0]);
        var second = r.Create(w.soldier, w.Computer, r[0]);
        t.currentPos = new V2Int(r[0].currentPos.x, r[0].currentPos.y);
        far.currentPos = new V2Int(r[0].currentPos.x + 3000, r[0].currentPos.y);
        first.currentPos = new V2Int(r[0].currentPos.x + 900, r[0].currentPos.y);
        second.currentPos = new V2Int(r[0].currentPos.x, r[0].currentPos.y);
        Assert.Same(first, t.ThingThatCollidesUsAtOffset(0, 0));
        Assert.Same(far, t.ThingThatCollidesUsAtOffset(3000, 0));
    }

    [Fact]
    public void AThingFoundOutsideEveryCircleIsPulledBackWithAWarning()
    {
        var r = new ThingRig();
        var t = r.Create(r.World.soldier, r.World.Human, r[0]);
        t.currentPos = new V2Int(-30000, 3000);

        // The capture has to be open before the update, because the warning is written during it.
        using var log = Log.Capture();
        t.CustomFixedUpdate();

        Assert.Same(r[0], t.circle);
        Assert.Equal(1, r[0].PointIsInCircle(t.currentPos.x, t.currentPos.y, 500, 1));
        // The point the thing was put down at is also recorded as the first entry of the fail
        // points.
        Assert.Equal((t.currentPos.x, t.currentPos.y), (t.pathfindFailPointsTest[0].x, t.pathfindFailPointsTest[0].y));
        Assert.Contains(log.Warnings, m => m.Contains("Refresh Crcl: newcrcl null. Jumping to point."));
    }

    [Fact]
    public void JumpToPointPutsAThingDownInTheCircleNearestThePointAndStopsIt()
    {
        var r = new ThingRig();
        var t = r.Create(r.World.soldier, r.World.Human, r[0]);
        // The walk and the set position exist only to be cleared: without them the checks for an
        // empty movementList and a certainPosIsSet of 0 would prove nothing.
        t.MoveToPoint(r[0].currentPos.x + 3000, r[0].currentPos.y, null, -1, null);
        t.SetCertainPos(t.currentPos);

        t.JumpToPoint(new V2Int(r[2].currentPos.x, r[2].currentPos.y + 7000));

        Assert.Same(r[2], t.circle);
        // The jump must update both circles' lists as well as the thing's own circle, or the thing
        // would be listed in two places.
        Assert.Contains(t, r[2].things);
        Assert.DoesNotContain(t, r[0].things);
        Assert.Empty(t.movementList);
        Assert.Equal(0, t.certainPosIsSet);
        Assert.Equal(1, r[2].PointIsInCircle(t.currentPos.x, t.currentPos.y, 0, 0));
    }

    [Fact]
    public void AKnockBackGlidesATenthOfTheRestPerStepAndEndsWithin50()
    {
        var r = new ThingRig();
        // The share covered depends on the step time, and a tenth belongs to 16 ms, so the rig's
        // time is set explicitly.
        r.General.dTime = 16;
        var t = r.Create(r.World.soldier, r.World.Human, r[0]);
        var start = t.currentPos.x;
        t.beingKnockedBack = 1;
        t.knockBackTargetPos = new V2Int(start + 1000, t.currentPos.y);

        t.CustomFixedUpdate();
        Assert.Equal(start + 100, t.currentPos.x);

        // The rest shrinks by a tenth each time, 1000 to 900 to 810, and falls to 50 after roughly
        // 29 steps; the limit of 100 only stops a glide that never ends.
        for (var i = 0; i < 100 && t.beingKnockedBack == 1; i++)
        {
            t.CustomFixedUpdate();
        }

        Assert.Equal(0, t.beingKnockedBack);
        // The glide stops without jumping onto the target, so the final position may be up to 50
        // short but never past it.
        Assert.InRange(t.currentPos.x, start + 950, start + 1000);
    }
}
