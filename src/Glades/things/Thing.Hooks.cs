using Glades.Content;
using Glades.Core;

namespace Glades.Things;

/// <summary>
/// Operations of the thing that the game calls but that change nothing: things have no sleep,
/// experience, speech bubbles, carried-load looks, altars or death effects, and the selection and
/// owner marker are read by the views from the thing's state.
/// </summary>
public sealed partial class Thing
{
    /// <summary>Puts the thing to sleep for <paramref name="duration"/> ms of match time.</summary>
    public void FallAsleep(int duration)
    {
        // No sleep state: the thing stays awake.
        _ = duration;
    }

    /// <summary>Gains experience and starts a level-up at the maximum; 1 when a level-up started.</summary>
    public int GainXp(int amount)
    {
        // No experience: the amount is dropped and no level-up starts.
        _ = amount;
        return 0;
    }

    /// <summary>The greeting speech bubble of a thing that is awake when placed.</summary>
    public void GreetWithTextBubble()
    {
        // No speech bubbles are shown.
    }

    /// <summary>The owner marker follows the owner; the view reads <see cref="player"/>.</summary>
    public void RefreshOwnerSprite()
    {
        // Nothing to refresh: the view draws the marker of the current owner.
    }

    /// <summary>Shows the carried load with the sprite of the kind it came from.</summary>
    public void ShowCarringResource(ThingType? fromKind)
    {
        // No carried-load look is shown.
        _ = fromKind;
    }

    /// <summary>An altar's answer to a death in its circle.</summary>
    public void TriggerAltar(Thing destroyedThing, int multiplier)
    {
        // No effect: a death takes only the steps of the death itself.
        _ = (destroyedThing, multiplier);
    }

    /// <summary>Death, first part: waking allies, the circle's altars, extra lives for the killer, the fragger effect.</summary>
    private void DeathEffectsBeforeExtraLife(Player? fraggingPlayer, Thing? killingThing, int tcreateDeadThing)
    {
        // No effect: a death takes only the steps of the death itself.
        _ = (fraggingPlayer, killingThing, tcreateDeadThing);
    }

    /// <summary>Death, second part: the carried thing released, the wall's path step, theft, corpse and death sounds.</summary>
    private void DeathEffectsBeforeRemoval(Player? fraggingPlayer, Thing? killingThing, int tcreateDeadThing)
    {
        // No effect: a death takes only the steps of the death itself.
        _ = (fraggingPlayer, killingThing, tcreateDeadThing);
    }

    /// <summary>Death: the mystery box opened for the fragging player and the loot draws.</summary>
    private void DeathLootAndBox(Player? fraggingPlayer)
    {
        // No effect: a death takes only the steps of the death itself.
        _ = fraggingPlayer;
    }

    /// <summary>Death: the kind's drops requested for the dying thing's owner.</summary>
    private void DeathDrops(Player? fraggingPlayer)
    {
        // No effect: a death takes only the steps of the death itself.
        _ = fraggingPlayer;
    }

    /// <summary>Death: the victory countdown and the cheer when a boss falls.</summary>
    private void BossDefeated(Thing? killingThing)
    {
        // No effect: a death takes only the steps of the death itself.
        _ = killingThing;
    }

    /// <summary>Takes the thing out of the local selection without an order; the synchronised selection is left to the caller.</summary>
    private void DeselectLocally()
    {
        // No local selection is kept apart from the synchronised one.
    }
}
