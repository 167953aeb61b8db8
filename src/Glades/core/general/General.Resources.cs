using Glades.Content;
using Glades.Platform;

namespace Glades.Core;

public sealed partial class General
{
    /// <summary>1 when the player holds <paramref name="count"/> times every price of the kind, else 0.</summary>
    public int HasResourcesToBuy(Player tplayer, ThingType tthingType, int count)
    {
        var prices = tthingType.prices;
        for (var i = 0; i < prices.Count; i++)
        {
            var held = i < tplayer.resources.Count ? tplayer.resources[i] : 0;
            if (held < unchecked(count * prices[i]))
            {
                return 0;
            }
        }

        return 1;
    }

    /// <summary>Subtracts factor x price / 1000 of each listed price (index = resource id); no check, no floor.</summary>
    public void SpendResourcesList(Player tplayer, IReadOnlyList<int> prices, int priceFactor)
    {
        for (var i = 0; i < prices.Count && i < tplayer.resources.Count; i++)
        {
            tplayer.resources[i] = unchecked(tplayer.resources[i] - IntMath.Div(unchecked(priceFactor * prices[i]), 1000));
        }
    }

    /// <summary>Subtracts the kind's full price.</summary>
    public void RemoveResourcesForBuying(Player tplayer, ThingType tthingType)
    {
        var prices = tthingType.prices;
        for (var i = 0; i < prices.Count && i < tplayer.resources.Count; i++)
        {
            tplayer.resources[i] = unchecked(tplayer.resources[i] - prices[i]);
        }
    }

    /// <summary>
    /// Re-examines every kind with unlock requirements: one whose requirements the player has all
    /// built becomes unlocked for it. A newly unlocked buildable kind of the local player rebuilds the
    /// command card so its button shows. The kind argument only marks the occasion.
    /// </summary>
    public void UnLockThingsFromNewThing(Player tplayer, ThingType? tthingType)
    {
        _ = tthingType;
        var refreshCard = false;
        foreach (var kind in manageContent.thingTypesInUiOrder)
        {
            if (kind == null || kind.unlockRequirements.Count == 0 || kind.id < 0 || kind.id >= tplayer.thingTypeIsLocked.Count)
            {
                continue;
            }

            if (tplayer.thingTypeIsLocked[kind.id] != 1 || !AllBuilt(tplayer, kind.unlockRequirements))
            {
                continue;
            }

            tplayer.thingTypeIsLocked[kind.id] = 0;
            if (kind.isBuildable == 1 && ReferenceEquals(tplayer, locallyControlledPlayer))
            {
                refreshCard = true;
            }
        }

        if (refreshCard)
        {
            services.manageUI.RefreshActiveButtonsGroup(0);
        }
    }

    /// <summary>Unlocks for the player every locked technology whose required technologies are all researched.</summary>
    public void UnLockTechsFromNewTech(Player tplayer, TechType? ttechType)
    {
        _ = ttechType;
        var any = false;
        foreach (var tech in manageContent.techTypesInUiOrder)
        {
            if (tech == null || tech.unlockRequirements.Count == 0 || tech.id < 0 || tech.id >= tplayer.techTypeIsLocked.Count || tplayer.techTypeIsLocked[tech.id] != 1)
            {
                continue;
            }

            var all = true;
            foreach (var required in tech.unlockRequirements)
            {
                if (required != null && (required.id < 0 || required.id >= tplayer.techTypeIsResearched.Count || tplayer.techTypeIsResearched[required.id] < 1))
                {
                    all = false;
                    break;
                }
            }

            if (all)
            {
                tplayer.techTypeIsLocked[tech.id] = 0;
                any = true;
            }
        }

        if (any)
        {
            services.manageUI.RefreshActiveButtonsGroup(1);
        }
    }

    private static bool AllBuilt(Player tplayer, List<ThingType> requirements)
    {
        foreach (var required in requirements)
        {
            if (required == null)
            {
                continue;
            }

            if (required.id < 0 || required.id >= tplayer.thingTypeHasBeenBuilt.Count)
            {
                Log.Warning("Unlock requirement kind " + required.id + " is not a kind of the match");
                return false;
            }

            if (tplayer.thingTypeHasBeenBuilt[required.id] == 0)
            {
                return false;
            }
        }

        return true;
    }
}
