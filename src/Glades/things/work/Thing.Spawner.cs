using System.Runtime.CompilerServices;
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.World;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>A spawner's periodic work: things of its spawn kinds up to its per-circle limit, and experience.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void WorkWithoutTarget(int dTime)
    {
        var kind = thingType!;
        if (kind.noTargetWorkCooldown < 0)
        {
            return;
        }

        if (!ThingLifeRules.SpawnerDue(ref noTargetWorkTimer, dTime, coolDownMultiplier, kind.noTargetWorkCooldown, player?.isHumanPlayer ?? 0, general.difficulty))
        {
            return;
        }

        if (kind.noTargetSpawnThingTypes.Count == 0)
        {
            return;
        }

        DropSpawnedThingsThatNoLongerCount(kind);
        var spawnKind = kind.noTargetSpawnThingTypes[general.rnd.Range(0, kind.noTargetSpawnThingTypes.Count)];
        var d = ThingLifeRules.SpawnCount(kind.noTargetSpawnCount, kind.noTargetSpawnCountMaxPerCircle, noTargetSpawnedThings.Count, currentCircleArea);
        for (var i = 0; i < d; i++)
        {
            general.CreateCreateThingRequest(currentPos.x, currentPos.y, spawnKind, circle, player, null, spawnKind.isMobile == 1 ? 1 : 0, 0, 0, "", 0, this, 0, 0, 0, 0, 0, null, null, null, 0, 0, null, 0);
            if (kind.isMobile == 1 && spawnKind.isMobile != 1)
            {
                MoveToRandomNearbyPoint();
            }
        }

        GainXp(unchecked(1000 * kind.level));
    }

    /// <summary>Removes, keeping the order of the rest, the spawned things that died or left the spawner's circles.</summary>
    private void DropSpawnedThingsThatNoLongerCount(ThingType kind)
    {
        var spawned = noTargetSpawnedThings;
        var kept = 0;
        for (var i = 0; i < spawned.Count; i++)
        {
            var t = spawned[i];
            if (!t.IsDestroyed && CountsForSpawner(t, kind))
            {
                spawned[kept] = t;
                kept++;
            }
        }

        spawned.RemoveRange(kept, spawned.Count - kept);
    }

    private bool CountsForSpawner(Thing spawned, ThingType kind)
    {
        if (ReferenceEquals(spawned.circle, circle))
        {
            return true;
        }

        return kind.noTargetSpawnConsidersThingsInConnectedCircles >= 1 && spawned.circle != null && circle != null && ByIdentity.Contains(circle.connectedCircles, spawned.circle);
    }

    /// <summary>A rallier calls its group from its circle and the circles joined to it, periodically.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void RallyMinionsToMe(int dTime)
    {
        var kind = thingType!;
        if (kind.rallyToMeCoolDown < 0)
        {
            return;
        }

        rallyToMeCoolDown = unchecked(rallyToMeCoolDown - dTime);
        if (rallyToMeCoolDown > 0)
        {
            return;
        }

        rallyToMeCoolDown = kind.rallyToMeCoolDown;
        if (circle == null)
        {
            return;
        }

        RallyThingsToMeFromCircle(circle);
        foreach (var c in circle.connectedCircles.ToList())
        {
            RallyThingsToMeFromCircle(c);
        }
    }

    /// <summary>The computer's or neutral rallier's own things of its rally group in a circle walk to it.</summary>
    public void RallyThingsToMeFromCircle(Circle tcircle)
    {
        if (player == null || player.isHumanPlayer > 0 || ignoreTargetSeekingUntilStop != 0)
        {
            return;
        }

        var group = thingType!.rallyToMeGroupId;
        foreach (var t in tcircle.things.ToList())
        {
            if (t.IsDestroyed || !ReferenceEquals(t.player, player) || t.thingType?.groupId != group)
            {
                continue;
            }

            ResetTargetThing();
            t.MoveToThing(this);
            t.ignoreTargetSeekingUntilStop = 1;
        }
    }

    /// <summary>Workers that stand idle too long turn into their race's bored kind.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void TrackIdleness(int dTime)
    {
        var kind = thingType!;
        if (kind.isWorker < 1 || kind.isHalfTimeWorker > 0)
        {
            // Only a worker counts. Another thing's count is 0 in a match (a thing keeps its kind), so it reads its
            // waypoints only to drop a count set from outside, as the rule drops it; most such things never walk.
            if (idleTime != 0 && (targetThing != null || movementList.Count >= 2))
            {
                idleTime = 0;
            }

            return;
        }

        if (targetThing != null || movementList.Count >= 2)
        {
            idleTime = 0;
            return;
        }

        idleTime = unchecked(idleTime + dTime);

        // A worker that died earlier in its step is gone: nothing takes its place.
        if (idleTime <= 12000 || general.levelDuration <= 20000 || player?.race == null || IsDestroyed)
        {
            return;
        }

        var race = player.race;
        for (var k = 0; k < race.specials.Count; k++)
        {
            if (race.specials[k] != 1 || k >= race.specialParameters.Count)
            {
                continue;
            }

            var id = race.specialParameters[k];
            var bored = id >= 0 && id < general.manageContent.thingTypes.Count ? general.manageContent.thingTypes[id] : null;
            var made = generateMap?.CreateThing(currentPos.x, currentPos.y, bored, circle, player, null, 1, 0, 0, 0);
            if (made == null)
            {
                // Without its replacement the worker would be lost: it stays.
                Log.Warning(kind.name + " was not replaced after idling: no thing of kind " + id + " could be made");
                idleTime = 0;
                return;
            }

            made.SayImBored();
            DestroyDetailed(null, null, 0, 1);
            return;
        }
    }
}
