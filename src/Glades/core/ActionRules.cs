using Glades.Content;

namespace Glades.Core;

/// <summary>
/// Whether an action of the command card is possible and what it costs. The interface, the order
/// application on every peer, the upgrade and the computer opponents share these rules, so they
/// read only synchronised match state: the player's resources, locks and technologies and the
/// thing's kind and hit points.
/// </summary>
public static class ActionRules
{
    /// <summary>The wood every level-up bought through the command card costs, whatever the kind.</summary>
    public const int UpgradeWood = 2000;

    /// <summary>The food the extra-lives drop costs.</summary>
    public const int DropExtraLivesFood = 5000;

    /// <summary>One price per resource of an action button; only the research (7) scales by <paramref name="priceFactor"/>.</summary>
    public static List<int> PricesForActionButton(ManageContent content, int buttonType, ThingView? owning, int furtherType, int priceFactor)
    {
        if (buttonType == General.ActionRepair)
        {
            return RepairPrice(content, owning);
        }

        var prices = new List<int>(new int[content.resourceTypes.Count]);
        switch (buttonType)
        {
            case 3:
                Set(prices, 1, DropExtraLivesFood);
                break;
            case General.ActionUpgrade:
                Set(prices, 0, UpgradeWood);
                break;
            case General.ActionResearch when furtherType >= 0 && furtherType < content.techTypes.Count:
                var techPrices = content.techTypes[furtherType].prices;
                for (var i = 0; i < 3 && i < techPrices.Count; i++)
                {
                    Set(prices, i, (int)Math.Clamp((long)priceFactor * techPrices[i] / 1000, int.MinValue, int.MaxValue));
                }

                break;
        }

        return prices;
    }

    /// <summary>
    /// Half the kind's price scaled by the share of health lost, per resource, rounded up, in single
    /// precision in this order so that every machine gets the same figure.
    /// </summary>
    public static List<int> RepairPrice(ManageContent content, ThingView? owning)
    {
        var prices = new List<int>(new int[content.resourceTypes.Count]);
        if (owning is not { } thing || thing.hpMax == 0)
        {
            return prices;
        }

        var kindPrices = thing.thingType?.prices ?? [];
        for (var i = 0; i < prices.Count; i++)
        {
            var p = i < kindPrices.Count ? kindPrices[i] : 0;
            var half = (float)p * 0.5f;
            var scaled = half * (float)(thing.hpMax - thing.hp);
            prices[i] = (int)MathF.Ceiling(scaled / (float)thing.hpMax);
        }

        return prices;
    }

    /// <summary>1 when the player holds every price at the factor, else 0.</summary>
    public static int HasResourcesForThisAction(IReadOnlyList<int> prices, Player tplayer, int priceFactor)
    {
        for (var i = 0; i < prices.Count; i++)
        {
            var need = (long)priceFactor * prices[i] / 1000;
            if ((i < tplayer.resources.Count ? tplayer.resources[i] : 0) < need)
            {
                return 0;
            }
        }

        return 1;
    }

    /// <summary>1 when the thing is damaged and its owner holds the repair price.</summary>
    public static int CanRepair(ManageContent content, Player owner, ThingView? owning) =>
        owning is { } thing && thing.hp < thing.hpMax ? HasResourcesForThisAction(RepairPrice(content, thing), owner, 1000) : 0;

    /// <summary>1 when the thing's kind has a next level and the player holds the upgrade price.</summary>
    public static int CanUpgrade(ManageContent content, Player tplayer, ThingView? owning) =>
        owning is { thingType.nextLevelThingType: not null } thing
            ? HasResourcesForThisAction(PricesForActionButton(content, General.ActionUpgrade, thing, 0, 1000), tplayer, 1000)
            : 0;

    /// <summary>1 when the technology is unlocked and not researched for the player, who holds its price at the race's factor.</summary>
    public static int CanResearch(ManageContent content, int techTypeId, Player tplayer)
    {
        if (techTypeId < 0 || techTypeId >= content.techTypes.Count
            || At(tplayer.techTypeIsLocked, techTypeId) >= 1 || At(tplayer.techTypeIsResearched, techTypeId) >= 1)
        {
            return 0;
        }

        return HasResourcesForThisAction(content.techTypes[techTypeId].prices, tplayer, tplayer.race?.techPriceFactor ?? 1000);
    }

    private static int At(List<int> list, int index) => index < list.Count ? list[index] : 0;

    private static void Set(List<int> prices, int index, int value)
    {
        if (index < prices.Count)
        {
            prices[index] = value;
        }
    }
}
