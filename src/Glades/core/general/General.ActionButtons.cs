/*
 * Carries out one action-button order for a player: ApplyActionButtonOrder looks up the thing
 * named by o.i1, then switches on o.b, with o.i2 as the extra argument. Repair, upgrade and
 * research first ask ActionRules, where a result above 0 permits the action. Changes to things go
 * through services.thingOrders by permaId, while refunds and technologies are applied to the
 * player here.
 */
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Core;

public sealed partial class General
{
    public const int ActionUnload = 1;
    public const int ActionSelectCargo = 2;
    public const int ActionDeconstruct = 4;
    public const int ActionRepair = 5;
    public const int ActionUpgrade = 6;
    public const int ActionResearch = 7;

    /// <summary>
    /// Applies an action-button order: unload, select cargo, deconstruct, repair, upgrade or research;
    /// other types are only logged. Whether an action is possible and its price come from
    /// <see cref="ActionRules"/>, on synchronised state alone.
    /// </summary>
    public void ApplyActionButtonOrder(Order o, Player? tplayer)
    {
        if (tplayer == null)
        {
            Log.Warning("Apply actionbuttonorder tplayer null");
            return;
        }

        int type = o.b;
        var furtherType = o.i2;
        var owning = FindPlayerThing(tplayer, o.i1);
        // A missing thing is only logged, and the order goes on: unload never uses it, and each
        // case that does tests for null itself. Research (7) takes its subject from o.i2, so it
        // needs no thing.
        if (type != 7 && type != 8 && owning == null)
        {
            Log.Warning("Apply actionbutton order: Owningthing null. o.i1 = " + o.i1);
        }

        netLog("Applying action button order. Type: " + type + " furthertype: " + furtherType + " owningthing: " + (owning?.name ?? "null"));
        switch (type)
        {
            case ActionUnload:
                services.thingOrders.UnloadFirstTransport(tplayer);
                break;
            case ActionSelectCargo:
                if (owning != null)
                {
                    services.thingOrders.SelectCargo(tplayer, o.i1);
                }

                break;
            case ActionDeconstruct:
                Deconstruct(tplayer, owning, furtherType);
                break;
            case ActionRepair:
                if (owning is { } damaged && ActionRules.CanRepair(manageContent, tplayer, damaged) > 0)
                {
                    // The price list depends on the damaged thing, and the amount healed is what
                    // it lacks to full: 300 of 1000 hit points gains 700.
                    SpendResourcesList(tplayer, ActionRules.PricesForActionButton(manageContent, ActionRepair, damaged, furtherType, 1000), 1000);
                    services.thingOrders.GainHealth(tplayer, damaged.permaId, unchecked(damaged.hpMax - damaged.hp));
                }

                break;
            case ActionUpgrade:
                Upgrade(tplayer, owning);
                break;
            case ActionResearch:
                Research(tplayer, furtherType);
                break;
        }
    }

    /// <summary>
    /// The refund of one price for a deconstructed thing: the refund factor times the price, scaled
    /// by the health left, rounded down to a multiple of 10. Computed wide, multiplying before
    /// dividing, so a damaged thing refunds its share and large hit points cannot wrap.
    /// </summary>
    public int DeconstructRefund(int price, int hp, int hpMax)
    {
        // Also keeps the division below from dividing by zero.
        if (hpMax <= 0)
        {
            return 0;
        }

        // Hit points above the maximum refund no more than full health, and negative ones refund
        // nothing.
        var health = Math.Clamp(hp, 0, hpMax);
        // Dividing by 10000 here and multiplying by 10 below drops the units digit and makes the
        // factor count in thousandths. Factor 500, price 250 and half health give 62.5, cut to 6
        // by the division, so 60 is refunded.
        var refund = (Int128)deconstructRefundFactor * price * health / ((Int128)10000 * hpMax);
        return (int)Int128.Clamp(refund * 10, int.MinValue, int.MaxValue);
    }

    private void Deconstruct(Player tplayer, ThingView? owning, int furtherType)
    {
        if (owning is not { } thing)
        {
            netLog("Deconstruct owningthing null!");
            return;
        }

        var prices = thing.thingType?.prices ?? [];
        var label = "";
        // Covers at most the first three resources, fewer if the player holds fewer; a resource
        // without a listed price counts as price 0.
        for (var r = 0; r < 3 && r < tplayer.resources.Count; r++)
        {
            var refund = DeconstructRefund(r < prices.Count ? prices[r] : 0, thing.hp, thing.hpMax);
            tplayer.resources[r] = unchecked(tplayer.resources[r] + refund);
            if (refund != 0)
            {
                var name = r < manageContent.resourceTypes.Count ? manageContent.resourceTypes[r].name : "resource " + r;
                label += name + ": " + refund + " ";
            }
        }

        // The label stays empty when every refund came to 0, and then nothing is shown.
        if (label.Length > 0)
        {
            services.manageUI.CreateFlyingLabel(thing.currentPos.x, unchecked(thing.currentPos.y + 500), label, ColorF.White);
        }

        // The refund is worked out from the thing's hit points and prices before its removal is
        // ordered.
        services.thingOrders.Deconstruct(tplayer, thing.permaId);
        netLog("Finished appling action button order. Type: " + ActionDeconstruct + " furthertype: " + furtherType + " owningthing: " + thing.name);
    }

    private void Upgrade(Player tplayer, ThingView? owning)
    {
        if (owning is not { } thing)
        {
            netLog("Upgrade owningthing null!");
            return;
        }

        netLog("Starting upgrading " + (thing.thingType?.name ?? "null"));
        if (ActionRules.CanUpgrade(manageContent, tplayer, thing) > 0)
        {
            // Only queues the upgrade; this method itself spends no resources.
            services.thingOrders.QueueUpgrade(tplayer, thing.permaId);
        }

        netLog("Finished upgrading ");
    }

    private void Research(Player tplayer, int techTypeId)
    {
        // The id comes straight from the order and indexes techTypes below, so it must be in range
        // first.
        if (techTypeId < 0 || techTypeId >= manageContent.techTypes.Count)
        {
            Log.Warning("Research order for technology " + techTypeId + " ignored: no such technology");
            return;
        }

        if (ActionRules.CanResearch(manageContent, techTypeId, tplayer) <= 0)
        {
            return;
        }

        if (tplayer.isHumanPlayer > 0)
        {
            services.manageAnalytics.TechResearched(techTypeId);
        }

        // Without a race the price factor is 1000, the same one repair passes.
        SpendResourcesList(tplayer, manageContent.techTypes[techTypeId].prices, tplayer.race?.techPriceFactor ?? 1000);
        tplayer.GainTech(techTypeId);
    }
}
