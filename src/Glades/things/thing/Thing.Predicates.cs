using Glades.Core;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>1 when the thing belongs to another player than <paramref name="tplayer"/> and its kind can be attacked.</summary>
    public int CanBeFoughtByPlayer(Player? tplayer) =>
        !ReferenceEquals(player, tplayer) && thingType != null && thingType.canBeAttacked == 1 ? 1 : 0;

    /// <summary>
    /// 0 for the player's own things; else 1 when the kind attacks, or can be attacked while being
    /// neither a dummy nor a kind that belongs to whoever holds the circle.
    /// </summary>
    public int IsHostileForPlayer(Player? tplayer)
    {
        if (ReferenceEquals(player, tplayer) || thingType == null)
        {
            return 0;
        }

        if (thingType.canAttack == 1)
        {
            return 1;
        }

        return thingType.canBeAttacked == 1 && thingType.isDummy <= 0 && thingType.ownerIsCircleOwner <= 0 ? 1 : 0;
    }
}
