using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Glades.Core;
using Glades.Platform;
using Glades.World;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>
    /// Puts the thing at a free point of its circle: pulled inside first, then, for things that do not move by
    /// themselves or when forced, moved off other things. Returns 1 when the search was skipped.
    /// </summary>
    public int JumpToFreeLocation(int initialMinDist, int minDistReduction, int forceFreePlaceFindingForMobiles)
    {
        var c = circle;
        if (c == null)
        {
            return 0;
        }

        var search = forceFreePlaceFindingForMobiles > 0 || thingType is not { isMobile: 1 };
        var former = new V2Int(currentPos.x, currentPos.y);
        currentPos = ThingPlacementRules.FreeLocation(
            general.rnd,
            currentPos,
            c.currentPos,
            initialMinDist,
            minDistReduction,
            search,
            p => c.PointIsInCircle(p.x, p.y, 500, 1) == 1,
            p => c.PointIsInCircleNoConnections(p.x, p.y, 1000) == 1,
            (p, minDist) => ThingThatCollidesUsAtPosition(p, minDist) != null);
        beingKnockedBack = 0;
        knockBackTargetPos = former;
        RefreshScenePosition();
        return search ? 0 : 1;
    }

    /// <summary>The first other thing of the own circle within <paramref name="minDistance"/> of a point.</summary>
    public Thing? ThingThatCollidesUsAtPosition(V2Int pos, int minDistance)
    {
        if (circle == null)
        {
            return null;
        }

        foreach (var t in circle.things)
        {
            if (ThingsCollideAtPosition(this, t, pos.x, pos.y, minDistance) == 1)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The first thing of the own circle within 1000 of the position plus an offset, ignoring what this one carries.</summary>
    public Thing? ThingThatCollidesUsAtOffset(int offX, int offY)
    {
        var own = circle;
        if (own == null || IsDestroyed)
        {
            return null;
        }

        // The tests of ThingsCollideAtPosition, this thing's own taken out of the loop, and the carrying ones, the
        // distance first: most things of a circle are far. Written out here as the free-place check runs it often.
        var x = unchecked(currentPos.x + offX);
        var y = unchecked(currentPos.y + offY);
        var carried = transportingThing;
        foreach (var t in CollectionsMarshal.AsSpan(own.things))
        {
            if (V2Int.DistanceIsAtMost(x, y, t.currentPos.x, t.currentPos.y, 1000) && !ReferenceEquals(t, this) && ReferenceEquals(t.circle, own)
                && !t.IsDestroyed && !ReferenceEquals(t.transportedBy, this) && !ReferenceEquals(t, carried))
            {
                return t;
            }
        }

        return null;
    }

    public static int ThingsCollideAtPosition(Thing thing1, Thing thing2, int x, int y, int minDist) =>
        ReferenceEquals(thing1.circle, thing2.circle) && !thing1.IsDestroyed && !thing2.IsDestroyed && !ReferenceEquals(thing1, thing2)
        && V2Int.DistanceIsAtMost(x, y, thing2.currentPos.x, thing2.currentPos.y, minDist) ? 1 : 0;

    /// <summary>Now and then a standing mobile thing that stands on another one steps aside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void MoveAroundToFindFreePlace()
    {
        if (thingType is not { isMobile: 1 } || circle == null)
        {
            return;
        }

        checkForFreePlaceTimer = unchecked(checkForFreePlaceTimer - general.dTime);
        if (checkForFreePlaceTimer > 0)
        {
            return;
        }

        checkForFreePlaceTimer = general.rnd.Range(0, 8 * circle.things.Count);
        haveBeenStandingTime = IsMoving() == 1 ? 0 : unchecked(haveBeenStandingTime + general.dTime);
        var attacking = IsAttackAnimationPlaying();
        bool goOn;
        if (player is { isHumanPlayer: > 0 })
        {
            goOn = certainPosIsSet == 0 && haveBeenStandingTime > 0 && haveBeenStandingTime < 1000 && !attacking
                && (targetThing == null || thingType.range > general.meleeRange);
        }
        else
        {
            goOn = haveBeenStandingTime > 0 && haveBeenStandingTime < 2000 && !attacking;
        }

        if (goOn && ThingThatCollidesUsAtOffset(0, 0) != null)
        {
            MoveToRandomNearbyPoint();
            moveAgainToTargetTimer = general.moveAgainToTargetTimer;
        }
    }

    /// <summary>Walks to a drawn point within 1000 when that point lies in the own circle.</summary>
    public void MoveToRandomNearbyPoint()
    {
        var p = ThingPlacementRules.RandomNearbyPoint(general.rnd, currentPos);
        if (circle == null)
        {
            return;
        }

        var inside = currentCircleArea == 4
            ? circle.PointIsInCircleNoConnections(p.x, p.y, 1000) == 1
            : circle.PointIsInCircle(p.x, p.y, 1000, 1) == 1;
        if (inside)
        {
            MoveToPoint(p.x, p.y, circle, currentCircleArea, null);
        }
    }

    /// <summary>Walks to a drawn point near a target thing, or to the target itself where the drawn point does not serve.</summary>
    public void MoveToThing(Thing t)
    {
        var aim = ThingPlacementRules.AimNear(general.rnd, t.currentPos);
        if (t.thingType is { isWall: > 0 }
            || !ReferenceEquals(general.CircleWithPoint(aim.x, aim.y, 0), t.circle)
            || currentCircleArea != t.currentCircleArea
            || CanMoveToPoint(aim.x, aim.y, 500) != 1)
        {
            aim = (t.currentPos.x, t.currentPos.y);
        }

        if (CanMoveToPoint(aim.x, aim.y, 0) == 1)
        {
            MoveToPoint(aim.x, aim.y, t.circle, t.currentCircleArea, null);
        }
    }

    /// <summary>Walks to a drawn point within a quarter of the diameter of a circle's centre.</summary>
    public void MoveToRandomPointInCircle(Circle c, int attackMove)
    {
        var p = ThingPlacementRules.RandomPointNearCentre(general.rnd, c.currentPos, general.circleSizeInNodes);
        if (c.PointIsInCircleNoConnections(p.x, p.y, 500) != 1)
        {
            Log.Info("Move to random point in circle: Not valid point: " + p.x + "; " + p.y);
            return;
        }

        if (attackMove > 0)
        {
            attackMoveDestination = p;
        }

        MoveToPoint(p.x, p.y, circle, 4, null);
    }

    /// <summary>Walks to a drawn neighbouring circle; the circle's own list keeps its order.</summary>
    public void WanderAround()
    {
        if (ignoreTargetSeekingUntilStop > 0 || circle == null || circle.connectedCircles.Count == 0)
        {
            return;
        }

        var shuffled = MatchMath.ListCircleShuffledDeterministic(general.rnd, new List<Circle>(circle.connectedCircles));
        MoveToRandomPointInCircle(shuffled[0], 0);
        ignoreTargetSeekingUntilStop = 1;
    }

    public int CanMoveToCircle(Circle c) =>
        c.terrainType != null && thingType != null && ThingTerrainRules.CanMoveToCircle(c.terrainType, thingType, player?.isHumanPlayer ?? 0) ? 1 : 0;

    /// <summary>1 when a mobile thing may be sent to the point.</summary>
    public int CanMoveToPoint(int xx, int yy, int padding)
    {
        if (thingType is not { isMobile: not 0 } kind)
        {
            return 0;
        }

        var c = general.CircleWithPoint(xx, yy, padding);
        if (c?.terrainType == null)
        {
            return 0;
        }

        return ThingTerrainRules.CanMoveInto(kind, c.terrainType, player?.isHumanPlayer ?? 0, ReferenceEquals(c, circle), c.contentIsCreated, player?.canDiscover ?? 0) ? 1 : 0;
    }
}
