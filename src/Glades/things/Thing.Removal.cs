using Glades.Core;
using Glades.Platform;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>Particle effect type shown where a thing comes back with an extra life.</summary>
    public const int ParticlesResurrection = 4;

    /// <summary>The death used by the circle clean-ups: no killer and no corpse.</summary>
    public void DestroySimple(Player? fraggingPlayer, int ignoreExtraLives) => DestroyDetailed(fraggingPlayer, null, 0, ignoreExtraLives);

    /// <summary>
    /// The one way a thing dies. With an extra life left (and <paramref name="ignoreExtraLives"/>
    /// 0 or less) only the life is used and health refilled; otherwise the thing leaves every list
    /// but the controller's destroy queue and counts as destroyed. A second call does nothing.
    /// </summary>
    public void DestroyDetailed(Player? fraggingPlayer, Thing? killingThing, int tcreateDeadThing, int ignoreExtraLives)
    {
        if (hasBeenDestroyed > 0)
        {
            return;
        }

        if (killingThing is { hasBeenDestroyed: > 0 })
        {
            killingThing = null;
        }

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

    /// <summary>Takes the scene object of a destroyed thing away; called by the world refresh.</summary>
    public void ActualDestroy()
    {
        sceneObject?.Destroy();
        sceneObject = null;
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

        general.allThings.Remove(this);
        DeselectLocally();

        // The synchronised selection is match state: every peer drops the dead thing here, in the
        // step, with or without an interface. One entry goes, as an order may have listed it twice.
        player?.netSelectedThings.Remove(this);
    }

    private void LeavePlayer()
    {
        if (player == null)
        {
            return;
        }

        player.things.Remove(this);
        AddToKindCount(player, -1);
    }
}
