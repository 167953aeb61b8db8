using Glades.Content;
using Glades.Core;
using Glades.Interface.Card;
using Glades.Things;
using Glades.World;

namespace Glades.Scripted;

/// <summary>
/// The bench's player of a whole match: it looks at the match twice a second and acts as a person
/// at the controls would, only through the orders the interface makes (select, move, act on a
/// thing, buy from the command card, press a research button). It gathers with its workers, builds
/// storehouses and farms, recruits soldiers, researches, and takes the circles next to its own one
/// after the other with its army, the boss circle last. It reads the match as the screen shows it and
/// never changes it; what it buys is what the card offers and the circle takes, when it can pay.
/// </summary>
public sealed partial class PersonScript
{
    /// <summary>Steps between two looks at the match: half a second at 17 ms a step.</summary>
    public const int LookPeriod = 30;

    private readonly General g;
    private readonly Player me;
    private readonly ManageContent content;

    public PersonScript(General general, Player player)
    {
        g = general;
        me = player;
        content = general.manageContent;
    }

    /// <summary>Buy orders made, each for a kind the card offered in a circle that took it, paid in full.</summary>
    public int BuyOrders { get; private set; }

    /// <summary>Research buttons pressed, each for a technology the card offered and the player could pay.</summary>
    public int ResearchOrders { get; private set; }

    /// <summary>Workers sent to a resource node.</summary>
    public int HarvestOrders { get; private set; }

    /// <summary>Attacks of the army on a circle.</summary>
    public int Attacks { get; private set; }

    /// <summary>Takes one look at the match at each look period and makes the orders a person would.</summary>
    public void Step()
    {
        var step = g.gameStepId;
        if (step == 0 || step % LookPeriod != 0 || g.levelIsFinished > 0 || me.startCircle == null)
        {
            return;
        }

        Array.Clear(reserved);
        var look = step / LookPeriod;
        if (look % 2 == 0)
        {
            ManageEconomy();
        }
        else
        {
            Research();
            Recruit();
            LeadArmy(look);
        }

    }

    /// <summary>The kinds the command card offers to buy now, in its order.</summary>
    private List<ThingType> OfferedKinds()
    {
        var kinds = new List<ThingType>();
        foreach (var entry in ButtonGroups.Entries(ButtonGroups.Basic, null, me, content))
        {
            if (entry.Kind is { } kind)
            {
                kinds.Add(kind);
            }
        }

        if (FirstOwn(ButtonGroups.StorehouseKind) is { } storehouse)
        {
            foreach (var entry in ButtonGroups.Entries(ButtonGroups.Storehouse, storehouse, me, content))
            {
                if (entry.Kind is { } kind && !kinds.Contains(kind))
                {
                    kinds.Add(kind);
                }
            }
        }

        return kinds;
    }

    /// <summary>
    /// Buys one thing of the kind near the point in the circle, as a press of the placement cursor
    /// there would: only where the cursor shows the place valid and while the player can pay.
    /// </summary>
    private bool TryBuy(ThingType kind, Circle circle, int x, int y)
    {
        if (circle.IsValidForBuyingForPlayer(me, kind) < Circle.BuyValid || g.HasResourcesToBuy(me, kind, 1) != 1 || !CanSpare(kind.prices))
        {
            return false;
        }

        if (g.AddOrderBuy(x, y, kind, g.circles.IndexOf(circle), -1, me) == null)
        {
            return false;
        }

        // The order takes the price two steps later; until then the same money must not be spent twice.
        Reserve(kind.prices);
        BuyOrders++;
        return true;
    }

    /// <summary>Presses the research button of the next technology once the player can pay it.</summary>
    private void Research()
    {
        if (NextResearch() is not { } tech || FirstOwn(ButtonGroups.StorehouseKind) is not { } storehouse)
        {
            return;
        }

        var factor = me.race?.techPriceFactor ?? 1000;
        if (ActionRules.CanResearch(content, tech.id, me) == 1 && CanSpare(tech.prices, factor)
            && g.AddOrderActionButton(General.ActionResearch, tech.id, storehouse.permaId, me) != null)
        {
            Reserve(tech.prices, factor);
            ResearchOrders++;
        }
    }

    /// <summary>
    /// The cheapest technology the storehouse's card offers that is paid only in resources the player
    /// gathers, once the army is large enough to spare money for research; the recruiting keeps its price back.
    /// </summary>
    private TechType? NextResearch()
    {
        if (FirstOwn(ButtonGroups.StorehouseKind) is not { } storehouse || Soldiers().Count < MinArmyForResearch)
        {
            return null;
        }

        TechType? best = null;
        foreach (var entry in ButtonGroups.Entries(ButtonGroups.Storehouse, storehouse, me, content))
        {
            if (entry.ActionType == ActionTypes.Research && content.techTypes[entry.FurtherType] is { } tech
                && PaidInGathered(tech.prices) && (best == null || Total(tech.prices) < Total(best.prices)))
            {
                best = tech;
            }
        }

        return best;
    }

    /// <summary>Soldiers the player keeps before it spends on research.</summary>
    public const int MinArmyForResearch = 8;

    /// <summary>What the orders of this look will spend once they are applied, per resource.</summary>
    private readonly long[] reserved = new long[3];

    private void Reserve(List<int> prices, int factor = 1000)
    {
        for (var r = 0; r < reserved.Length && r < prices.Count; r++)
        {
            reserved[r] += (long)factor * prices[r] / 1000;
        }
    }

    /// <summary>Whether the player holds the prices on top of what this look's orders already spend.</summary>
    private bool CanSpare(List<int> prices, int factor = 1000, List<int>? keep = null)
    {
        for (var r = 0; r < prices.Count; r++)
        {
            var held = r < me.resources.Count ? me.resources[r] : 0;
            var already = r < reserved.Length ? reserved[r] : 0;
            var kept = keep != null && r < keep.Count && prices[r] > 0 ? keep[r] : 0;
            if (held - already - kept < (long)factor * prices[r] / 1000)
            {
                return false;
            }
        }

        return true;
    }

    private Thing? FirstOwn(int kindId) => me.things.Find(t => !t.IsDestroyed && t.thingType?.id == kindId);

    private bool PaidInGathered(List<int> prices)
    {
        for (var r = 0; r < prices.Count; r++)
        {
            if (prices[r] > 0 && (r >= me.resourcesHarvestedEver.Count || me.resourcesHarvestedEver[r] <= 0))
            {
                return false;
            }
        }

        return true;
    }

    private static long Total(List<int> prices)
    {
        var sum = 0L;
        foreach (var p in prices)
        {
            sum += p;
        }

        return sum;
    }
}
