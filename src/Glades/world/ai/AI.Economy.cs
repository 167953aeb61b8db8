using Glades.Content;
using Glades.Core;

namespace Glades.World;

/// <summary>The expanding player's purchases: a healer, storehouses, workers and farms in its safe circles, then banks, research and soldiers.</summary>
public sealed partial class AI
{
    /// <summary>The resource farms and workers are for.</summary>
    public const int FoodResource = 1;

    /// <summary>Workers bought for one circle in one update at most.</summary>
    public const int MaxWorkersPerPurchase = 10;

    public void BuildHealerInSafeCircleIfNeeded(Player p)
    {
        var safe = SafeCircleOf(p);
        if (safe == null || CountOf(p, HealerKind) + CountOf(p, MasterHealerKind) > 1 || safe.IsValidForBuyingForPlayer(p, null) < 1)
        {
            return;
        }

        foreach (var t in safe.things)
        {
            if (!t.IsDestroyed && t.thingType is { healAmount: > 0 })
            {
                return;
            }
        }

        BuyAtCentre(p, safe, Kind(HealerKind));
    }

    public void BuildStoreHouseInCircleIfNeeded(Player p, Circle c)
    {
        if (c.IsValidForBuyingForPlayer(p, null) < 1 || c.ContainsPlayerDropOff(p) == 1)
        {
            return;
        }

        BuyAtCentre(p, c, Kind(StorehouseKind));
    }

    /// <summary>Fills a circle with a drop-off (of anyone) with workers up to a 80th of its harvest effort (farms counted), at most 10 at a time, each kind drawn from the race's workers.</summary>
    public void BuildWorkersInCircleIfNeeded(Player p, Circle c)
    {
        if (c.IsValidForBuyingForPlayer(p, null) < 1)
        {
            return;
        }

        var effort = c.totalHarvestEffort;
        if (c.terrainType is { nativeSpeedFactor: > 0 } terrain && Kind(FarmKind) is { } farm)
        {
            effort = unchecked(effort + (2 * HarvestEffort.HarvestEffortOfThingTypeOnTerrainType(farm, terrain)));
        }

        effort = IntMath.Div(effort, 80);
        var hasDropOff = false;
        foreach (var t in c.things)
        {
            if (!t.IsDestroyed && t.thingType is { isDropOff: >= 1 })
            {
                hasDropOff = true;
                break;
            }
        }

        if (!hasDropOff)
        {
            return;
        }

        var present = 0;
        foreach (var t in c.things)
        {
            if (present >= effort)
            {
                break;
            }

            if (!t.IsDestroyed && ReferenceEquals(t.player, p) && t.thingType is { isWorker: 1 })
            {
                present++;
            }
        }

        var toBuy = Math.Min(effort - present, MaxWorkersPerPurchase);
        var food = FoodResource < general!.manageContent.resourceTypes.Count ? general.manageContent.resourceTypes[FoodResource] : null;
        for (var k = 0; k < toBuy; k++)
        {
            var kind = p.race?.RandomWorkerType(Rnd);
            var worker = BuyAtCentre(p, c, kind);
            if (worker == null)
            {
                break;
            }

            worker.preferredResource = food;
        }
    }

    /// <summary>Two food sources per circle: farms fill up what the circle's own food things (of anyone) leave, unless food is plentiful or the land is not for farming.</summary>
    public void BuildFarmsInCircleIfNeeded(Player p, Circle c)
    {
        if (c.IsValidForBuyingForPlayer(p, null) < 1)
        {
            return;
        }

        var wood = Resource(p, 0);
        var food = Resource(p, FoodResource);
        if ((food > wood && food > 800) || food > 9000 || (c.terrainType is not { nativeSpeedFactor: > 0 } && p.circles.Count > 2))
        {
            return;
        }

        var sources = 0;
        foreach (var t in c.things)
        {
            if (sources >= 2)
            {
                break;
            }

            if (!t.IsDestroyed && t.thingType is { isHarvestable: 1, resourceType.id: FoodResource })
            {
                sources++;
            }
        }

        var farm = Kind(FarmKind);
        for (var k = sources; k < 2; k++)
        {
            BuyAtCentre(p, c, farm);
        }
    }

    /// <summary>Banks, research and a soldier, unless the player is saving for workers.</summary>
    private void Spend(Player p, int i, Circle gather)
    {
        var g = general!;
        var workers = CountOf(p, WorkerKind) + CountOf(p, MasterWorkerKind);
        var workerKind = Kind(WorkerKind);
        if (workerKind != null && g.HasResourcesToBuy(p, workerKind, 1) != 1 && !ComputerRules.SpendsWithoutWorkerMoney(p.things.Count, workers))
        {
            return;
        }

        BuildBanks(p, workers);
        if (p.things.Count - workers >= 21)
        {
            ResearchEverythingAffordable(p);
        }

        if (ChooseBuildableAgressiveThingType(p, i) is { } soldier)
        {
            BuyAtCentre(p, gather, soldier);
        }
    }

    /// <summary>The most banks the player keeps: half its circles, at least 2.</summary>
    public static int BankLimit(Player p) => Math.Max(2, IntMath.Div(p.circles.Count, 2));

    private void BuildBanks(Player p, int workers)
    {
        var bank = Kind(BankKind);
        if (bank == null || CountOf(p, BankKind) >= BankLimit(p) || p.things.Count - workers < 21 || general!.HasResourcesToBuy(p, bank, 1) != 1)
        {
            return;
        }

        for (var k = 0; k < p.circles.Count; k++)
        {
            var c = p.circles[k];

            // The limit is tested again before each purchase, so one update never buys past it.
            if (CountOf(p, BankKind) >= BankLimit(p))
            {
                return;
            }

            if (c.HasNoHostiles(p) == 1 && c.IsValidForBuyingForPlayer(p, bank) >= 1)
            {
                BuyAtCentre(p, c, bank);
            }
        }
    }

    /// <summary>
    /// Every technology the player may research now, in table order, paid in full. The test takes
    /// the rule of the research button and also the full price the opponent pays, so a race with a
    /// discount never researches on credit.
    /// </summary>
    private void ResearchEverythingAffordable(Player p)
    {
        var g = general!;
        var techs = g.manageContent.techTypes;
        for (var k = 0; k < techs.Count; k++)
        {
            var tech = techs[k];
            if (ActionRules.CanResearch(g.manageContent, tech.id, p) != 1 || !HoldsAll(p, tech.prices))
            {
                continue;
            }

            g.SpendResourcesList(p, tech.prices, 1000);
            p.GainTech(tech.id);
        }
    }

    private static bool HoldsAll(Player p, List<int> prices)
    {
        for (var r = 0; r < prices.Count; r++)
        {
            if (Resource(p, r) < prices[r])
            {
                return false;
            }
        }

        return true;
    }

    private static int Resource(Player p, int r) => r >= 0 && r < p.resources.Count ? p.resources[r] : 0;
}
