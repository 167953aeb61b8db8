using Glades.Content;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>Trait options, in the order they are offered: the factor each writes into its trait field.</summary>
    public static readonly int[] TraitValues = [0, 1200, 800, 1250, 3000, 1200, 400, 500, 400, 400];

    /// <summary>Kinds that never get a trait: the storehouse, the mystery box and the camp.</summary>
    private static readonly int[] KindsWithoutTrait = [2, 62, 72];

    /// <summary>The trait options 1 to 9 that a kind may get, in order.</summary>
    public static List<int> TraitOptionsFor(ThingType kind)
    {
        var options = new List<int>();
        if (kind.isWall == 1 || Array.IndexOf(KindsWithoutTrait, kind.id) >= 0 || kind.technicalName.Contains("mushroom", StringComparison.Ordinal))
        {
            return options;
        }

        var attackable = kind.canBeAttacked > 0;
        AddIf(options, 1, attackable);
        AddIf(options, 2, kind.nextLevelThingType != null);
        AddIf(options, 3, kind.canAttack > 0);
        AddIf(options, 4, attackable && kind.naturalRegen > 0);
        AddIf(options, 5, kind.isWorker > 0 || kind.passiveIncomeCoolDown > 0);
        AddIf(options, 6, attackable && kind.fireDamageFactor >= 1000);
        AddIf(options, 7, attackable && (kind.isMobile > 0 || kind.canAttack > 0) && kind.freezeAplicabilityFactor >= 1000);
        AddIf(options, 8, attackable && kind.isBuilding != 1 && kind.poisonDamageFactor >= 1000);
        AddIf(options, 9, kind.isMobile > 0 && kind.groundWalkingType != 0 && kind.isTransporter <= 0);
        return options;
    }

    /// <summary>Draws one trait for the thing (one draw of the match generator per offered option) and applies it.</summary>
    public void SetTraitsToRandom()
    {
        if (thingType == null)
        {
            return;
        }

        var options = TraitOptionsFor(thingType);
        if (options.Count == 0)
        {
            return;
        }

        var option = general.ListIntShuffledDeterministic(options)[0];
        SetTraitField(option, TraitValues[option]);
        ApplyTraitEffects();
    }

    /// <summary>
    /// Recomputes what the trait factors change: maximum health (keeping the share of health in
    /// whole per cent), the experience needed, damage and the six effective factors.
    /// </summary>
    public void ApplyTraitEffects()
    {
        if (thingType == null)
        {
            return;
        }

        var kind = thingType;
        var oldHpMax = hpMax;
        hpMax = TraitRules.HpMax(traitHpMaxFactor, kind.hp);
        GainHealth(TraitRules.HealthToKeepShare(hpMax, oldHpMax, hp), 0);

        if (kind.nextLevelThingType != null)
        {
            var oldXpMax = xpMax;
            xpMax = TraitRules.XpMax(traitXpMaxFactor, kind.xpToNextLevel);
            var xpGain = TraitRules.XpToKeepShare(xpMax, oldXpMax, xp);
            GainXp(xpGain >= 1000 ? xpGain : 0);
        }

        CalcDamage();
        regenFactor = traitRegenFactor;
        profitFactor = traitProfitFactor;
        fireDamageFactor = TraitRules.PerMille(traitFireDamageFactor, kind.fireDamageFactor);
        freezeFactorFactor = TraitRules.PerMille(traitFreezeFactorFactor, kind.freezeAplicabilityFactor);
        poisonDamageFactor = TraitRules.PerMille(traitPoisonDamageFactor, kind.poisonDamageFactor);
        terrainPenaltyFactor = traitTerrainPenaltyFactor;
    }

    /// <summary>Takes the nine factors of a trait record (a level-up's) and applies them.</summary>
    public void TakeTraits(Traits traits)
    {
        traitHpMaxFactor = traits.hpMaxFactor;
        traitXpMaxFactor = traits.xpMaxFactor;
        traitDamageFactor = traits.damageFactor;
        traitRegenFactor = traits.regenFactor;
        traitProfitFactor = traits.profitFactor;
        traitFireDamageFactor = traits.fireDamageFactor;
        traitFreezeFactorFactor = traits.freezeFactorFactor;
        traitPoisonDamageFactor = traits.poisonDamageFactor;
        traitTerrainPenaltyFactor = traits.terrainPenaltyFactor;
        ApplyTraitEffects();
    }

    private void SetTraitField(int option, int value)
    {
        switch (option)
        {
            case 1: traitHpMaxFactor = value; break;
            case 2: traitXpMaxFactor = value; break;
            case 3: traitDamageFactor = value; break;
            case 4: traitRegenFactor = value; break;
            case 5: traitProfitFactor = value; break;
            case 6: traitFireDamageFactor = value; break;
            case 7: traitFreezeFactorFactor = value; break;
            case 8: traitPoisonDamageFactor = value; break;
            case 9: traitTerrainPenaltyFactor = value; break;
            default: break;
        }
    }

    private static void AddIf(List<int> options, int option, bool offered)
    {
        if (offered)
        {
            options.Add(option);
        }
    }
}
