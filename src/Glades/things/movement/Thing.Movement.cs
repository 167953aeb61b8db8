using System.Runtime.CompilerServices;
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.World;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>The next waypoint's circle, area and nearest wall point, looked up once per waypoint.</summary>
    private WaypointLookup waypointLookup;

    /// <summary>The speed factor and the speed for the terrain of the own circle, taken again when an input changed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void CalculateRealSpeedWithTerrain()
    {
        // The speed is kept while every input of the rule is as it was when it was taken: the thing's circle, kind and
        // two factors, whose setters forget the kept speed, and the numbers of the kind, of the circle, of its terrain
        // and the controller's speed cap, whose setters count their edits. The rule reads nothing else, and the two
        // results have no other writer, so they hold what the rule would give. Keeping them spares the step the loads
        // of the circle, its terrain, the kind and the cap, which missed the cache at this point of the step.
        var kind = thingType!;
        var inputEdits = SpeedInputEdits.Count;
        if (speedIsKept != 0 && inputEdits == speedKeyInputEdits)
        {
            return;
        }

        speedIsKept = 1;
        speedKeyInputEdits = inputEdits;
        if (circle?.terrainType is { } terrain)
        {
            speedMultiplier = ThingSpeedRules.SpeedMultiplier(terrain, kind, terrainPenaltyFactor, freezeFactor);
        }

        realSpeed = ThingSpeedRules.RealSpeed(kind, speedMultiplier, general.speedMax);
    }

    /// <summary>
    /// One motion step: ramp, steering, the wall check, displacement, then the change of circle. The circle of the
    /// next waypoint is looked up once for steering and the wall check, and the position record moves in place.
    /// </summary>
    public void MoveThePositions()
    {
        var kind = thingType!;
        var dTime = general.dTime;
        speedingUpMultiplier = ThingSpeedRules.RampUp(speedingUpMultiplier, dTime, kind.speedUpFactor);
        var steered = movementList.Count > 0 && Steer(dTime);
        if (movementList.Count == 0)
        {
            speedingUpMultiplier = ThingSpeedRules.RampDown(speedingUpMultiplier, dTime);
        }
        else
        {
            var next = movementList[0];
            var nextCircle = waypointLookup.CircleOf(general, next.x, next.y);
            if (steered && nextCircle == null)
            {
                Log.Error("movementlist[0] is outside of any circle!");
            }

            CheckWallsOnTheWay(next, nextCircle);
        }

        Displace(dTime);
        var own = circle;
        if (own == null)
        {
            return;
        }

        // Still in the own circle (disc or full connection rectangle): the area is all that changes.
        var area = own.AreaWithPoint(currentPos.x, currentPos.y, 0);
        if (area != Circle.AreaNone)
        {
            currentCircleArea = area;
            return;
        }

        RefreshCircle(null);
        if (circle != null)
        {
            currentCircleArea = circle.AreaWithPoint(currentPos.x, currentPos.y, 1);
        }
    }

    /// <summary>Steers toward the first waypoint, or drops it when reached: true when the thing steered toward it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool Steer(int dTime)
    {
        // The arithmetic starts from the copies of the waypoint's coordinates in the thing's own first lines instead of
        // waiting for the three loads that reach the waypoint's record; the record only checks them (a branch the
        // processor predicts) and replaces them when it differs, so the step always heads for the waypoint as it is.
        var next = movementList[0];
        var wx = steeredWaypointX;
        var wy = steeredWaypointY;
        if (next.x != wx || next.y != wy)
        {
            wx = next.x;
            wy = next.y;
            steeredWaypointX = wx;
            steeredWaypointY = wy;
        }

        var step = ThingSpeedRules.StepLength(speedingUpMultiplier, realSpeed, dTime);
        var dx = unchecked(wx - currentPos.x);
        var dy = unchecked(wy - currentPos.y);
        var distance = V2Int.Length(dx, dy);
        if (ThingSpeedRules.WaypointReached(step, distance))
        {
            StopThisMovement();
            return false;
        }

        (hspeed, vspeed) = ThingSpeedRules.StepToward(dx, dy, distance, step);
        UpdateVisualWithHorisontal();
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Displace(int dTime)
    {
        if (transportedBy != null)
        {
            currentPos.MoveTo(transportedBy.currentPos.x, transportedBy.currentPos.y);
            RefreshScenePosition();
            return;
        }

        var knockBackDue = beingKnockedBack == 1 && delayBeforeKnockback <= 0;
        if (hspeed == 0 && vspeed == 0 && !knockBackDue)
        {
            return;
        }

        if (knockBackDue)
        {
            if (!ThingSpeedRules.KnockBackStep(currentPos, knockBackTargetPos, dTime))
            {
                beingKnockedBack = 0;
                knockBackTargetPos = new V2Int(currentPos.x, currentPos.y);
            }
        }
        else if (stunDuration <= 0)
        {
            currentPos.MoveTo(unchecked(currentPos.x + hspeed), unchecked(currentPos.y + vspeed));
        }

        RefreshScenePosition();
    }

    /// <summary>
    /// Paths to a point through the path finder and replaces the waypoints; no path keeps them. A thing under
    /// way does not walk back to a gate it has passed, and the target ends the list twice.
    /// </summary>
    public void MoveToPoint(int xx, int yy, Circle? targetCircle, int targetArea, List<V2Int>? backup)
    {
        var hadWaypoints = movementList.Count > 0;
        targetCircle ??= general.CircleWithPoint(xx, yy, 0);
        if (targetCircle == null)
        {
            Log.Error("Moving to point: circle null");
            return;
        }

        // Asked for its warning about a point outside the circle; the path finder finds the areas itself.
        if (targetArea < 0)
        {
            _ = targetCircle.AreaWithPoint(xx, yy, 1);
        }

        var target = new V2Int(xx, yy);
        var path = player == null ? null : general.DoAstar(currentPos, target, player);
        if (path == null)
        {
            return;
        }

        certainPosIsSet = 0;
        var reference = hadWaypoints ? movementList : backup;
        var count = path.Count;
        var drop = ThingPathMerge.PointsToDrop(reference, count, At(path, 1), At(path, 2), At(path, 3));

        // The waypoint list is refilled in place; the reference has been read.
        movementList.Clear();
        for (var i = drop; i < count; i++)
        {
            movementList.Add(path[i]);
        }

        movementList.Add(target);
    }

    private static V2Int? At(IReadOnlyList<V2Int> path, int index) => index < path.Count ? path[index] : null;

    /// <summary>The next waypoint is reached: it is dropped and the step speeds are zeroed.</summary>
    public void StopThisMovement()
    {
        if (movementList.Count > 0)
        {
            movementList.RemoveAt(0);
        }

        hspeed = 0;
        vspeed = 0;
        if (movementList.Count == 0)
        {
            ignoreTargetSeekingUntilStop = 0;
        }

        moveAgainToTargetTimer = 0;
    }

    /// <summary>Clears the waypoints and the speeds, and halves the ramp.</summary>
    public void StopAllMovements()
    {
        movementList.Clear();
        hspeed = 0;
        vspeed = 0;
        ignoreTargetSeekingUntilStop = 0;
        moveAgainToTargetTimer = 0;
        speedingUpMultiplier = IntMath.Div(speedingUpMultiplier, 2);
    }

    public int IsMoving() => hspeed != 0 || vspeed != 0 || movementList.Count > 0 ? 1 : 0;

    public int IsCertainlyMovingToAnotherCircleOrCircleArea() => movementList.Count > 1 ? 1 : 0;

    public void SetCertainPos(V2Int pos)
    {
        certainPos = new V2Int(pos.x, pos.y);
        certainPosIsSet = 1;
    }

    public void UnSetCertainPos() => certainPosIsSet = 0;

    public void SetCurrentPos(V2Int pos) => currentPos = new V2Int(pos.x, pos.y);

    /// <summary>
    /// The check of a step from the disc into a connection or back: an attacker meets a foreign wall there and
    /// takes it as its target; a thing that cannot attack and must not break walls stops before it. A next
    /// waypoint in no circle (<paramref name="c"/>, the circle holding it, is none) stops the thing where it stands.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void CheckWallsOnTheWay(V2Int next, Circle? c)
    {
        if (c == null)
        {
            StopBeforeAPointInNoCircle(next);
            return;
        }

        if (!ReferenceEquals(c, circle))
        {
            return;
        }

        var a = waypointLookup.AreaIn(general, next.x, next.y, c);
        if (a == currentCircleArea || (a != Circle.AreaDisc && currentCircleArea != Circle.AreaDisc))
        {
            return;
        }

        MeetTheWallOnTheWay(next, c);
    }

    private void StopBeforeAPointInNoCircle(V2Int next)
    {
        Log.Error("Current move circle null!");
        Log.Warning(thingType?.name + " stopped at " + currentPos.x + " ; " + currentPos.y + ": its next waypoint " + next.x + " ; " + next.y + " lies in no circle");
        StopAllMovements();
    }

    /// <summary>A step between the disc and a connection: the wall on the wall point nearest to the waypoint, if foreign, is met.</summary>
    private void MeetTheWallOnTheWay(V2Int next, Circle c)
    {
        var wp = waypointLookup.WallPointIn(general, next.x, next.y, c);
        if (wp?.thing is not { IsDestroyed: false } wall || ReferenceEquals(wall.player, player))
        {
            return;
        }

        if (thingType!.canAttack > 0)
        {
            ResetTargetThing();
            targetThing = wall;
            var outside = currentCircleArea == wp.circleAreaToSplit;
            var aim = outside ? wp.attackPointOutside : wp.attackPointInside;
            MoveToPoint(aim.x, aim.y, c, outside ? currentCircleArea : Circle.AreaDisc, null);
        }
        else if (thingType.isWanderingBetweenCircles < 0)
        {
            StopAllMovements();
            Log.Info("Nonattacking unit stopped trying to break a wall");
        }
    }
}
