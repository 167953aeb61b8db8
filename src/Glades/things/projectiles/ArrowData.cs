using Glades.Core;

namespace Glades.Things;

/// <summary>
/// The saved form of a projectile in flight: plain integers, references as list indexes (things in
/// <see cref="General.allThings"/>, circles in <see cref="General.circles"/>, players by id), -1 for none.
/// </summary>
public sealed class ArrowData
{
    public int id;
    public int x;
    public int y;
    public int thingTypeId;
    public int vspeed;
    public int hspeed;
    public int targetPosX;
    public int targetPosY;
    public int targetThingId;
    public int circleId;
    public int playerId;
    public int shootingThingId;

    /// <summary>The record of the projectile at index <paramref name="tid"/> of the controller's projectiles.</summary>
    public ArrowData(int tid)
    {
        id = tid;
    }

    /// <summary>Copies the projectile at <see cref="id"/>; writes nothing when there is none or it has ended.</summary>
    public void Refresh(General general)
    {
        var arrows = general.arrows;
        if (id < 0 || id >= arrows.Count || arrows[id] is not { IsRemoved: false } arrow)
        {
            return;
        }

        x = arrow.currentPos.x;
        y = arrow.currentPos.y;
        thingTypeId = arrow.thingType?.id ?? -1;
        vspeed = arrow.vspeed;
        hspeed = arrow.hspeed;
        targetPosX = arrow.targetPos.x;
        targetPosY = arrow.targetPos.y;
        targetThingId = arrow.targetThing == null ? -1 : general.allThings.IndexOf(arrow.targetThing);
        circleId = arrow.circle == null ? -1 : general.circles.IndexOf(arrow.circle);
        playerId = arrow.player?.id ?? -1;
        shootingThingId = arrow.shootingThing == null ? -1 : general.allThings.IndexOf(arrow.shootingThing);
    }
}
