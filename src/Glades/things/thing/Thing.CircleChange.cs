/*
 * Keeps a thing's circle and the circles' lists of things in step with its position. RefreshCircle
 * takes the thing out of the old circle, adds it to the next and then reapplies what depends on
 * the circle, such as terrain looks, discovery, burning and poison. JumpToPoint works the other
 * way round: it picks a circle first, pulls the point into it, sets the position and hands that
 * circle to RefreshCircle, so no search is made there.
 */
using Glades.Core;
using Glades.Platform;
using Glades.World;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>
    /// Moves the thing into the circle that now holds it: a given circle, else the first joined circle holding
    /// the position. A thing found outside its own and every joined circle is pulled back inside.
    /// </summary>
    public void RefreshCircle(Circle? specific)
    {
        var old = circle;
        if (old == null)
        {
            // A thing without a circle stays without one here, even when a circle is given.
            return;
        }

        // A given circle skips this shortcut, so the thing is moved even if its old circle still
        // holds it.
        if (specific == null && old.PointIsInCircle(currentPos.x, currentPos.y, 0, 0) == 1)
        {
            return;
        }

        var next = specific;
        if (next == null)
        {
            foreach (var c in old.connectedCircles)
            {
                if (c.PointIsInCircle(currentPos.x, currentPos.y, 0, 0) == 1)
                {
                    next = c;
                    break;
                }
            }
        }

        if (next == null)
        {
            JumpToFreeLocation(0, 0, 0);
            if (general.temporarilyIgnoreWarnings <= 0)
            {
                Log.Warning(thingType?.name + "Refresh Crcl: newcrcl null. Jumping to point. Currentpos:" + currentPos.x + " ; " + currentPos.y + " Oldcircle: " + old.terrainType?.name + " pos: " + old.currentPos.x + " ; " + old.currentPos.y);
            }

            // The list is shared match state written to the digest, so it grows whether or not
            // warnings are being ignored.
            pathfindFailPointsTest.Add(new V2Int(currentPos.x, currentPos.y));
            return;
        }

        old.RemoveThing(this);
        circle = next;
        // If the next circle already lists the thing, the circle effects below are not applied
        // again.
        if (ByIdentity.Contains(next.things, this))
        {
            return;
        }

        next.AddThing(this);
        RefreshLooksForTerrain();
        DiscoverMyCircle();
        RefreshShownInCircle();
        if (next.terrainType is { isWater: 1 } && burnDuration > 0)
        {
            burnDuration = 0;
            burnDps = 0;
            HideBurnVisual();
        }

        if (thingType is { rallyToMeGroupId: >= 0 })
        {
            RallyThingsToMeFromCircle(old);
        }

        ApplyCirclePoison();
    }

    /// <summary>Puts the thing down at a point (pulled into the nearest circle), ending every movement.</summary>
    public void JumpToPoint(V2Int p)
    {
        var c = general.CircleWithPoint(p.x, p.y, 0) ?? general.ClosestCircleToPoint(p.x, p.y);
        var x = p.x;
        var y = p.y;
        if (c != null)
        {
            // Each step covers a tenth of the way to the centre: from 500 away it is 50, so ten
            // steps reach it. The limit of 40 ends the loop when a short distance rounds to a step
            // of 0.
            var stepX = IntMath.Div(c.currentPos.x - x, 10);
            var stepY = IntMath.Div(c.currentPos.y - y, 10);
            for (var i = 0; i < 40 && c.PointIsInCircle(x, y, 0, 0) != 1; i++)
            {
                x = unchecked(x + stepX);
                y = unchecked(y + stepY);
            }
        }

        StopAllMovements();
        beingKnockedBack = 0;
        currentPos = new V2Int(x, y);
        RefreshScenePosition();
        if (c != null)
        {
            RefreshCircle(c);
            currentCircleArea = c.AreaWithPoint(x, y, 1);
        }

        certainPosIsSet = 0;
    }
}
