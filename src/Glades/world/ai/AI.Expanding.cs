using Glades.Content;
using Glades.Core;
using Glades.Platform;

namespace Glades.World;

/// <summary>The expanding computer player: each second it grows its economy, keeps its things out of danger and spends; at its slower pace it gathers its army and attacks.</summary>
public sealed partial class AI
{
    public const int WorkerKind = 0;
    public const int StorehouseKind = 2;
    public const int FarmKind = 3;
    public const int HealerKind = 15;
    public const int MasterHealerKind = 36;
    public const int MasterWorkerKind = 45;
    public const int GrownFarmKind = 114;
    public const int BankKind = 124;

    /// <summary>No workers are bought from this many things on.</summary>
    public const int MaxThingsForWorkers = 150;

    /// <summary>No farms are bought from this many things on.</summary>
    public const int MaxThingsForFarms = 160;

    /// <summary>Nothing is spent on banks, research or soldiers above this many things.</summary>
    public const int MaxThingsForSpending = 199;

    private static readonly Comparison<Circle> ByFoodPotencyHighestFirst = (a, b) => FoodPotency(b).CompareTo(FoodPotency(a));
    private static readonly Comparison<Circle> ByCombinedValue = (a, b) => a.ownerCombinedAIValue.CompareTo(b.ownerCombinedAIValue);
    private static readonly Comparison<Circle> ByPoison = (a, b) => Poison(a).CompareTo(Poison(b));

    /// <summary>The player's circles ordered for the economy, reused from update to update.</summary>
    private readonly List<Circle> economyCircles = [];

    public void FairExpandingUpdate(int i)
    {
        var g = general!;
        var p = g.players[i];
        RefreshTargetableCircles(p);
        var gather = SelectMainGatherCircle(p);
        SelectMainSafeCircle(p);
        BuildHealerInSafeCircleIfNeeded(p);

        var margin = SafetyMargin(p);
        economyCircles.Clear();
        economyCircles.AddRange(p.circles);
        StableSort.Sort(economyCircles, ByFoodPotencyHighestFirst);
        foreach (var c in economyCircles)
        {
            if (!CircleIsSafe(p, c, margin) || c.IsValidForBuyingForPlayer(p, null) < 1)
            {
                continue;
            }

            BuildStoreHouseInCircleIfNeeded(p, c);
            if (p.things.Count < MaxThingsForWorkers)
            {
                BuildWorkersInCircleIfNeeded(p, c);
            }

            if (p.things.Count < MaxThingsForFarms)
            {
                BuildFarmsInCircleIfNeeded(p, c);
            }
        }

        economyCircles.Clear();
        KeepThingsOutOfDanger(p, margin);

        if (p.things.Count <= MaxThingsForSpending && gather != null)
        {
            Spend(p, i, gather);
        }

        if (aiSlowActionTimers[i] > 0)
        {
            return;
        }

        aiSlowActionTimers[i] = aiSlowActionTimerMaxs[i];
        var targets = targetCircles[p.id];
        if (gather != null && targets.Count > 0)
        {
            AssembleAndAttack(p, gather, targets[0]);
        }

        for (var k = 0; k < p.circles.Count; k++)
        {
            MoveWorkersToAnotherCircleIfNeeded(p, p.circles[k]);
        }
    }

    /// <summary>The minimum quiet time the economy's safety test asks for: the number of the player's circles in ms, at most 5000.</summary>
    private static int SafetyMargin(Player p) => Math.Min(5000, p.circles.Count);

    private void KeepThingsOutOfDanger(Player p, int margin)
    {
        for (var k = 0; k < p.circles.Count; k++)
        {
            var c = p.circles[k];
            if (!CircleIsSafe(p, c, margin))
            {
                foreach (var d in c.connectedCircles)
                {
                    if (CircleIsSafe(p, d, margin))
                    {
                        RetreatWorkersFromDangerousCircle(p, c, d);
                    }
                }
            }

            if (c.HasNoHostiles(p) == 0)
            {
                RetreatReasonableThingToClosestOurCircle(p, c);
            }

            if (SafeCircleOf(p) != null)
            {
                RetreatReasonableThingsToSafeCircle(p, c);
            }
        }
    }

    private void AssembleAndAttack(Player p, Circle gather, Circle target)
    {
        for (var k = 0; k < p.circles.Count; k++)
        {
            var c = p.circles[k];
            if (c.HasNoHostiles(p) == 1 && c.HasPlayersThings(p) == 1 && !ReferenceEquals(c, gather))
            {
                SendCircleToAttackCircle(c, gather, p, 1);
            }
        }

        if (gather.HasNoHostiles(p) == 0)
        {
            Log.Info("Gathercircle has hostiles");
            return;
        }

        if (gather.HasPlayersThings(p) != 1)
        {
            return;
        }

        var strength = ThingListAttackCaseStrength(p, gather.things);
        if (strength > unchecked(IntMath.Div(unchecked(target.ownerCombinedAIValue * 17), 10) + 20))
        {
            SendCircleToAttackCircle(gather, target, p, 1);
        }
    }

    /// <summary>The circles the player may attack: those it does not own, the boss circle aside, next to one of its own; weakest first, then the least poisonous first.</summary>
    public void RefreshTargetableCircles(Player p)
    {
        var list = targetCircles[p.id];
        list.Clear();
        var g = general!;
        foreach (var c in g.circles)
        {
            if (ReferenceEquals(c.owner, p) || ReferenceEquals(c, g.bossCircle))
            {
                continue;
            }

            foreach (var d in c.connectedCircles)
            {
                if (ReferenceEquals(d.owner, p))
                {
                    list.Add(c);
                    break;
                }
            }
        }

        StableSort.Sort(list, ByCombinedValue);
        StableSort.Sort(list, ByPoison);
    }

    /// <summary>The player's circle next to its target, not poisonous, where its army assembles; none (and the recorded one kept) when there is none.</summary>
    public Circle? SelectMainGatherCircle(Player p)
    {
        var targets = targetCircles[p.id];
        if (targets.Count == 0)
        {
            return null;
        }

        foreach (var c in targets[0].connectedCircles)
        {
            if (ReferenceEquals(c.owner, p) && Poison(c) <= 0)
            {
                mainGatherCircles[p.id] = c;
                return c;
            }
        }

        return null;
    }

    /// <summary>
    /// The circle the player's hurt things fall back to: the first of its circles that has been
    /// quiet 1000 ms longer than the current one and has a quiet neighbour; otherwise the current one stays.
    /// </summary>
    public Circle? SelectMainSafeCircle(Player p)
    {
        if (p.circles.Count == 0)
        {
            return null;
        }

        var s0 = SafeCircleOf(p) ?? p.circles[0];
        var last = LastBattle(s0, p);
        var margin = unchecked(general!.levelDuration + 1000 - last);
        foreach (var c in p.circles)
        {
            if (!CircleIsSafe(p, c, margin))
            {
                continue;
            }

            foreach (var d in c.connectedCircles)
            {
                if (CircleIsSafe(p, d, 1000))
                {
                    mainSafeCircles[p.id] = c;
                    return c;
                }
            }
        }

        return s0;
    }

    private Circle? SafeCircleOf(Player p) => p.id >= 0 && p.id < mainSafeCircles.Count ? mainSafeCircles[p.id] : null;

    private static int LastBattle(Circle c, Player p) => p.id >= 0 && p.id < c.aiLastBattleEndedMoments.Count ? c.aiLastBattleEndedMoments[p.id] : 0;

    private static int FoodPotency(Circle c) => c.terrainType?.aiFoodPotency ?? 0;

    private static int Poison(Circle c) => c.terrainType?.poisonDuration ?? 0;

    private ThingType? Kind(int id)
    {
        var kinds = general!.manageContent.thingTypes;
        return id >= 0 && id < kinds.Count ? kinds[id] : null;
    }

    private static int CountOf(Player p, int kindId) => kindId >= 0 && kindId < p.thingsOfType.Count ? p.thingsOfType[kindId] : 0;

    /// <summary>Buys one thing of the kind at the circle's centre through the factory; none when it refuses.</summary>
    private Things.Thing? BuyAtCentre(Player p, Circle c, ThingType? kind) =>
        kind == null || generateMap == null ? null : generateMap.Buy(c.currentPos.x, c.currentPos.y, kind, c, null, p);
}
