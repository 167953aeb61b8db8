using Glades.Content;
using Glades.Core;
using Glades.World;

namespace Glades.Things;

/// <summary>
/// One object on the map (unit, building, wall, resource node, monster). This part holds the state
/// that circles and the path finder read; the thing's own behaviour extends the class.
/// </summary>
public partial class Thing
{
    public int permaId = -1;
    public ThingType? thingType;
    public Player? player;
    public Circle? circle;
    public V2Int currentPos = V2Int.Zero();
    public int hasBeenDestroyed;
    public int extraLives;
    public Thing? targetThing;

    /// <summary>1 when the thing belongs to another player than <paramref name="tplayer"/> and its kind can be attacked.</summary>
    public int CanBeFoughtByPlayer(Player tplayer) =>
        !ReferenceEquals(player, tplayer) && thingType != null && thingType.canBeAttacked == 1 ? 1 : 0;

    /// <summary>
    /// 0 for the player's own things; else 1 when the kind attacks, or can be attacked while being
    /// neither a dummy nor a capturable kind.
    /// </summary>
    public int IsHostileForPlayer(Player tplayer)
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

    /// <summary>Drops the current target.</summary>
    public void ResetTargetThing() => targetThing = null;

    /// <summary>Refreshes the owner-colour marker after a change of player.</summary>
    public void RefreshOwnerSprite()
    {
        // Filled in by the thing's looks.
    }

    /// <summary>Kills the thing without a fragger's rewards.</summary>
    public void DestroySimple(Player? fraggingPlayer, int ignoreExtraLives)
    {
        // Filled in by the thing's death and removal.
        _ = fraggingPlayer;
        _ = ignoreExtraLives;
    }

    /// <summary>An altar's answer to the death of another thing in its circle.</summary>
    public void TriggerAltar(Thing destroyedThing, int multiplier)
    {
        // Filled in by the thing's death and removal.
        _ = destroyedThing;
        _ = multiplier;
    }
}
