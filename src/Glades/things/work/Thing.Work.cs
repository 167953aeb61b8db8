using Glades.Content;

namespace Glades.Things;

/// <summary>A worker harvests a node and carries the load to a drop-off building of its owner.</summary>
public sealed partial class Thing
{
    /// <summary>Harvests the target node, or drops the carried load at the target drop-off; one act per cool-down.</summary>
    public void WorkAtTarget()
    {
        var kind = thingType;
        var target = targetThing;
        if (kind == null || target?.thingType is not { } targetKind || kind.isWorker == 0
            || (carringResourceAmount == 0 && targetKind.isHarvestable == 0) || nonFightActivityCoolDown > 0)
        {
            return;
        }

        nonFightActivityCoolDown = kind.nonFightActivityCoolDown;
        if (targetKind.isHarvestable == 1)
        {
            Harvest(target, targetKind);
        }
        else if (targetKind.isDropOff == 1)
        {
            DropOff(target, targetKind);
        }
    }

    /// <summary>Shows the carried load with the sprite of the kind it came from; the view draws it from <see cref="carringResourceThingType"/>.</summary>
    public void ShowCarringResource(ThingType? fromKind)
    {
        // The view reads the load's kind and amount from the thing.
        _ = fromKind;
    }

    /// <summary>Hides the carried load; the view draws none while the amount is 0.</summary>
    public void HideCarringResource()
    {
        // The view reads the load's amount from the thing.
    }

    private void Harvest(Thing node, ThingType nodeKind)
    {
        carringResourceThingType = nodeKind;
        carringResourceType = nodeKind.resourceType;
        carringResourceAmount = ThingWorkRules.HarvestAmount(nodeKind.resourceAmountPerHarvest, player?.race?.workSpeedFactor ?? 1000, node.resourceAmountTotal);
        ShowCarringResource(nodeKind);
        node.resourceAmountTotal = unchecked(node.resourceAmountTotal - carringResourceAmount);
        if (circle is { isVisible: 1 })
        {
            PlayHarvestSound(nodeKind);
        }

        if (node.resourceAmountTotal <= 0)
        {
            node.DestroyDetailed(player, null, 0, 0);
        }

        GainXp(1000);
        ResetTargetThing();
    }

    private void DropOff(Thing building, ThingType buildingKind)
    {
        var owner = player;
        var resourceId = carringResourceType?.id ?? -1;
        if (owner != null && resourceId >= 0)
        {
            var factor = ThingWorkRules.IncomeFactor(owner.isHumanPlayer, owner.canDiscover, general.activeAIStrength);
            var income = ThingWorkRules.DropOffIncome(profitFactor, factor, thingType!.workerProfitMultiplier, carringResourceAmount, buildingKind.dropOffMultiplier);
            owner.GainResource(resourceId, income);
            if (circle is { isVisible: 1 })
            {
                ShowIncomeLabel(resourceId, income);
            }
        }

        // The load goes before the experience: a worker that levels up here must not hand the
        // dropped load to its successor, which would bring it in a second time.
        carringResourceType = null;
        carringResourceThingType = null;
        carringResourceAmount = 0;
        HideCarringResource();
        building.GainXp(1000);
        GainXp(1000);
        ResetTargetThing();
    }
}
