namespace Glades.Core;

/// <summary>
/// The match's registries of circles, things, projectiles and corpses as the match core sees them:
/// read by the end-of-match tests and the step checksum, stepped by the world refresh. Entries are
/// told by their index in the owning list; an entry whose object no longer exists has no view.
/// </summary>
public interface IMatchWorld
{
    /// <summary>Entries of the controller's circle list.</summary>
    int circleCount { get; }

    /// <summary>The slot id of the circle's owner, or -1 when the entry is empty.</summary>
    int CircleOwnerId(int circleIndex);

    /// <summary>1 while the local player sees the circle.</summary>
    int CircleIsVisible(int circleIndex);

    /// <summary>1 once the player of <paramref name="slot"/> has owned the circle.</summary>
    int CircleHasBeenOwnedBy(int circleIndex, int slot);

    /// <summary>Entries of the player's list of things, destroyed ones included.</summary>
    int ThingCount(Player player);

    ThingView? ThingOf(Player player, int index);

    /// <summary>Entries of the controller's list of all things, destroyed ones included.</summary>
    int allThingsCount { get; }

    ThingView? AllThingAt(int index);

    /// <summary>The full-detail checksum's part of the things: <see cref="CheckSum.ThingTerm"/> of every existing thing of the controller's list, summed with wrap-around.</summary>
    int SumOfThings()
    {
        var total = 0;
        for (var i = 0; i < allThingsCount; i++)
        {
            if (AllThingAt(i) is { } t)
            {
                total = unchecked(total + CheckSum.ThingTerm(t.thingType?.id ?? 0, t.hp, t.hpMax, t.currentPos, t.carringResourceAmount));
            }
        }

        return total;
    }

    /// <summary>Entries of the controller's list of projectiles in flight.</summary>
    int arrowsCount { get; }

    /// <summary>Every existing projectile takes its step, then its flight step <paramref name="fixedSteps"/> times.</summary>
    void StepProjectiles(int fixedSteps);

    /// <summary>Every existing circle takes its step (respawn, discovery and value timers).</summary>
    void StepCircles();

    /// <summary>Every existing corpse takes its step.</summary>
    void StepCorpses();

    /// <summary>Every existing thing takes its step, then its movement step <paramref name="fixedSteps"/> times.</summary>
    void StepThings(int fixedSteps);

    /// <summary>Every existing thing whose upgrade was ordered carries it out.</summary>
    void CarryOutUpgrades();

    /// <summary>Every existing thing marked destroyed is removed from the world.</summary>
    void CarryOutDestructions();

    /// <summary>Empties the queues of pending upgrades and destructions; the match set-up calls it.</summary>
    void ClearPendingUpgradesAndDestructions();

    /// <summary>Rebuilds each player's list of owned circles from the circles' owners, in circle order.</summary>
    void RefreshPlayerCircles();
}
