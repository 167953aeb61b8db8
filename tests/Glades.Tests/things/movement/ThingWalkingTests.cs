/*
 * Sends things walking through a small world of circles joined by gates and checks their waypoint
 * lists, positions, speeds and handling of gates. Each test builds its own ThingRig, gives an
 * order through MoveToPoint or ApplyMouseMovementOrder or fills movementList by hand, and then
 * advances the chosen things with Step. Only the things passed to Step are advanced, so a test
 * decides whether a gate acts too. The loops carry a step cap so that a walk that never ends fails
 * an assertion instead of hanging the run. The steering test goes below Step and calls
 * MoveThePositions directly.
 */
using Glades.Core;
using Glades.Platform;
using Glades.Tests.World.Fixtures;
using Xunit;

namespace Glades.Tests.Things.Movement;

public class ThingWalkingTests
{
    [Fact]
    public void AWalkThroughTheGatesStartsAtACopyOfThePositionThatStaysWhereTheWalkBegan()
    {
        var r = new ThingRig();
        var worker = r.Create(r.World.worker, r.World.Human, r[0], 400, 300);
        var (x, y) = (worker.currentPos.x, worker.currentPos.y);

        worker.MoveToPoint(r[1].currentPos.x + 1000, r[1].currentPos.y, null, -1, null);

        var first = worker.movementList[0];
        // Index 0 holds the start of the walk, so the gate point on the worker's own side comes at
        // index 1.
        Assert.Same(r[0].wallPoints[0].attackPointInside, worker.movementList[1]);
        // If the list held currentPos itself, the change below would drag the waypoint along and
        // the last assertion would see x + 250.
        Assert.NotSame(worker.currentPos, first);
        worker.currentPos.x += 250; // a walking thing's position changes in place
        Assert.Equal((x, y), (first.x, first.y));
    }

    [Fact]
    public void AWorkerWalksFromOneCircleToTheNextThroughTheGates()
    {
        var r = new ThingRig();
        var worker = r.Create(r.World.worker, r.World.Human, r[0]);

        worker.ApplyMouseMovementOrder(r[1].currentPos.x + 1000, r[1].currentPos.y, 0);

        Assert.Same(r[0].wallPoints[0].attackPointInside, worker.movementList[1]);
        Assert.Contains(r[1].wallPoints[2].attackPointInside, worker.movementList);
        // An id is added only when the circle changes, so the list is the order of entry: a walker
        // that slipped back through the gate would give 0, 1, 0 and fail.
        var circles = new List<int> { worker.circle!.id };
        var steps = 0;
        while (worker.IsMoving() == 1 && steps < 5000)
        {
            r.Step(worker);
            if (circles[^1] != worker.circle!.id)
            {
                circles.Add(worker.circle.id);
            }

            steps++;
        }

        Assert.Equal([0, 1], circles);
        Assert.Contains(worker, r[1].things);
        Assert.DoesNotContain(worker, r[0].things);
        Assert.Contains(worker, r[1].PlayerLists(r.World.Human)!.ourThings);
        // Area 4 is also what a soldier made at the default spot reports in the foreign gate test,
        // where one outside the wall point reports 0.
        Assert.Equal(4, worker.currentCircleArea);
        Assert.True(V2Int.Distance(worker.currentPos, worker.certainPos!) < 50);
        Assert.Equal(0, worker.ignoreTargetSeekingUntilStop);
        // The upper bound lies well below the cap of 5000, so it also proves that the loop ended
        // because the worker stopped. The lower bound catches a worker that jumps instead of
        // walking.
        Assert.InRange(steps, 300, 1500);
    }

    /// <summary>
    /// In the ring the walk from circle 0 to circle 3 must go by way of 1, so the expected list
    /// pins the chosen route as well as the arrival.
    /// </summary>
    [Theory]
    [InlineData("row", 2, new[] { 0, 1, 2 })]
    [InlineData("ring", 3, new[] { 0, 1, 3 })]
    public void AWalkAcrossSeveralCirclesEntersEachOnTheWayInTurn(string map, int goal, int[] expected)
    {
        var r = new ThingRig(map == "row" ? WorldFixture.Row3() : WorldFixture.Ring2x2());
        var worker = r.Create(r.World.worker, r.World.Human, r[0]);

        worker.ApplyMouseMovementOrder(r[goal].currentPos.x - 3000, r[goal].currentPos.y + 2000, 0);
        var circles = new List<int> { worker.circle!.id };
        for (var i = 0; i < 5000 && worker.IsMoving() == 1; i++)
        {
            r.Step(worker);
            if (circles[^1] != worker.circle!.id)
            {
                circles.Add(worker.circle.id);
            }
        }

        Assert.Equal(expected, circles);
        // The loop also ends when its cap runs out; this tells an arrival from a walk cut short.
        Assert.Equal(0, worker.IsMoving());
        Assert.True(V2Int.Distance(worker.currentPos, worker.certainPos!) < 50);
        Assert.Empty(worker.pathfindFailPointsTest);
    }

    [Fact]
    public void AnOwnGateOpensWhileTheWorkerPassesAndClosesAfterIt()
    {
        var r = new ThingRig();
        var wallPoint = r[0].wallPoints[0];
        // The gate belongs to Human like the worker, which makes it an own gate; the tests with
        // foreign gates give it to Monsters.
        var gate = r.rig.factory.CreateThing(0, 0, r.World.wall, r[0], r.World.Human, wallPoint, 1, 0, 0, 0)!;
        var worker = r.Create(r.World.worker, r.World.Human, r[0]);
        worker.ApplyMouseMovementOrder(r[1].currentPos.x, r[1].currentPos.y, 0);

        var opened = false;
        var closedAfterOpening = false;
        for (var i = 0; i < 1500 && worker.IsMoving() == 1; i++)
        {
            // The gate is stepped together with the worker because both its opening and its
            // closing are observed here.
            r.Step(worker, gate);
            opened |= gate.gateIsOpen == 1;
            // Since opened is updated first, a gate that is merely shut at the start does not
            // count. States 0, 1, 0 give false, false, true. The closing must also come while the
            // worker still walks, as the loop ends with the walk.
            closedAfterOpening |= opened && gate.gateIsOpen == 0;
        }

        Assert.Same(r[1], worker.circle);
        Assert.True(opened);
        Assert.True(closedAfterOpening);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAttackerCrossingAForeignGateTakesItAsItsTargetFromItsOwnSide(bool fromOutside)
    {
        var r = new ThingRig();
        var wallPoint = r[0].wallPoints[0];
        var gate = r.rig.factory.CreateThing(0, 0, r.World.wall, r[0], r.World.Monsters, wallPoint, 1, 0, 0, 0)!;
        // The outside soldier is made 200 beyond the outer attack point but still with r[0] as its
        // circle, so both cases begin in the same circle on opposite sides of one wall point.
        var soldier = fromOutside
            ? r.Create(r.World.soldier, r.World.Computer, r[0], wallPoint.attackPointOutside.x + 200)
            : r.Create(r.World.soldier, r.World.Computer, r[0]);
        Assert.Equal(fromOutside ? 0 : 4, soldier.currentCircleArea);
        // The goals lie on the far side from each start: the centre of r[0] from outside, r[1]
        // from inside. Either walk therefore has to cross the gate.
        var goal = fromOutside ? r[0].currentPos : r[1].currentPos;
        soldier.MoveToPoint(goal.x, goal.y, null, -1, null);

        // Its own search stays off, so only the crossing can give it the gate.
        soldier.seekTargetTimer = int.MaxValue;
        for (var i = 0; i < 1500 && soldier.targetThing == null; i++)
        {
            r.Step(soldier);
        }

        var aim = fromOutside ? wallPoint.attackPointOutside : wallPoint.attackPointInside;
        Assert.Same(gate, soldier.targetThing);
        // Coordinates are compared, not references, so the last waypoint may be a copy of the
        // attack point.
        Assert.Equal((aim.x, aim.y), (soldier.movementList[^1].x, soldier.movementList[^1].y));
        Assert.Same(r[0], soldier.circle);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void AThingThatCannotAttackPassesAForeignGateUnlessItMustNotBreakWalls(int isWanderingBetweenCircles, bool passes)
    {
        var r = new ThingRig();
        r.rig.factory.CreateThing(0, 0, r.World.wall, r[0], r.World.Monsters, r[0].wallPoints[0], 1, 0, 0, 0);
        // The flag sits on the kind, and it is set before the worker is made and ordered to walk.
        r.World.worker.isWanderingBetweenCircles = isWanderingBetweenCircles;
        var worker = r.Create(r.World.worker, r.World.Computer, r[0]);
        worker.MoveToPoint(r[1].currentPos.x, r[1].currentPos.y, null, -1, null);

        using var log = Log.Capture();
        for (var i = 0; i < 1500 && worker.IsMoving() == 1; i++)
        {
            r.Step(worker);
        }

        // Comparing two booleans lets one assertion serve both rows: with 0 the worker must reach
        // r[1], with -1 it must not.
        Assert.Equal(passes, ReferenceEquals(worker.circle, r[1]));
        Assert.Null(worker.targetThing);
        Assert.Equal(!passes, log.Lines.Any(l => l.Message == "Nonattacking unit stopped trying to break a wall"));
    }

    [Fact]
    public void AWaypointInNoCircleStopsTheThingWhereItStands()
    {
        var r = new ThingRig();
        var worker = r.Create(r.World.worker, r.World.Human, r[0]);
        // The point goes straight into the list, past the path search of MoveToPoint, so it is the
        // step itself that meets a waypoint outside the circles.
        worker.movementList.Add(new V2Int(-50000, -50000));

        using var log = Log.Capture();
        r.Step(worker);

        Assert.False(worker.IsDestroyed);
        Assert.Empty(worker.movementList);
        // Made without an offset, the worker stands at the circle's centre, so equality with r[0]
        // means it has not moved.
        Assert.Equal((r[0].currentPos.x, r[0].currentPos.y), (worker.currentPos.x, worker.currentPos.y));
        Assert.Contains(log.Warnings, m => m.Contains("lies in no circle"));
    }

    [Fact]
    public void AStunnedWalkerKeepsItsWaypointsButDoesNotMove()
    {
        var r = new ThingRig();
        var worker = r.Create(r.World.worker, r.World.Human, r[0]);
        worker.MoveToPoint(r[0].currentPos.x + 3000, r[0].currentPos.y, null, -1, null);
        // These steps bring the worker up to a non-zero speed, without which the last assertion
        // would have nothing to show.
        for (var i = 0; i < 20; i++)
        {
            r.Step(worker);
        }

        var at = (worker.currentPos.x, worker.currentPos.y);
        worker.stunDuration = 100000;
        r.Step(worker);

        Assert.Equal(at, (worker.currentPos.x, worker.currentPos.y));
        Assert.NotEmpty(worker.movementList);
        // The speed survives the stun: the worker stands still because its move is held back, not
        // because hspeed was cleared.
        Assert.NotEqual(0, worker.hspeed);
    }

    [Fact]
    public void TheRampReachesFullSpeedInThirteenStepsOf16Ms()
    {
        var r = new ThingRig();
        r.General.dTime = 16;
        var worker = r.Create(r.World.worker, r.World.Human, r[0]);
        worker.MoveToPoint(r[0].currentPos.x + 4000, r[0].currentPos.y, null, -1, null);

        var ramps = new List<int>();
        for (var i = 0; i < 13; i++)
        {
            r.Step(worker);
            ramps.Add(worker.speedingUpMultiplier);
        }

        // Each step of 16 ms adds 80, which is 5 per ms. Twelve steps give 960, and the thirteenth
        // would give 1040 but is capped at 1000.
        Assert.Equal(80, ramps[0]);
        Assert.Equal(960, ramps[11]);
        Assert.Equal(1000, ramps[12]);
    }

    [Fact]
    public void AMoveWithinOneAreaEndsWithTheTargetTwiceAndDropsTheCopy()
    {
        var r = new ThingRig();
        var worker = r.Create(r.World.worker, r.World.Human, r[0]);
        var target = new V2Int(r[0].currentPos.x + 2000, r[0].currentPos.y);

        worker.MoveToPoint(target.x, target.y, null, -1, null);

        Assert.Equal([(target.x, target.y), (target.x, target.y)], worker.movementList.Select(p => (p.x, p.y)));
        // The loop stops at the first change of the count, so the next assertion sees the list
        // just after the first of the two equal entries is removed; one further step removes the
        // second.
        for (var i = 0; i < 400 && worker.movementList.Count == 2; i++)
        {
            r.Step(worker);
        }

        Assert.Single(worker.movementList);
        r.Step(worker);
        Assert.Empty(worker.movementList);
    }

    [Fact]
    public void AWallWithoutAWallPointIsRefusedWithoutDrawing()
    {
        var r = new ThingRig();
        // Both counters are read before the refused call. A refusal that drew a number or used up
        // an id would shift the random sequence and the ids of everything created later.
        var draws = r.General.rnd.drawCount;
        var lastId = r.General.lastAssignedThingPermaId;

        using var log = Log.Capture();
        var wall = r.rig.factory.CreateThing(0, 0, r.World.wall, r[0], r.World.Human, null, 1, 0, 0, 0);

        Assert.Null(wall);
        Assert.Empty(r[0].things);
        Assert.Equal((draws, lastId), (r.General.rnd.drawCount, r.General.lastAssignedThingPermaId));
        Assert.Contains("Is wall but wallpoint null!", log.Errors);
    }

    /// <summary>
    /// A walker whose waypoint is moved in place, replaced, or moved back to where it was before, steps as a walker
    /// without that history steps toward the waypoint as it stands now.
    /// </summary>
    [Theory]
    [InlineData("moved in place")]
    [InlineData("replaced")]
    [InlineData("moved away and back")]
    public void SteeringHeadsForTheWaypointAsItIsNow(string change)
    {
        var r = new ThingRig();
        var walker = r.Create(r.World.worker, r.World.Human, r[0]);
        var fresh = r.Create(r.World.worker, r.World.Human, r[0]);
        var c = r[0].currentPos;
        // Equal speed and ramp on both leave the steering as the only thing that can make their
        // steps differ.
        foreach (var t in new[] { walker, fresh })
        {
            (t.realSpeed, t.speedingUpMultiplier) = (40, 1000);
        }

        var first = new V2Int(c.x + 3000, c.y + 1000);
        walker.movementList = [first];
        // Five steps toward the first waypoint give the walker a history that the fresh one lacks.
        for (var i = 0; i < 5; i++)
        {
            walker.MoveThePositions();
        }

        var (x, y) = change == "moved away and back" ? (first.x, first.y) : (c.x - 2000, c.y - 2500);
        switch (change)
        {
            case "moved in place":
                first.MoveTo(x, y);
                break;
            case "replaced":
                walker.movementList[0] = new V2Int(x, y);
                break;
            default:
                // One step toward another point comes between, then the very same object returns,
                // so a result remembered for the point before it must not be used.
                walker.movementList[0] = new V2Int(c.x - 2000, c.y - 2500);
                walker.MoveThePositions();
                walker.movementList[0] = first;
                break;
        }

        // A new V2Int keeps the two from sharing one position object, which a move by either would
        // change for both.
        fresh.currentPos = new V2Int(walker.currentPos.x, walker.currentPos.y);
        fresh.movementList = [new V2Int(x, y)];
        walker.MoveThePositions();
        fresh.MoveThePositions();

        // Without this, two walkers that both stood still would pass the comparison below.
        Assert.NotEqual((0, 0), (fresh.hspeed, fresh.vspeed));
        Assert.Equal((fresh.hspeed, fresh.vspeed, fresh.currentPos.x, fresh.currentPos.y), (walker.hspeed, walker.vspeed, walker.currentPos.x, walker.currentPos.y));
    }
}
