/*
 * Builds the text in one StringBuilder that GetDetailsString passes from helper to helper, each
 * appending its own pieces, so the order of the calls is the order on screen. Fields of the kind
 * give the base values and decide which parts appear, while fields of the thing give its current
 * state. Factors are in thousandths with 1000 as neutral, so a percentage is the distance from
 * 1000 divided by 10, cut to a whole number. Nothing is written to the thing.
 */
using System.Globalization;
using System.Text;
using Glades.Content;
using Glades.Platform;

namespace Glades.Things;

/// <summary>The long details text of a thing, shown as its tooltip: what it is, its health and state, its damage and extras, its resistances and traits.</summary>
public sealed partial class Thing
{
    /// <summary>The details text; empty (with a warning) for a thing without a kind.</summary>
    public string GetDetailsString()
    {
        var kind = thingType;
        if (kind == null)
        {
            Log.Warning("Getdetailsstring thingtype null");
            return "";
        }

        var s = new StringBuilder(kind.name);
        Identity(s, kind);
        if (kind.canBeAttacked == 1)
        {
            Health(s, kind);
        }

        if (kind.canAttack == 1)
        {
            DamageDetails(s, kind);
        }

        if (kind.isHarvestable == 1)
        {
            s.Append('\n').Append(PhraseKeys.Number(resourceAmountTotal)).Append(' ').Append(kind.resourceType?.name ?? "");
        }

        if (kind.canBeAttacked == 1)
        {
            // Knockback and freeze pass the kind's factor twice, as both the condition and the
            // value shown. Fire and poison are also switched on by the kind's factor but show the
            // thing's own, which can differ from it.
            Resistance(s, kind.beingKnockbackedFactor, kind.beingKnockbackedFactor, "stats_knockback_resistance");
            Resistance(s, kind.freezeAplicabilityFactor, kind.freezeAplicabilityFactor, "stats_freeze_resistance");
            Resistance(s, kind.fireDamageFactor, fireDamageFactor, "stats_fire_resistance");
            Resistance(s, kind.poisonDamageFactor, poisonDamageFactor, "stats_poison_resistance");
        }

        var traits = GetTraitsString();
        // Without traits the heading is left out as well.
        if (traits.Length > 0)
        {
            s.Append('\n').Append(TextColours.Grey).Append(Phrase("stats_personal")).Append(':').Append(traits).Append(TextColours.End);
        }

        return s.ToString();
    }

    private void Identity(StringBuilder s, ThingType kind)
    {
        // The local player's own things leave out the description unless the kind is an altar
        // (altarType of 0 or more).
        if ((!ReferenceEquals(player, general.locallyControlledPlayer) || kind.altarType >= 0) && kind.description.Length > 0)
        {
            s.Append('\n').Append(kind.description);
        }

        if (kind.isWorker == 1)
        {
            s.Append('\n').Append(Phrase("stats_gathers_resources"));
            // A multiplier of 1250 reads as +25%, and exactly 1000 adds nothing after the
            // gathering line.
            if (kind.workerProfitMultiplier > 1000)
            {
                s.Append(' ').Append(TextColours.Good).Append(Phrase("stats_bonus_resources")).Append(": +").Append(PhraseKeys.Number((kind.workerProfitMultiplier - 1000) / 10)).Append('%').Append(TextColours.End);
            }
            else if (kind.workerProfitMultiplier < 1000)
            {
                // The difference is already negative here, 800 giving -20, so no sign is put in
                // front of it.
                s.Append(' ').Append(TextColours.Bad).Append(Phrase("stats_resource_waste")).Append(": ").Append(PhraseKeys.Number((kind.workerProfitMultiplier - 1000) / 10)).Append('%').Append(TextColours.End);
            }
        }

        if (kind.circleRegenFactor != 1000)
        {
            s.Append('\n').Append(TextColours.Good).Append(Phrase("stats_circle_friends_heal_faster1")).Append(' ').Append(PhraseKeys.Number((kind.circleRegenFactor - 1000) / 10)).Append("% ").Append(Phrase("stats_circle_friends_heal_faster2")).Append(TextColours.End);
        }

        // The subtraction runs the other way from the healing line above because a smaller
        // cool-down factor means faster attacks: 800 reads as 20%.
        if (kind.circleCoolDownFactor != 1000)
        {
            s.Append('\n').Append(TextColours.Good).Append(Phrase("stats_circle_friends_attack_faster1")).Append(' ').Append(PhraseKeys.Number((1000 - kind.circleCoolDownFactor) / 10)).Append("% ").Append(Phrase("stats_circle_friends_attack_faster2")).Append(TextColours.End);
        }
    }

    private void Health(StringBuilder s, ThingType kind)
    {
        // Health opens a new line, and the states below join it with commas. In debug mode the
        // experience line comes between, so they continue that line instead.
        s.Append('\n').Append(Phrase("stats_health")).Append(": ").Append(Rounded(hp)).Append(" / ").Append(Rounded(hpMax));
        if (general.debugModeQM > 0)
        {
            s.Append("\nxp: ").Append(Rounded(xp)).Append(" / ").Append(Rounded(kind.xpToNextLevel));
        }

        // The armor value is shown as it stands, while the percentage comes from damageTakeFactor,
        // the share of damage still taken: 750 reads as 25% protection.
        if (armor != 0)
        {
            s.Append(", ").Append(Phrase("stats_armor")).Append(": ").Append(PhraseKeys.Number(armor)).Append(' ').Append(TextColours.Grey).Append('(').Append(PhraseKeys.Number((1000 - damageTakeFactor) / 10)).Append("% ").Append(Phrase("stats_protection")).Append(')').Append(TextColours.End);
        }

        if (extraLives >= 1)
        {
            s.Append(", ").Append(TextColours.Life).Append(Phrase("stats_extra_lives")).Append(": ").Append(PhraseKeys.Number(extraLives)).Append(TextColours.End);
        }

        // The damage per second is stored in thousandths and keeps its fraction, so 1500 reads as
        // -1.5. Burning below works the same way.
        if (poisonDuration >= 1)
        {
            s.Append(TextColours.Bad).Append(", ").Append(Phrase("stats_poisoned")).Append(": -").Append(Decimal(poisonDps)).Append(TextColours.End);
        }

        if (burnDuration >= 1)
        {
            s.Append(TextColours.Bad).Append(", ").Append(Phrase("stats_burning")).Append(": -").Append(Decimal(burnDps)).Append(TextColours.End);
        }

        // freezeFactor is the share left over, so 600 reads as 40% frozen.
        if (freezeDuration >= 1)
        {
            s.Append(TextColours.Frost).Append(", ").Append(Phrase("stats_frozen")).Append(": ").Append(PhraseKeys.Number((1000 - freezeFactor) / 10)).Append('%').Append(TextColours.End);
        }

        if (kind.canBeHealed < 1 && kind.isWall == 0)
        {
            s.Append(TextColours.Bad).Append(", ").Append(Phrase("stats_cant_be_healed")).Append(TextColours.End);
        }

        var now = general.levelDuration;
        // This case must come before the timed one: Init puts such a thing to sleep with a length
        // of 999999999, which would otherwise show as a huge count of seconds.
        if (now < sleepingUntil && sleepingInitially == 1)
        {
            s.Append(TextColours.Bad).Append(", ").Append(Phrase("stats_sleeping_until_awaken")).Append(TextColours.End);
        }
        else if (now < sleepingUntil)
        {
            // Whole seconds, cut and not rounded: with 2900 ms left it reads 2.
            s.Append(TextColours.Bad).Append(", ").Append(Phrase("stats_sleeping_for")).Append(' ').Append(PhraseKeys.Number((sleepingUntil - now) / 1000)).Append(' ').Append(Phrase("stats_second_time_unit")).Append(TextColours.End);
        }

        // The kind decides whether the thing degrades at all, and the number is the thing's own
        // remaining delay, rounded to the nearest second.
        if (kind.unSpawnDelay > 0)
        {
            s.Append(TextColours.Bad).Append(", ").Append(Phrase("stats_degrades_in_seconds")).Append(' ').Append(Rounded(unSpawnDelay)).Append(' ').Append(Phrase("stats_second_time_unit")).Append(TextColours.End);
        }
    }

    private void DamageDetails(StringBuilder s, ThingType kind)
    {
        var seconds = Phrase("stats_second_time_unit");
        s.Append('\n').Append(Phrase("stats_damage")).Append(": ").Append(Decimal(kind.damage));

        // A damage below the kind's reads as a loss, "-3", never as "+-3".
        var extra = damage - kind.damage;
        // Differences smaller than 1000 thousandths either way are not shown, and larger ones are
        // cut to whole points: 2700 reads as +2.
        if (extra >= 1000)
        {
            s.Append(TextColours.Good).Append(" +").Append(PhraseKeys.Number(extra / 1000)).Append(TextColours.End);
        }
        else if (extra <= -1000)
        {
            // Dividing first cuts toward zero and the negation then drops the sign: -3500 becomes
            // -3, then 3, shown after the minus in the text.
            s.Append(TextColours.Bad).Append(" -").Append(PhraseKeys.Number(-(extra / 1000))).Append(TextColours.End);
        }

        // The effects from here on are read from the kind, since they are what it does to its
        // targets. The thing's own poisonDuration, burnDuration and freezeDuration are what it
        // suffers itself, and are shown with its health.
        if (kind.poisonDuration > 0)
        {
            s.Append(TextColours.Good).Append(" +").Append(Decimal(kind.poisonDps)).Append(' ').Append(Phrase("stats_poison_damage")).Append(Lasting(kind.poisonDuration)).Append(TextColours.End);
        }

        if (kind.targetSleepDuration > 0)
        {
            s.Append(TextColours.Good).Append(" +").Append(Phrase("stats_target_falls_asleep_for")).Append(' ').Append(PhraseKeys.Number(kind.targetSleepDuration / 1000)).Append(' ').Append(seconds).Append(TextColours.End);
        }

        if (kind.burnDuration > 0)
        {
            s.Append(TextColours.Good).Append(" +").Append(Phrase("stats_burning_damage")).Append(": ").Append(Decimal(kind.burnDps)).Append(Lasting(kind.burnDuration)).Append(TextColours.End);
        }

        if (kind.freezeDuration > 0)
        {
            // The kind's freezeFactor is what remains to the target, so 700 reads as a 30%
            // slow-down.
            s.Append(TextColours.Frost).Append(" +").Append(Phrase("stats_freezing")).Append(": ").Append(PhraseKeys.Number((1000 - kind.freezeFactor) / 10)).Append("% ").Append(Phrase("stats_slow_down")).Append(Lasting(kind.freezeDuration)).Append(TextColours.End);
        }

        if (kind.lifeStealFactor > 0)
        {
            // Here the factor is itself the share, with 0 as neutral, so 1000 is not subtracted:
            // 150 reads as 15%.
            s.Append(TextColours.Good).Append(" +").Append(Phrase("stats_lifesteal")).Append(": ").Append(PhraseKeys.Number(kind.lifeStealFactor / 10)).Append('%').Append(TextColours.End);
        }

        if (kind.damageFactorToArmored > 1000)
        {
            s.Append(TextColours.Good).Append(" +").Append(PhraseKeys.Number((kind.damageFactorToArmored - 1000) / 10)).Append("% ").Append(Phrase("bonus_vs_armor")).Append(TextColours.End);
        }

        // The stun length decides whether this part appears, not the chance. A chance of 250 reads
        // as 25%.
        if (kind.stun > 0)
        {
            s.Append(TextColours.Good).Append(" +").Append(PhraseKeys.Number(kind.stunChance / 10)).Append("% ").Append(Phrase("chance_to_stunn")).Append(StatPhrases.Lasting(Phrase, ThingToolTips.StunSeconds(kind.stun))).Append(TextColours.End);
        }
    }

    /// <summary>A resistance line when the kind's factor is not 1000, with the percentage of <paramref name="shown"/>.</summary>
    private void Resistance(StringBuilder s, int kindFactor, int shown, string key)
    {
        // For fire, a kind factor of 800 with a thing factor of 700 shows 30%: the kind's value
        // opens the line and the thing's fills it. A kind at 1000 gets no line, whatever the
        // thing's own factor has become.
        if (kindFactor != 1000)
        {
            s.Append('\n').Append(TextColours.Good).Append(StatPhrases.Percent(PhraseKeys.Number((1000 - shown) / 10), Phrase(key))).Append(TextColours.End);
        }
    }

    /// <summary>How long an effect of the given milliseconds lasts, in whole seconds.</summary>
    private string Lasting(int milliseconds) => StatPhrases.Lasting(Phrase, PhraseKeys.Number(milliseconds / 1000));

    /// <summary>Thousandths as a whole number, halves to the even one.</summary>
    private static string Rounded(int thousandths) => PhraseKeys.Number((int)MathF.Round(thousandths / 1000f, MidpointRounding.ToEven));

    /// <summary>Thousandths in the shortest decimal form: 2.5, or 3 when whole.</summary>
    private static string Decimal(int thousandths) => (thousandths / 1000f).ToString(CultureInfo.InvariantCulture);
}
