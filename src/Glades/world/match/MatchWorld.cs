using System.Runtime.InteropServices;
using Glades.Core;
using Glades.Things;

namespace Glades.World;

/// <summary>
/// The match core's view of the controller's real world: its circles, things and queues, read by
/// the end-of-match tests and the step checksum and stepped by the world refresh.
/// </summary>
public sealed partial class MatchWorld : IMatchWorld
{
    private readonly General general;

    /// <summary>The things of the current frame, reused from frame to frame.</summary>
    private readonly List<Thing> frameThings = [];

    /// <summary>The corpses of the current step, reused from step to step.</summary>
    private readonly List<DeadThing> frameCorpses = [];

    public MatchWorld(General general) => this.general = general;

    /// <summary>Plugs a world over the controller's own registries into its services.</summary>
    public static MatchWorld PlugInto(General general)
    {
        var world = new MatchWorld(general);
        general.services.world = world;
        general.services.thingOrders = world;
        general.services.debugPowers = new DebugPowers(general);
        return world;
    }

    public int circleCount => general.circles.Count;

    public int allThingsCount => general.allThings.Count;

    public int CircleOwnerId(int circleIndex) => CircleAt(circleIndex)?.owner?.id ?? -1;

    public int CircleIsVisible(int circleIndex) => CircleAt(circleIndex)?.isVisible == 1 ? 1 : 0;

    public int CircleHasBeenOwnedBy(int circleIndex, int slot)
    {
        var owned = CircleAt(circleIndex)?.hasBeenOwnedByPlayers;
        return owned != null && slot >= 0 && slot < owned.Count && owned[slot] == 1 ? 1 : 0;
    }

    public int ThingCount(Player player) => player.things.Count;

    public ThingView? ThingOf(Player player, int index) => View(index >= 0 && index < player.things.Count ? player.things[index] : null);

    public ThingView? AllThingAt(int index) => View(index >= 0 && index < general.allThings.Count ? general.allThings[index] : null);

    /// <summary>The same sum as the interface's, over the things themselves: the replay takes it after every step.</summary>
    public int SumOfThings()
    {
        var total = 0;
        foreach (var t in CollectionsMarshal.AsSpan(general.allThings))
        {
            if (t is { hasBeenDestroyed: <= 0 })
            {
                total = unchecked(total + CheckSum.ThingTerm(t.thingType?.id ?? 0, t.hp, t.hpMax, t.currentPos, t.carringResourceAmount));
            }
        }

        return total;
    }

    /// <summary>Every circle takes its step; a circle added during the loop is reached in it.</summary>
    public void StepCircles()
    {
        var circles = general.circles;
        for (var i = 0; i < circles.Count; i++)
        {
            circles[i]?.CustomUpdate();
        }
    }

    /// <summary>Every corpse that existed when the loop began and still exists takes its step, in list order.</summary>
    public void StepCorpses()
    {
        foreach (var corpse in ListSnapshot.Fill(frameCorpses, general.deadThings))
        {
            if (!corpse.IsRemoved)
            {
                corpse.CustomUpdate();
            }
        }
    }

    /// <summary>
    /// Every existing thing counts down its hit-point clamp and takes its step, then, while it still stands at its index, its motion
    /// step once per fixed step; things added during the loop are reached in it.
    /// </summary>
    public void StepThings(int fixedSteps)
    {
        var things = general.allThings;
        for (var i = 0; i < things.Count; i++)
        {
            ThingStepPrefetch.Ahead(things, i);
            var tthing = things[i];
            if (tthing == null || tthing.IsDestroyed)
            {
                continue;
            }

            tthing.CountDownLateInit(general.dTime);
            tthing.CustomUpdate();
            for (var k = 0; k < fixedSteps && i < things.Count && ReferenceEquals(things[i], tthing) && !tthing.IsDestroyed; k++)
            {
                tthing.CustomFixedUpdate();
            }
        }
    }

    /// <summary>
    /// The per-frame steps of a single-player match, which the engine gives every projectile and thing
    /// outside the game step: first the projectiles (see <see cref="FrameUpdateArrows"/>), then each thing that existed when the frame began and still exists, in list order, its
    /// step then its motion step. The list is walked as it stood at the frame's start, so a thing that
    /// dies in its own step costs the next one nothing, and a thing made during the frame takes its
    /// first step in the next frame.
    /// </summary>
    public void FrameUpdateThings()
    {
        FrameUpdateArrows();
        // Only this loop uses the copy, and a thing made during it joins the controller's list, not the copy.
        var things = ListSnapshot.Fill(frameThings, general.allThings);
        for (var i = 0; i < things.Length; i++)
        {
            ThingStepPrefetch.Ahead(things, i);
            var tthing = things[i];
            if (tthing != null && !tthing.IsDestroyed)
            {
                tthing.FrameUpdate();
            }
        }
    }

    /// <summary>Every existing thing of the upgrade queue carries its upgrade out, in queue order; then the queue is empty.</summary>
    public void CarryOutUpgrades()
    {
        var queue = general.upgradeThings;
        for (var i = 0; i < queue.Count; i++)
        {
            if (queue[i] is { hasBeenDestroyed: <= 0 } tthing)
            {
                tthing.ActualUpgrade();
            }
        }

        queue.Clear();
    }

    /// <summary>Takes away the scene objects of the things that died, then empties the queue: each dead thing is handled once.</summary>
    public void CarryOutDestructions()
    {
        var queue = general.destroyThings;
        for (var i = 0; i < queue.Count; i++)
        {
            var tthing = queue[i];
            if (tthing is { hasBeenDestroyed: > 0, sceneObject: not null })
            {
                tthing.ActualDestroy();
            }
        }

        queue.Clear();
    }

    /// <summary>Empties the upgrade and destroy queues at the match set-up, taking away any scene object still left.</summary>
    public void ClearPendingUpgradesAndDestructions()
    {
        general.upgradeThings.Clear();
        foreach (var tthing in general.destroyThings)
        {
            tthing?.ActualDestroy();
        }

        general.destroyThings.Clear();
    }

    /// <summary>Empties every player's circle list, then hands each circle, in list order, to the player of its owner's slot.</summary>
    public void RefreshPlayerCircles()
    {
        var players = general.players;
        foreach (var player in players)
        {
            player?.circles.Clear();
        }

        foreach (var circle in general.circles)
        {
            var slot = circle?.owner?.id ?? -1;
            if (slot >= 0 && slot < players.Count && players[slot] != null)
            {
                players[slot].circles.Add(circle!);
            }
        }
    }

    private Circle? CircleAt(int index) => index >= 0 && index < general.circles.Count ? general.circles[index] : null;

    private static ThingView? View(Thing? tthing) =>
        tthing == null || tthing.hasBeenDestroyed > 0
            ? null
            : new ThingView(tthing.permaId, tthing.thingType, tthing.hp, tthing.hpMax, tthing.currentPos, tthing.carringResourceAmount, tthing.sceneObject?.Name ?? tthing.thingType?.name ?? "thing");
}
