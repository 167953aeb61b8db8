using Glades.Core;
using Glades.Platform;

namespace Glades.Content;

/// <summary>
/// Values of the kinds that the catalogue leaves unset (−1 or empty) and that follow from other fields.
/// Each step walks every slot in id order, empty slots included, and may run again without changing
/// anything more.
/// </summary>
public static class ThingTypeDerivedValues
{
    /// <summary>Strength value of kinds without one: 0 for circle-owned things, 1 for fighters and buildings.</summary>
    public static void SetAIValuesForCombatThingsThatDontHaveIt(List<ThingType> thingTypes)
    {
        foreach (var t in thingTypes)
        {
            if (t.aiValue != -1)
            {
                continue;
            }

            if (t.ownerIsCircleOwner == 1)
            {
                t.aiValue = 0;
            }
            else
            {
                t.aiValue = t.canAttack >= 1 || t.isBuilding == 1 ? 1 : 0;
            }
        }
    }

    public static void UpdateThingTypeMiscAutomaticValues(List<ThingType> thingTypes, ThingTypeDerivedSettings settings)
    {
        foreach (var t in thingTypes)
        {
            UpdateOne(t, settings.meleeRange);
        }
    }

    private static void UpdateOne(ThingType t, int meleeRange)
    {
        if ((t.isWorker > 0 && t.isHalfTimeWorker <= 0) || t.healAmount > 0 || t.isHarvestable > 0)
        {
            t.isDomesticUnitForAI = 1;
        }

        if (t.nextLevelThingType != null)
        {
            t.nextLevelThingType.previousLevelThingType = t;
        }

        if (t.placementRadius == -1)
        {
            t.placementRadius = t.isBuilding > 0 ? 1000 : 800;
        }

        if (t.armorMaterial == -1)
        {
            t.armorMaterial = t.isBuilding > 0 ? 1 : 0;
        }

        if (t.weaponMaterial == -1)
        {
            t.weaponMaterial = t.range > meleeRange ? 1 : 0;
        }

        // Ranged single-target (or line) attackers push back only a little; bosses keep their push.
        if (t.range > meleeRange && t.isBuilding <= 0 && (t.splashRadius <= 0 || t.lineAttackRadius > 0)
            && t.knockBackDistance != 0 && t.bossOnly <= 0)
        {
            t.knockBackDistance = Math.Min(t.knockBackDistance, 100);
        }

        if (t.canBeAttacked > 0)
        {
            t.countsAsSkillsInStatistics = 1;
            SetDefaultLoot(t, meleeRange);
        }

        WalkLevelChain(t);

        if (t.arrowParticles >= 1)
        {
            t.arrowSortingOrderOffSet = 10000;
        }

        PruneUndefinedSpawns(t);

        if (t.arrowParticles != 0)
        {
            if (t.gravityFactor > 400 && t.gravityFactor != 1000)
            {
                Log.Info("Reducing gravity factor of line attack thing: " + t.name);
            }

            t.gravityFactor = 400;
        }
    }

    /// <summary>Loot of attackable kinds that the catalogue gave none: gold for splash, food for melee, wood otherwise.</summary>
    private static void SetDefaultLoot(ThingType t, int meleeRange)
    {
        if (t.loots.Count < 3 || t.lootChances.Count < 3)
        {
            Log.Error($"Thing kind {t.id} has {t.loots.Count} loot entries; its loot is left as it is");
            return;
        }

        if (t.loots[0] + t.loots[1] + t.loots[2] > 0)
        {
            return;
        }

        if (t.splashRadius > 0 || t.lineAttackRadius > 0)
        {
            t.loots[2] = Math.Max(1, IntMath.Div(t.aiValue, 4));
        }
        else if (t.isBuilding <= 0 && t.range <= meleeRange)
        {
            t.loots[1] = IntMath.Div(t.aiValue, 2);
        }
        else
        {
            t.loots[0] = IntMath.Div(t.aiValue, 2);
        }

        if (t.aiValue >= 500 || t.isBuilding > 0)
        {
            for (var r = 0; r < t.lootChances.Count; r++)
            {
                t.lootChances[r] = 1;
            }
        }
    }

    /// <summary>Every higher level in <c>levelUps</c>, nearest first, and every chain member in each other's <c>relatives</c>.</summary>
    private static void WalkLevelChain(ThingType t)
    {
        var k = t.nextLevelThingType;
        while (k != null && !t.levelUps.Contains(k))
        {
            t.levelUps.Add(k);
            AddOnce(t.relatives, k);
            AddOnce(k.relatives, t);
            k = k.nextLevelThingType;
        }
    }

    private static void AddOnce(List<ThingType> list, ThingType kind)
    {
        if (!list.Contains(kind))
        {
            list.Add(kind);
        }
    }

    private static void PruneUndefinedSpawns(ThingType t)
    {
        for (var i = t.noTargetSpawnThingTypes.Count - 1; i >= 0; i--)
        {
            var spawned = t.noTargetSpawnThingTypes[i];
            if (spawned == null || spawned.IsEmptySlot)
            {
                Log.Info("Removing thingtype with id " + (spawned?.id ?? -1) + " from spawner " + t.name + " because spawned thingtype is undefined");
                t.noTargetSpawnThingTypes.RemoveAt(i);
            }
        }
    }

    /// <summary>Mystery-box weight: weak kinds are likely, strong, boss, building and timed kinds never.</summary>
    public static void AdjustThingTypesInMystyeryBoxes(List<ThingType> thingTypes)
    {
        foreach (var t in thingTypes)
        {
            if (t.mysteryBoxRarity == -1)
            {
                continue;
            }

            var excluded = t.bossOnly == 1 || t.isBuilding == 1 || t.groundWalkingType == 0 || t.aiValue > 150
                || t.richnessValue > 300 || t.IsEmptySlot || t.unSpawnDelay != -1 || t.isSpell >= 1;
            t.mysteryBoxRarity = excluded ? -1 : IntMath.Div(Math.Max(Math.Max(t.aiValue, t.richnessValue), 1) * 1000, 25);
        }
    }

    /// <summary>Experience per hit (level × 1000) and per kill (half the strength value, at least 1, × 1000).</summary>
    public static void CalculateThingXps(List<ThingType> thingTypes)
    {
        foreach (var t in thingTypes)
        {
            if (t.xpForFight == -1)
            {
                t.xpForFight = t.level * 1000;
            }

            if (t.xpForFrag == -1)
            {
                t.xpForFrag = Math.Max(1, IntMath.Div(t.aiValue, 2)) * 1000;
            }
        }
    }
}
