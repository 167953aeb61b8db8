using Glades.Core;
using Glades.Platform;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>Particle effect type shown where a thing comes back with an extra life.</summary>
    public const int ParticlesResurrection = 4;

    /// <summary>True while <see cref="DestroyDetailed"/> runs for this thing; a death it sets off in turn (a blast hitting the dying thing) does nothing.</summary>
    private bool dying;

    /// <summary>The death used by the circle clean-ups: no killer and no corpse.</summary>
    public void DestroySimple(Player? fraggingPlayer, int ignoreExtraLives) => DestroyDetailed(fraggingPlayer, null, 0, ignoreExtraLives);

    /// <summary>
    /// The one way a thing dies. With an extra life left (and <paramref name="ignoreExtraLives"/>
    /// 0 or less) only the life is used and health refilled; otherwise the thing leaves every list
    /// but the controller's destroy queue and counts as destroyed. A second call does nothing.
    /// Draws: the altars', the spawn effect's, the theft's, the mystery box's, then the loot's.
    /// </summary>
    public void DestroyDetailed(Player? fraggingPlayer, Thing? killingThing, int tcreateDeadThing, int ignoreExtraLives)
    {
        if (hasBeenDestroyed > 0 || dying)
        {
            return;
        }

        if (killingThing is { hasBeenDestroyed: > 0 })
        {
            killingThing = null;
        }

        dying = true;
        try
        {
            Die(fraggingPlayer, killingThing, tcreateDeadThing, ignoreExtraLives);
        }
        finally
        {
            dying = false;
        }
    }

    private void Die(Player? fraggingPlayer, Thing? killingThing, int tcreateDeadThing, int ignoreExtraLives)
    {
        DeathEffectsBeforeExtraLife(fraggingPlayer, killingThing, tcreateDeadThing);

        if (ignoreExtraLives <= 0 && extraLives >= 1)
        {
            LooseExtraLives(1);
            hp = hpMax;
            if (circle is { isVisible: 1 })
            {
                generateMap?.CreateParticlesInWorld(currentPos, ParticlesResurrection);
            }

            return;
        }

        DeathEffectsBeforeRemoval(fraggingPlayer, killingThing, tcreateDeadThing);
        if (fraggingPlayer != null && thingType != null)
        {
            var id = thingType.id;
            var fragged = fraggingPlayer.thingsOfTypeFraggedEver;
            if (id >= 0 && id < fragged.Count)
            {
                fragged[id] = unchecked(fragged[id] + 1);
            }
        }

        DeathLootAndBox(fraggingPlayer);
        LeaveWorldLists();
        DeathDrops(fraggingPlayer);
        LeavePlayer();
        hasBeenDestroyed = 1;
        general.destroyThings.Add(this);
        BossDefeated(killingThing);
    }

    /// <summary>True while the thing lives, and after its death until the world refresh takes its object away.</summary>
    public bool ObjectStillExists() => hasBeenDestroyed <= 0 || ByIdentity.Contains(general.destroyThings, this);

    /// <summary>Takes the scene object of a destroyed thing away; called by the world refresh.</summary>
    public void ActualDestroy()
    {
        sceneObject?.Destroy();
        sceneObject = null;
    }

    /// <summary>
    /// Releases the carried thing where the carrier stands: it is no longer carried, knocked back or
    /// moving. Nothing happens when nothing is carried.
    /// </summary>
    public void UnLoadTransportingThing(int destroy)
    {
        _ = destroy;
        var cargo = transportingThing;
        if (cargo == null)
        {
            return;
        }

        cargo.transportedBy = null;
        cargo.beingKnockedBack = 0;
        cargo.StopAllMovements();
        cargo.RefreshLooksForTerrain();
        transportingThing = null;
    }

    private void LeaveWorldLists()
    {
        if (wallPoint != null && ReferenceEquals(wallPoint.thing, this))
        {
            wallPoint.thing = null;
        }

        if (circle == null)
        {
            Log.Error("Thing destroy: circle null!");
        }
        else
        {
            circle.RemoveThing(this);
        }

        ByIdentity.Remove(general.allThings, this);
        LeaveCarrier();

        // The synchronised selection is match state: every peer drops the dead thing here, in the
        // step, with or without an interface. One entry goes, as an order may have listed it twice.
        if (player != null)
        {
            ByIdentity.Remove(player.netSelectedThings, this);
        }
    }

    /// <summary>A carried thing that dies frees its carrier's slot.</summary>
    private void LeaveCarrier()
    {
        var carrier = transportedBy;
        if (carrier == null)
        {
            return;
        }

        if (ReferenceEquals(carrier.transportingThing, this))
        {
            carrier.transportingThing = null;
        }

        transportedBy = null;
    }

    private void LeavePlayer()
    {
        if (player == null)
        {
            return;
        }

        ByIdentity.Remove(player.things, this);
        AddToKindCount(player, -1);
    }
}
