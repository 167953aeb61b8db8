using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Things;
using Glades.World;

namespace Glades.App;

/// <summary>
/// A fight set up in a running match for looking at the world's looks: archers and melee of the
/// local player against the monsters in the start circle and, when the map has one, in a water
/// circle next to it; a splash, a corpse, a burning and a frozen thing, a level-up and a worker sent to
/// the nearest resource node, which then carries its loads. It changes
/// the match the same way on every machine, so a window run and a headless run of one seed stay alike.
/// </summary>
public static class StagedFight
{
    /// <summary>Stages the fight; the result is its water circle, or none when the map has no water circle.</summary>
    public static Circle? Stage(General g)
    {
        var factory = g.worldFactory;
        var local = g.locallyControlledPlayer;
        var land = local?.startCircle;
        if (factory == null || local == null || land == null || g.players.Count == 0)
        {
            Log.Warning("Staged fight: the match has no factory, local player or start circle");
            return null;
        }

        var foe = g.players[0];
        var kinds = g.manageContent.thingTypes;
        var archer = Pick(kinds, k => k.range > g.meleeRange && k.splashRadius == 0);
        var melee = Pick(kinds, k => k.range <= g.meleeRange);
        var splasher = Pick(kinds, k => k.splashRadius > 0) ?? archer;
        if (archer == null || melee == null)
        {
            Log.Warning("Staged fight: no archer or melee kind");
            return null;
        }

        var made = new List<Thing>();
        Place(factory, land, local, archer, -2200, -600, 3, made);
        Place(factory, land, local, melee, -1000, 400, 3, made);
        Place(factory, land, foe, melee, 1200, 300, 3, made);
        Place(factory, land, foe, archer, 2300, -500, 2, made);
        var water = WaterCircleNear(g, land);
        if (water != null)
        {
            water.Discover(1);
            var swimmer = Pick(kinds, k => k.spriteWater != null && k.range <= g.meleeRange) ?? melee;
            Place(factory, water, local, swimmer, -900, 0, 2, made);
            Place(factory, water, foe, swimmer, 900, 0, 2, made);
        }

        factory.CreateSplashEffect(land.currentPos.x + 1500, land.currentPos.y, splasher!);
        var victim = made.Find(t => ReferenceEquals(t.player, foe) && !t.IsDestroyed);
        var killer = made.Find(t => ReferenceEquals(t.player, local) && !t.IsDestroyed);
        victim?.DestroyDetailed(local, killer, 1, 1);
        made.Find(t => ReferenceEquals(t.player, foe) && !t.IsDestroyed)?.ApplyBurn(10000, 1000, null);
        made.FindLast(t => ReferenceEquals(t.player, local) && ReferenceEquals(t.circle, land) && !t.IsDestroyed)?.ApplyFreeze(10000, 500);
        var hero = made.Find(t => ReferenceEquals(t.player, local) && !t.IsDestroyed && t.thingType?.nextLevelThingType != null);
        hero?.GainXp(Math.Max(1, hero.xpMax - hero.xp));
        SendAWorkerToWork(land, local);
        Log.Info($"Staged fight: {made.Count} things, water circle {(water != null ? water.id : -1)}, {g.deadThings.Count} corpses.");
        return water;
    }

    private static void SendAWorkerToWork(Circle land, Player local)
    {
        var worker = land.things.Find(t => ReferenceEquals(t.player, local) && t.thingType is { isWorker: 1 } && !t.IsDestroyed);
        Thing? node = null;
        foreach (var t in land.things)
        {
            if (worker != null && t.thingType is { isHarvestable: 1 } && !t.IsDestroyed
                && (node == null || V2Int.Distance(t.currentPos, worker.currentPos) < V2Int.Distance(node.currentPos, worker.currentPos)))
            {
                node = t;
            }
        }

        if (worker != null && node != null)
        {
            worker.ApplyRightClickingAction(node);
        }
    }

    private static ThingType? Pick(List<ThingType> kinds, Func<ThingType, bool> fits) =>
        kinds.Find(k => k.isMobile == 1 && k.canAttack == 1 && k.canBeAttacked == 1 && k.isBuilding == 0 && k.isWorker == 0 && k.sprite != null && fits(k));

    private static void Place(GenerateMap factory, Circle circle, Player player, ThingType kind, int dx, int dy, int count, List<Thing> made)
    {
        for (var i = 0; i < count; i++)
        {
            var t = factory.CreateThing(circle.currentPos.x + dx, circle.currentPos.y + dy + (i * 500), kind, circle, player, null, 0, 0, 1, 0);
            if (t != null)
            {
                made.Add(t);
            }
        }
    }

    private static Circle? WaterCircleNear(General g, Circle land)
    {
        foreach (var c in land.connectedCircles)
        {
            if (c.terrainType is { isWater: 1 })
            {
                return c;
            }
        }

        return g.circles.Find(c => c.terrainType is { isWater: 1 });
    }
}
