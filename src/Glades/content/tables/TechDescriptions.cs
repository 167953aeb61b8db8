using System.Globalization;

namespace Glades.Content;

/// <summary>
/// The one-line effect text of a technology: a number from its bonus and a phrase chosen by its bonus
/// type and group. The phrase is looked up when the text is composed, so the text can be rebuilt
/// whenever the phrase table changes.
/// </summary>
public static class TechDescriptions
{
    /// <summary>The phrase key for a bonus type and group, or null for a combination no technology has.</summary>
    public static string? PhraseKey(int bonusType, int appliesToGroup) => (bonusType, appliesToGroup) switch
    {
        (TechType.DamageBonus, 2) => "technology_damage_bonus_melee",
        (TechType.DamageBonus, 3) => "technology_damage_bonus_ranged",
        (TechType.DamageBonus, 4) => "technology_damage_bonus_everyone_offencive_mind",
        (TechType.ArmorBonus, 2) => "technology_armor_bonus_melee",
        (TechType.ArmorBonus, 3) => "technology_armor_bonus_ranged",
        (TechType.ArmorBonus, 8) => "technology_armor_bonus_building_and_wall",
        _ => null,
    };

    /// <summary>"+10% text" for a damage technology (damage factor 1100), "+2 text" for an armour technology.</summary>
    public static string Compose(TechType tech, string phraseText)
    {
        if (tech.bonusType == TechType.DamageBonus)
        {
            var percent = (tech.damageFactor - 1000) / 10;
            return "+" + percent.ToString(CultureInfo.InvariantCulture) + "% " + phraseText;
        }

        return "+" + tech.armorBonus.ToString(CultureInfo.InvariantCulture) + " " + phraseText;
    }
}
