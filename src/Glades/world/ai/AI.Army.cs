using Glades.Content;
using Glades.Core;
using Glades.Things;

namespace Glades.World;

/// <summary>The expanding player's soldiers: which kind to recruit and how strong a gathered army is.</summary>
public sealed partial class AI
{
    /// <summary>Candidates examined per recruit choice before it gives up.</summary>
    public const int RecruitCandidates = 50;

    /// <summary>An army up to this size recruits from the whole plan; a larger one from the elite kinds.</summary>
    public const int SmallArmy = 50;

    /// <summary>
    /// A soldier kind to recruit, or none: a small army draws from the whole plan (gold-priced kinds
    /// only once a healer stands), a large one from the elite kinds while it has fewer of them than
    /// the plan's limit. A race without elite kinds keeps drawing from its whole plan. Each failing
    /// candidate costs one more draw; after 50 the answer is none.
    /// </summary>
    public ThingType? ChooseBuildableAgressiveThingType(Player p, int i)
    {
        var plan = buildLists[i];
        var goldLimit = CountOf(p, HealerKind) >= 1 ? 99999 : 0;
        var army = p.things.Count - CountOf(p, WorkerKind) - CountOf(p, MasterWorkerKind) - CountOf(p, StorehouseKind)
            - CountOf(p, GrownFarmKind) - CountOf(p, FarmKind);
        if (plan.optionsElite.Count == 0 || army <= SmallArmy)
        {
            return ChooseFromWholePlan(plan.options, goldLimit);
        }

        var elite = plan.optionsElite;
        var limit = elite[Rnd.Range(0, elite.Count)];
        var candidate = limit;
        for (var k = 0; k < RecruitCandidates; k++)
        {
            if (IsSoldierKind(candidate.thingType) && CountOf(p, candidate.thingType.id) < limit.max)
            {
                return candidate.thingType;
            }

            candidate = elite[Rnd.Range(0, elite.Count)];
        }

        return null;
    }

    private ThingType? ChooseFromWholePlan(List<BuildOption> options, int goldLimit)
    {
        if (options.Count == 0)
        {
            return null;
        }

        var candidate = options[Rnd.Range(0, options.Count)];
        for (var k = 0; k < RecruitCandidates; k++)
        {
            var kind = candidate.thingType;
            if (IsSoldierKind(kind) && (kind.prices.Count > 2 ? kind.prices[2] : 0) <= goldLimit)
            {
                return kind;
            }

            candidate = options[Rnd.Range(0, options.Count)];
        }

        return null;
    }

    private static bool IsSoldierKind(ThingType kind) => kind.isMobile >= 1 && kind.isWorker != 1 && kind.healAmount <= 0;

    /// <summary>The summed computer value of the player's things in the list that can attack and should not retreat.</summary>
    public int ThingListAttackCaseStrength(Player p, List<Thing> things)
    {
        var sum = 0;
        foreach (var t in things)
        {
            if (t.IsDestroyed || !ReferenceEquals(t.player, p) || t.thingType is not { } kind)
            {
                continue;
            }

            if (kind.isDomesticUnitForAI != 1 && kind.isMobile > 0 && kind.canAttack > 0 && !ThingIsReasonableToRetreat(t))
            {
                sum = unchecked(sum + kind.aiValue);
            }
        }

        return sum;
    }
}
