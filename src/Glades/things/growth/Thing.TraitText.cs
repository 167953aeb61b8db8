/*
 * Builds the trait text from the raw trait factors, not from the effective ones that also hold the
 * kind's values. Factors at 1000 add nothing, so a thing without traits yields an empty string.
 */
using System.Globalization;
using System.Text;

namespace Glades.Things;

/// <summary>The text of a thing's trait for the details text and the information panel.</summary>
public sealed partial class Thing
{
    /// <summary>One piece per trait factor other than 1000, each starting with a blank; empty without a trait.</summary>
    public string GetTraitsString()
    {
        var s = new StringBuilder();
        Percent(s, traitHpMaxFactor, " +", traitHpMaxFactor - 1000, "trait_max_health");
        // Here a lower factor is the benefit, so the subtraction is turned round: 800 gives 200
        // and shows as -20%.
        Percent(s, traitXpMaxFactor, " -", 1000 - traitXpMaxFactor, "trait_xp_needed");
        Percent(s, traitDamageFactor, " +", traitDamageFactor - 1000, "trait_damage");
        if (traitRegenFactor != 1000)
        {
            // Shown as a multiplier: 3000 becomes 3, and the decimal division keeps fractions, so
            // 1500 becomes 1.5. No blank is added before the phrase.
            s.Append(" +").Append((traitRegenFactor / 1000m).ToString(CultureInfo.InvariantCulture)).Append(Phrase("trait_x_faster_healing"));
        }

        Percent(s, traitProfitFactor, " +", traitProfitFactor - 1000, "trait_profit");
        Percent(s, traitFireDamageFactor, " +", 1000 - traitFireDamageFactor, "trait_fire_resistance");
        Percent(s, traitFreezeFactorFactor, " +", 1000 - traitFreezeFactorFactor, "trait_frost_resistance");
        Percent(s, traitPoisonDamageFactor, " +", 1000 - traitPoisonDamageFactor, "trait_poison_resistance");
        Percent(s, traitTerrainPenaltyFactor, " +", 1000 - traitTerrainPenaltyFactor, "trait_faster_on_rough_terrain");
        return s.ToString();
    }

    private void Percent(StringBuilder s, int factor, string sign, int perMille, string key)
    {
        if (factor != 1000)
        {
            // The sign is fixed text, so callers order their subtraction to pass a positive
            // difference. Whole per cent only: 255 gives 25.
            s.Append(sign).Append((perMille / 10).ToString(CultureInfo.InvariantCulture)).Append("% ").Append(Phrase(key));
        }
    }
}
