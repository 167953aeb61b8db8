using Glades.Content;
using Glades.Core;

namespace Glades.Things;

/// <summary>
/// Operations of the thing whose work belongs to movement, combat, experience, speech, death
/// effects and looks; they are called from here already and do nothing until those land.
/// </summary>
public sealed partial class Thing
{
    /// <summary>Puts the thing to sleep for <paramref name="duration"/> ms of match time.</summary>
    public void FallAsleep(int duration)
    {
        // Filled in by combat and status effects.
        _ = duration;
    }

    /// <summary>Gains experience and starts a level-up at the maximum; 1 when a level-up started.</summary>
    public int GainXp(int amount)
    {
        // Filled in by experience and level-up.
        _ = amount;
        return 0;
    }

    /// <summary>The greeting speech bubble of a thing that is awake when placed.</summary>
    public void GreetWithTextBubble()
    {
        // Filled in by the thing's speech.
    }

    /// <summary>The owner marker follows the owner; the view reads <see cref="player"/>.</summary>
    public void RefreshOwnerSprite()
    {
        // Filled in by the thing's looks.
    }

    /// <summary>Shows the carried load with the sprite of the kind it came from.</summary>
    public void ShowCarringResource(ThingType? fromKind)
    {
        // Filled in by work and transport.
        _ = fromKind;
    }

    /// <summary>An altar's answer to a death in its circle.</summary>
    public void TriggerAltar(Thing destroyedThing, int multiplier)
    {
        // Filled in by death and removal.
        _ = (destroyedThing, multiplier);
    }

    /// <summary>Death, first part: waking allies, the circle's altars, extra lives for the killer, the fragger effect.</summary>
    private void DeathEffectsBeforeExtraLife(Player? fraggingPlayer, Thing? killingThing, int tcreateDeadThing)
    {
        // Filled in by death and removal.
        _ = (fraggingPlayer, killingThing, tcreateDeadThing);
    }

    /// <summary>Death, second part: the carried thing released, the wall's path step, theft, corpse and death sounds.</summary>
    private void DeathEffectsBeforeRemoval(Player? fraggingPlayer, Thing? killingThing, int tcreateDeadThing)
    {
        // Filled in by death and removal.
        _ = (fraggingPlayer, killingThing, tcreateDeadThing);
    }

    /// <summary>Death: the mystery box opened for the fragging player and the loot draws.</summary>
    private void DeathLootAndBox(Player? fraggingPlayer)
    {
        // Filled in by death and removal.
        _ = fraggingPlayer;
    }

    /// <summary>Death: the kind's drops requested for the dying thing's owner.</summary>
    private void DeathDrops(Player? fraggingPlayer)
    {
        // Filled in by death and removal.
        _ = fraggingPlayer;
    }

    /// <summary>Death: the victory countdown and the cheer when a boss falls.</summary>
    private void BossDefeated(Thing? killingThing)
    {
        // Filled in by death and removal.
        _ = killingThing;
    }

    /// <summary>Takes the thing out of the local selection without an order; the synchronised selection is left to the caller.</summary>
    private void DeselectLocally()
    {
        // Filled in by the interface's selection.
    }
}
