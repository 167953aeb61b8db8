/*
 * Turns a row number and a thing into the rich text and icon that a StatsRow displays. Build
 * selects the case by number and guard, and the private helpers append to its StringBuilder,
 * closing each colour they open with End. Nothing is kept between calls, so a row can ask again
 * every frame and get the current state. Most quantities are integers in thousandths: 1000 is one
 * unit, or the neutral value of a factor, and dividing a factor's distance from 1000 by 10 gives a
 * percentage.
 */
using System.Globalization;
using System.Text;
using Glades.Content;
using Glades.Platform.Graphics;
using Glades.Things;
using static Glades.Content.TextColours;

namespace Glades.Interface.InfoPanel;

/// <summary>
/// The text and icon of each stats row of the information panel, from the thing's live state: hit
/// points with its status effects, damage with its extras, armour, resources, experience in the first
/// column; drop-off, gathering, circle auras, resistances, extra lives, healing, sleep and traits in
/// the second. An empty text means the row has nothing to say for this thing.
/// </summary>
public static class StatsRowTexts
{
    /// <summary>Row types of the first column, top to bottom, then of the second.</summary>
    public static readonly int[] Column1 = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14];
    /// <summary>
    /// These numbers are the keys of the switch in Build, so both must change together. A number
    /// that matches no case gives an empty text, and its row goes at creation.
    /// </summary>
    public static readonly int[] Column2 = [100, 101, 102, 103, 104, 105, 106, 107, 108, 109, 110, 111, 112, 113];

    /// <summary>
    /// A case counts only if its guard also holds; otherwise the text stays empty and the icon
    /// null. StatsRow destroys itself on the first empty text, so armour that is 0 when the panel
    /// is filled and rises later brings no row until the column is filled again.
    /// </summary>
    public static (string Text, Sprite? Icon) Build(int type, Thing thing, ManageContent content, PhraseTable p, int levelDuration)
    {
        var kind = thing.thingType;
        if (kind == null)
        {
            return ("", null);
        }

        var s = new StringBuilder();
        Sprite? icon = null;
        switch (type)
        {
            case 0 when kind.altarType >= 0:
                s.Append(kind.description);
                break;
            case 1 when kind.canBeAttacked == 1:
                icon = content.iconHp;
                HitPoints(s, thing, kind, p);
                break;
            case 2 when kind.canAttack == 1:
                icon = content.iconDamage;
                Damage(s, thing, kind, p);
                break;
            case 3 when kind.canBeAttacked == 1 && thing.armor != 0:
                icon = content.iconArmor;
                // The armour value is printed undivided. The percentage is the share of damage
                // kept off: a damageTakeFactor of 850 gives (1000 - 850) / 10 = 15%.
                s.Append(N(thing.armor)).Append(' ').Append(Grey).Append('(').Append(T(1000 - thing.damageTakeFactor, 10)).Append("% ").Append(p["stats_protection"]).Append(')').Append(End);
                break;
            case 4 when kind.isHarvestable == 1:
                icon = kind.resourceType?.icon;
                // The amount is a plain count, not thousandths, so it skips R and D.
                s.Append(N(thing.resourceAmountTotal)).Append(' ').Append(kind.resourceType?.name ?? "");
                break;
            case 5 when kind.nextLevelThingType is { } next:
                icon = content.iconXp;
                Experience(s, thing, next, p);
                break;
            case 102 when kind.isDropOff == 1:
                s.Append(p["other_can_bring_resources_here"]);
                Multiplier(s, kind.dropOffMultiplier, p);
                break;
            case 103 when kind.isWorker == 1:
                s.Append(p["stats_gathers_resources"]);
                Multiplier(s, kind.workerProfitMultiplier, p);
                break;
            case 104 when kind.circleRegenFactor != 1000:
                icon = content.iconAbility;
                s.Append(Good).Append(p["stats_circle_friends_heal_faster1"]).Append(' ').Append(T(kind.circleRegenFactor - 1000, 10)).Append("% ").Append(p["stats_circle_friends_heal_faster2"]).Append(End);
                break;
            case 105 when kind.circleCoolDownFactor != 1000:
                icon = content.iconAbility;
                // A smaller cooldown means faster attacks, so the subtraction runs the other way
                // from the healing row: 800 gives 20%, while a circleRegenFactor of 1250 gives 25%
                // above.
                s.Append(Good).Append(p["stats_circle_friends_attack_faster1"]).Append(' ').Append(T(1000 - kind.circleCoolDownFactor, 10)).Append("% ").Append(p["stats_circle_friends_attack_faster2"]).Append(End);
                break;
            case 106:
                // The four resistance rows have no guard here because Resistance checks the
                // conditions itself and appends nothing when they fail.
                Resistance(s, kind, kind.beingKnockbackedFactor, p["stats_knockback_resistance"]);
                break;
            case 107:
                Resistance(s, kind, kind.freezeAplicabilityFactor, p["stats_freeze_resistance"]);
                break;
            case 108:
                Resistance(s, kind, kind.fireDamageFactor, p["stats_fire_resistance"]);
                break;
            case 109:
                Resistance(s, kind, kind.poisonDamageFactor, p["stats_poison_resistance"]);
                break;
            case 110 when kind.canBeAttacked == 1 && thing.extraLives >= 1:
                icon = content.iconExtraLife;
                s.Append(Life).Append(p["stats_extra_lives"]).Append(": ").Append(N(thing.extraLives)).Append(End);
                break;
            case 111 when kind.canBeAttacked == 1 && kind.canBeHealed < 1 && kind.isWall == 0:
                s.Append(Bad).Append(p["stats_cant_be_healed"]).Append(End);
                break;
            // Once levelDuration reaches sleepingUntil the guard fails, the text becomes empty and
            // the row removes itself.
            case 112 when kind.canBeAttacked == 1 && levelDuration < thing.sleepingUntil:
                s.Append(Bad).Append(", ");
                if (thing.sleepingInitially == 1)
                {
                    s.Append(p["stats_sleeping_until_awaken"]);
                }
                else
                {
                    // Whole seconds, truncated: 12500 - 10000 leaves 2500 and shows 2, and the
                    // last second shows 0.
                    s.Append(p["stats_sleeping_for"]).Append(' ').Append(T(thing.sleepingUntil - levelDuration, 1000)).Append(' ').Append(p["stats_second_time_unit"]);
                }

                s.Append(End);
                break;
            // The pattern rejects both null and an empty string, so the heading never stands
            // alone.
            case 113 when thing.GetTraitsString() is { Length: > 0 } traits:
                s.Append(Grey).Append(p["stats_personal"]).Append(':').Append(traits).Append(End);
                break;
        }

        return (s.ToString(), icon);
    }

    /// <summary>R: rounded to the nearest whole unit, halves to even.</summary>
    public static string R(int thousandths) => N((int)MathF.Round(thousandths / 1000f, MidpointRounding.ToEven));

    /// <summary>D: thousandths as a decimal in its shortest form.</summary>
    public static string D(int thousandths) => (thousandths / 1000f).ToString(CultureInfo.InvariantCulture);

    /// <summary>T: integer division truncating toward zero.</summary>
    public static string T(int value, int divisor) => N(value / divisor);

    private static string N(int value) => PhraseKeys.Number(value);

    /// <summary>
    /// Status effects come from the thing and last only while their durations are above 0. Hit
    /// points are rounded, so 400 thousandths show as 0.
    /// </summary>
    private static void HitPoints(StringBuilder s, Thing thing, ThingType kind, PhraseTable p)
    {
        s.Append(R(thing.hp)).Append(" / ").Append(R(thing.hpMax));
        if (thing.freezeDuration > 0)
        {
            // The freeze factor is what remains, so 600 shows as 40%.
            s.Append(Frost).Append(", ").Append(p["stats_ongoing_frozen"]).Append(": ").Append(T(1000 - thing.freezeFactor, 10)).Append('%').Append(End);
        }

        if (thing.poisonDuration > 0)
        {
            s.Append(Bad).Append(", ").Append(p["stats_ongoing_poisoned"]).Append(": -").Append(D(thing.poisonDps)).Append(End);
        }

        if (thing.burnDuration > 0)
        {
            s.Append(Bad).Append(", ").Append(p["stats_ongoing_burning"]).Append(": -").Append(D(thing.burnDps)).Append(End);
        }

        // The type's delay decides whether the note appears; the thing's own value supplies the
        // number.
        if (kind.unSpawnDelay > 0)
        {
            s.Append(Bad).Append(", ").Append(p["stats_degrades_in_seconds"]).Append(' ').Append(R(thing.unSpawnDelay)).Append(' ').Append(p["stats_second_time_unit"]).Append(End);
        }
    }

    /// <summary>
    /// Apart from the difference in damage, everything here is read from the type: the effects its
    /// attacks carry, not those the thing suffers from.
    /// </summary>
    private static void Damage(StringBuilder s, Thing thing, ThingType kind, PhraseTable p)
    {
        var seconds = p["stats_second_time_unit"];
        s.Append(D(kind.damage));
        // A difference under one whole unit would truncate to 0, so it is left out; 12400 against
        // 10000 adds +2. The cast to long keeps the subtraction from overflowing.
        if (Math.Abs((long)thing.damage - kind.damage) > 999)
        {
            s.Append(' ').Append(Good).Append('+').Append(T(thing.damage - kind.damage, 1000)).Append(End);
        }

        if (kind.poisonDuration > 0)
        {
            s.Append(Good).Append(" +").Append(D(kind.poisonDps)).Append(' ').Append(p["stats_poison_damage"]).Append(StatPhrases.Lasting(p, T(kind.poisonDuration, 1000))).Append(End);
        }

        if (kind.targetSleepDuration > 0)
        {
            s.Append(Good).Append(" +").Append(p["stats_target_falls_asleep_for"]).Append(' ').Append(T(kind.targetSleepDuration, 1000)).Append(' ').Append(seconds).Append(End);
        }

        if (kind.burnDuration > 0)
        {
            s.Append(Good).Append(" +").Append(p["stats_burning_damage"]).Append(": ").Append(D(kind.burnDps)).Append(StatPhrases.Lasting(p, T(kind.burnDuration, 1000))).Append(End);
        }

        if (kind.freezeDuration > 0)
        {
            s.Append(Frost).Append(" +").Append(p["stats_freezing"]).Append(": ").Append(T(1000 - kind.freezeFactor, 10)).Append("% ").Append(p["stats_slow_down"]).Append(StatPhrases.Lasting(p, T(kind.freezeDuration, 1000))).Append(End);
        }

        if (kind.lifeStealFactor > 0)
        {
            s.Append(Good).Append(" +").Append(p["stats_lifesteal"]).Append(": ").Append(T(kind.lifeStealFactor, 10)).Append('%').Append(End);
        }

        if (kind.stealFactor > 0)
        {
            s.Append(Good).Append(" +").Append(p["stats_bonus_resources_from_kills"]).Append(End);
        }

        // Only a factor above the neutral 1000 is mentioned: 1500 gives +50%.
        if (kind.damageFactorToArmored > 1000)
        {
            s.Append(Good).Append(" +").Append(T(kind.damageFactorToArmored - 1000, 10)).Append("% ").Append(p["bonus_vs_armor"]).Append(End);
        }

        if (kind.stun > 0)
        {
            // The chance is in thousandths, so 250 shows as 25%; StunSeconds formats the duration.
            s.Append(Good).Append(" +").Append(T(kind.stunChance, 10)).Append("% ").Append(p["chance_to_stunn"]).Append(StatPhrases.Lasting(p, ThingToolTips.StunSeconds(kind.stun))).Append(End);
        }
    }

    private static void Experience(StringBuilder s, Thing thing, ThingType next, PhraseTable p)
    {
        // The first half of the way is plain and rounded, the second green and truncated.
        // Truncation keeps 9900 of 10000 at 9 / 10, where rounding would show 10 / 10 before the
        // level is reached.
        if (thing.xp < thing.xpMax / 2)
        {
            s.Append(R(thing.xp)).Append(" / ").Append(R(thing.xpMax));
        }
        else
        {
            s.Append(Good).Append(T(thing.xp, 1000)).Append(" / ").Append(T(thing.xpMax, 1000)).Append(End);
        }

        s.Append(' ').Append(p["stats_next_level"]).Append(": ").Append(next.name);
        if (next.levelupImprovementText.Length > 0)
        {
            s.Append(' ').Append(Good).Append('(').Append(next.levelupImprovementText).Append(')').Append(End);
        }
    }

    /// <summary>
    /// Exactly 1000 adds nothing. 1250 gives +25%, and 800 gives (800 - 1000) / 10 = -20%, where
    /// the minus sign comes from the number itself.
    /// </summary>
    private static void Multiplier(StringBuilder s, int multiplier, PhraseTable p)
    {
        if (multiplier > 1000)
        {
            s.Append(' ').Append(Good).Append(p["stats_bonus_resources"]).Append(": +").Append(T(multiplier - 1000, 10)).Append('%').Append(End);
        }
        else if (multiplier <= 999)
        {
            s.Append(' ').Append(Bad).Append(p["stats_resource_waste"]).Append(": ").Append(T(multiplier - 1000, 10)).Append('%').Append(End);
        }
    }

    /// <summary>
    /// A factor of 700 means 30% resistance, and the neutral 1000 leaves the builder empty so that
    /// the row disappears.
    /// </summary>
    private static void Resistance(StringBuilder s, ThingType kind, int factor, string phrase)
    {
        if (kind.canBeAttacked == 1 && factor != 1000)
        {
            s.Append(Good).Append(StatPhrases.Percent(T(1000 - factor, 10), phrase)).Append(End).Append(' ');
        }
    }
}
