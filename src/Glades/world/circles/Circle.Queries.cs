using Glades.Content;
using Glades.Core;
using Glades.Things;

namespace Glades.World;

public sealed partial class Circle
{
    /// <summary>Buy validity: the player does not own the circle.</summary>
    public const int BuyNotOwner = 0;

    /// <summary>Buy validity: the place is valid.</summary>
    public const int BuyValid = 1;

    /// <summary>Buy validity: the player already has the most things of the kind allowed in one circle.</summary>
    public const int BuyMaxCountReached = -1;

    /// <summary>Buy validity: a kind that may only stand in water, in a land circle.</summary>
    public const int BuyWaterOnly = -2;

    public int HasPlayersThings(Player tplayer) => PlayerLists(tplayer) is { ourThings.Count: > 0 } ? 1 : 0;

    public int HasNoHostiles(Player myPlayer) => PlayerLists(myPlayer) is { hostileThings.Count: > 0 } ? 0 : 1;

    public int HasNoHostilesAlsoInConnectedCircles(Player myPlayer)
    {
        if (HasNoHostiles(myPlayer) == 0)
        {
            return 0;
        }

        foreach (var other in connectedCircles)
        {
            if (other.HasNoHostiles(myPlayer) == 0)
            {
                return 0;
            }
        }

        return 1;
    }

    // Loops rather than predicates: the seeking of every thing asks these, and a predicate over a parameter is a new object each time.
    public int ContainsPlayerThings(Player tplayer)
    {
        for (var i = 0; i < things.Count; i++)
        {
            if (ReferenceEquals(things[i].player, tplayer))
            {
                return 1;
            }
        }

        return 0;
    }

    public int ContainsHostilesToPlayer(Player tplayer)
    {
        for (var i = 0; i < things.Count; i++)
        {
            var t = things[i];
            if (t.thingType is { isDummy: <= 0 } && t.CanBeFoughtByPlayer(tplayer) == 1)
            {
                return 1;
            }
        }

        return 0;
    }

    public int ContainsPlayerDropOff(Player tplayer)
    {
        for (var i = 0; i < things.Count; i++)
        {
            var t = things[i];
            if (ReferenceEquals(t.player, tplayer) && t.thingType is { isDropOff: 1 })
            {
                return 1;
            }
        }

        return 0;
    }

    public int IsCanDiscoverPlayersStartCircle()
    {
        foreach (var player in general.players)
        {
            if (player.canDiscover > 0 && ReferenceEquals(player.startCircle, this))
            {
                return 1;
            }
        }

        return 0;
    }

    public int ThingsOfTypeCount(ThingType ttype) => things.Count(t => ReferenceEquals(t.thingType, ttype));

    /// <summary>A new list of the player's things here, in arrival order, destroyed things skipped.</summary>
    public List<Thing> PlayerThingsInCircle(Player tplayer) =>
        things.Where(t => t.hasBeenDestroyed <= 0 && ReferenceEquals(t.player, tplayer)).ToList();

    /// <summary>A new list of the player's fighters here: attacking kinds that are no workers.</summary>
    public List<Thing> PlayerThingsInCircleFighters(Player tplayer) =>
        things.Where(t => t.hasBeenDestroyed <= 0 && ReferenceEquals(t.player, tplayer)
            && t.thingType is { canAttack: > 0, isWorker: <= 0, isHalfTimeWorker: <= 0 }).ToList();

    /// <summary>Whether <see cref="HostileToPlayerThings"/> would hold anything, without building the list.</summary>
    public bool HasThingsFightableByPlayer(Player tplayer)
    {
        for (var i = 0; i < things.Count; i++)
        {
            var t = things[i];
            if (t.hasBeenDestroyed <= 0 && t.CanBeFoughtByPlayer(tplayer) == 1)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A new list of the things here the player can fight, destroyed things skipped.</summary>
    public List<Thing> HostileToPlayerThings(Player tplayer) =>
        things.Where(t => t.hasBeenDestroyed <= 0 && t.CanBeFoughtByPlayer(tplayer) == 1).ToList();

    /// <summary>
    /// 0 when the player does not own the circle, -1 when it holds its most things of the kind (with
    /// the kind's level-ups) here, -2 for a water-only kind on land, else 1 (also without a kind).
    /// Only a result above 0 lets a buy go ahead.
    /// </summary>
    public int IsValidForBuyingForPlayer(Player tplayer, ThingType? ttype)
    {
        if (!ReferenceEquals(tplayer, owner))
        {
            return BuyNotOwner;
        }

        if (ttype == null)
        {
            return BuyValid;
        }

        if (ttype.maxCountToSpawnInCircle >= 0)
        {
            var count = 0;
            foreach (var tthing in PlayerLists(tplayer)?.ourThings ?? [])
            {
                if (tthing.hasBeenDestroyed > 0 || tthing.thingType == null)
                {
                    continue;
                }

                if (ReferenceEquals(tthing.thingType, ttype) || ttype.levelUps.Contains(tthing.thingType))
                {
                    count++;
                    if (count >= ttype.maxCountToSpawnInCircle)
                    {
                        return BuyMaxCountReached;
                    }
                }
            }
        }

        if (ttype.groundWalkingType <= 0 && (terrainType == null || terrainType.isWater <= 0))
        {
            return BuyWaterOnly;
        }

        return BuyValid;
    }

    /// <summary>Every other altar here answers the death of <paramref name="destroyedThing"/>, in arrival order.</summary>
    public void TriggerCircleAltars(Thing destroyedThing, int multiplier)
    {
        foreach (var altar in things.ToList())
        {
            if (!ReferenceEquals(altar, destroyedThing) && altar.thingType is { altarType: >= 0 })
            {
                altar.TriggerAltar(destroyedThing, multiplier);
            }
        }
    }

    /// <summary>Destroys every non-dummy thing here that <paramref name="p"/> can fight; collected first, since a death leaves the list.</summary>
    public void RemoveHostiles(Player p)
    {
        var doomed = things.Where(t => t.thingType is { isDummy: <= 0 } && t.CanBeFoughtByPlayer(p) == 1).ToList();
        foreach (var tthing in doomed)
        {
            tthing.DestroySimple(null, 1);
        }
    }

    /// <summary>Destroys every wall here; collected first, since a death leaves the list.</summary>
    public void RemoveWalls()
    {
        var doomed = things.Where(t => t.thingType is { isWall: 1 }).ToList();
        foreach (var tthing in doomed)
        {
            tthing.DestroySimple(null, 1);
        }
    }

    /// <summary>A connected, ever-discovered circle of another owner, picked by the match generator (one draw per connection); none when there is none.</summary>
    public Circle? ConnectedHostileEverDiscoveredCircleRandomDeterministic() =>
        general.ListCircleShuffledDeterministic(connectedCircles.ToList())
            .Find(c => c.hasEverBeenDiscovered == 1 && !ReferenceEquals(c.owner, owner));

    /// <summary>A connected, ever-discovered circle of the same owner, picked by the match generator (one draw per connection); none when there is none.</summary>
    public Circle? ConnectedFriendlyEverDiscoveredCircleRandomDeterministic() =>
        general.ListCircleShuffledDeterministic(connectedCircles.ToList())
            .Find(c => c.hasEverBeenDiscovered == 1 && ReferenceEquals(c.owner, owner));
}
