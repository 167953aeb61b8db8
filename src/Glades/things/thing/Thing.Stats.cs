using Glades.Content;
using Glades.Core;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>Damage per hit: the kind's damage scaled by the damage trait and by each researched technology of the kind.</summary>
    public void CalcDamage()
    {
        if (thingType == null)
        {
            return;
        }

        damage = TraitRules.PerMille(traitDamageFactor, thingType.damage);
        foreach (var tech in thingType.applicableTechs)
        {
            if (tech.damageFactor != 1000 && IsResearched(tech))
            {
                damage = TraitRules.PerMille(tech.damageFactor, damage);
            }
        }
    }

    /// <summary>Armour (the kind's plus each researched technology's bonus) and the share of a hit that passes it.</summary>
    public void CalcArmorAndDamageReduction()
    {
        if (thingType == null)
        {
            return;
        }

        armor = thingType.armor;
        foreach (var tech in thingType.applicableTechs)
        {
            if (tech.armorBonus != 0 && IsResearched(tech))
            {
                armor = unchecked(armor + tech.armorBonus);
            }
        }

        damageTakeFactor = General.CalcDamageTakeFactor(armor);
    }

    /// <summary>Heals by <paramref name="tamount"/>, never above the maximum, with the heal flash unless <paramref name="ignoreVisuals"/> is set.</summary>
    public void GainHealth(int tamount, int ignoreVisuals)
    {
        if (ignoreVisuals == 0)
        {
            FlashVisualsForHeal();
        }

        hp = (int)Math.Min((long)hp + tamount, hpMax);
        UpdateHealthBar();
    }

    /// <summary>Applies every technology the owner has researched, in the content's order.</summary>
    public void GainAllValidTechs()
    {
        var techs = general.manageContent.techTypes;
        for (var i = 0; i < techs.Count; i++)
        {
            if (IsResearched(techs[i]))
            {
                GainTechIfApplicable(techs[i]);
            }
        }
    }

    /// <summary>Recomputes damage or armour when the technology applies to the thing's kind.</summary>
    public void GainTechIfApplicable(TechType tech)
    {
        if (thingType == null || !thingType.applicableTechs.Contains(tech))
        {
            return;
        }

        if (tech.damageFactor != 1000)
        {
            CalcDamage();
        }

        if (tech.armorBonus != 1000)
        {
            CalcArmorAndDamageReduction();
        }
    }

    private bool IsResearched(TechType tech)
    {
        var researched = player?.techTypeIsResearched;
        return researched != null && tech.id >= 0 && tech.id < researched.Count && researched[tech.id] >= 1;
    }
}
