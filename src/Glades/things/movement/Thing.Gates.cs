using Glades.Content;
using Glades.Platform;
using Glades.World;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>The area in which a mobile thing of the wall's owner opens the gate.</summary>
    public GateOpenRect gateOpenRect;

    /// <summary>1 while the gate is shown open.</summary>
    public int gateIsOpen;

    /// <summary>
    /// Sets a wall up on its wall point: the point holds the wall and the gate area follows its direction.
    /// A wall kind without a wall point logs an error and stays unset (the factory refuses such a wall).
    /// The sides, sprites and colliders of every kind belong to the thing's view.
    /// </summary>
    public void UpdateWallSpritesAndColliders(WallPoint? wp)
    {
        if (thingType is not { isWall: > 0 })
        {
            return;
        }

        wallPoint = wp;
        if (wp == null)
        {
            Log.Error("Is wall but wallpoint null!");
            return;
        }

        wp.thing = this;
        gateOpenRect = GateOpenRect.ForDirection(wp.circleAreaToSplit, currentPos.x, currentPos.y, general.connectionWidth);
    }

    /// <summary>Shows the gate open or closed; the look does not affect movement.</summary>
    public void SetGateStatus(int open)
    {
        gateIsOpen = open > 0 ? 1 : 0;
    }

    /// <summary>A wall kind needs a wall point to stand on.</summary>
    public static bool IsWallWithoutWallPoint(ThingType? kind, WallPoint? wp) => kind is { isWall: > 0 } && wp == null;
}
