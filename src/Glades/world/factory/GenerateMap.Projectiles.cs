using System.Numerics;
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Things;

namespace Glades.World;

public sealed partial class GenerateMap
{
    /// <summary>
    /// A projectile of a kind launched from <paramref name="currentPos"/> plus the offset and added to the
    /// controller's projectiles. A kind that does not fly (speed below 1) would never arrive: its projectile
    /// ends at once and the result is none.
    /// </summary>
    public Arrow? CreateArrow(Thing? creatingThing, V2Int currentPos, ThingType thingType, Circle? circle, Player? player, Thing? targetThing, int offX, int offY, Thing? shootingThing, Thing? wasTransportingThing, int tdamage, V2Int? customTargetPos)
    {
        _ = creatingThing;
        if (general == null)
        {
            return null;
        }

        var arrow = new Arrow(general, this);
        arrow.Init(unchecked(currentPos.x + offX), unchecked(currentPos.y + offY), thingType, circle, player, targetThing, shootingThing, wasTransportingThing, tdamage, customTargetPos);
        if (arrow.realSpeed < 1)
        {
            Log.Error("Projectile of " + thingType.name + " has speed " + arrow.realSpeed + " and would never arrive; it ends at once");
            arrow.Remove();
            return null;
        }

        if (!ByIdentity.Contains(general.arrows, arrow))
        {
            general.arrows.Add(arrow);
        }

        return arrow;
    }

    /// <summary>
    /// A stuck projectile where a flight ended, handed to the views, which fade it out; none when it is not placed
    /// (see <see cref="DeadArrow.Init"/>).
    /// </summary>
    public DeadArrow? CreateDeadArrow(int xx, int yy, Quaternion rotation, Circle? tcircle, ThingType tthingType)
    {
        var deadArrow = new DeadArrow();
        deadArrow.Init(xx, yy, tcircle, rotation, tthingType);
        if (deadArrow.isDestroyed > 0)
        {
            return null;
        }

        effects?.StuckProjectile(deadArrow);
        return deadArrow;
    }
}
