using Glades.Core;
using Glades.Platform;

namespace Glades.Things;

public sealed partial class Arrow
{
    /// <summary>Steps of a carried thing toward the nearest circle when the projectile ends outside every circle.</summary>
    public const int LandingSteps = 1000;

    /// <summary>
    /// Ends the projectile: the shooter learns from its target (hit or miss), a carried thing lands where the
    /// projectile is (pulled toward the nearest circle when that is no circle), and the projectile leaves
    /// the controller's list.
    /// </summary>
    public void Remove()
    {
        if (IsRemoved)
        {
            return;
        }

        // A target this very volley killed still has its object until the world refresh takes it away.
        if (targetThing is { } target && target.ObjectStillExists() && shootingThing is { } shooter && shooter.ObjectStillExists() && !shooter.IsSpawnerBuilding())
        {
            shooter.GainXp(target.thingType?.xpForFight ?? 0);
        }

        if (wasTransportingThing is { } carried)
        {
            carried.JumpToPoint(LandingPoint());
        }

        isRemoved = 1;
        ByIdentity.Remove(general.arrows, this);
    }

    private V2Int LandingPoint()
    {
        var p = new V2Int(currentPos.x, currentPos.y);
        if (general.CircleWithPoint(p.x, p.y, 0) != null)
        {
            return p;
        }

        var nearest = general.ClosestCircleToPoint(p.x, p.y);
        if (nearest == null)
        {
            return p;
        }

        Log.Info("Arrow remove free place finding triggered");
        var offset = V2Int.AMinusB(nearest.currentPos, p);
        for (var i = 0; i < LandingSteps; i++)
        {
            if (offset.magnitude <= 500)
            {
                return p;
            }

            p = new V2Int(unchecked(p.x + IntMath.Div(offset.x, 10)), unchecked(p.y + IntMath.Div(offset.y, 10)));
            if (general.CircleWithPoint(p.x, p.y, 0) != null)
            {
                return p;
            }

            offset = V2Int.AMinusB(nearest.currentPos, p);
        }

        Log.Error("arrow remove jumptopos didnt find suitable pos. Offset: " + offset);
        return p;
    }
}
