/*
 * Composes the stat text of a thing kind, with colour tags in the form RichText.Parse reads.
 * ToolTip decides which parts apply and in what order, and the private Append methods write into
 * its one StringBuilder. Each part that starts a line puts the line break first, so a result that
 * is not empty begins with one, while attack effects and defence notes continue the line already
 * begun. Factors are in thousandths, and health, damage and durations are divided by 1000 for
 * display, with fractions cut off.
 */
using System.Text;
using Glades.Core;

namespace Glades.Content;

/// <summary>
/// The generated tooltip of a thing kind: level, economy bonuses, defence, attack and its effects,
/// harvest yield, resistances and the description, each part only when the kind has it.
/// </summary>
public static class ThingToolTips
{
    /// <summary>
    /// Each opening tag is paired with End in the same statement; one left open would colour all
    /// the text after it.
    /// </summary>
    private const string Bonus = TextColours.Good;
    /// <summary>
    /// A colour of its own, not the same as TextColours.Bad.
    /// </summary>
    private const string Drawback = "<color=#ec4916>";
    private const string End = TextColours.End;

    public static string ToolTip(ThingType kind, PhraseTable p)
    {
        static string N(int v) => PhraseKeys.Number(v);
        var s = new StringBuilder();
        // Only level 1 goes unmentioned; any other value, 0 included, is written.
        if (kind.level != 1)
        {
            s.Append('\n').Append(p["stats_level"]).Append(": ").Append(N(kind.level));
        }

        // The worker multiplier is shown here and the drop-off multiplier further down, so a kind
        // with both roles can get two profit lines.
        if (kind.isWorker == 1)
        {
            AppendProfit(s, kind.workerProfitMultiplier, p);
        }

        // Above 1000 means faster healing: 1250 is shown as 25%.
        if (kind.circleRegenFactor != 1000)
        {
            s.Append('\n').Append(Bonus).Append(p["stats_circle_friends_heal_faster1"]).Append(' ')
                .Append(N((kind.circleRegenFactor - 1000) / 10)).Append("% ").Append(p["stats_circle_friends_heal_faster2"]).Append(End);
        }

        // A smaller cool-down factor means faster attacks, so the subtraction runs the other way
        // round from the healing line: 800 is shown as 20%.
        if (kind.circleCoolDownFactor != 1000)
        {
            s.Append('\n').Append(Bonus).Append(p["stats_circle_friends_attack_faster1"]).Append(' ')
                .Append(N((1000 - kind.circleCoolDownFactor) / 10)).Append("% ").Append(p["stats_circle_friends_attack_faster2"]).Append(End);
        }

        if (kind.canBeAttacked == 1)
        {
            AppendDefence(s, kind, p);
        }

        if (kind.canAttack == 1)
        {
            AppendAttack(s, kind, p);
        }

        // The amount is written as stored, not divided by 1000 as health is; a kind without a
        // resource type shows the amount with no name.
        if (kind.isHarvestable == 1)
        {
            s.Append('\n').Append(p["stats_harvest_it_for_resources"]).Append(' ').Append(N(kind.resourceAmountTotal))
                .Append(' ').Append(kind.resourceType?.name ?? "");
        }

        // The same test as for the defence line, made again so that the resistances stand below
        // the attack and harvest lines.
        if (kind.canBeAttacked == 1)
        {
            AppendResistance(s, kind.beingKnockbackedFactor, p["stats_knockback_resistance"]);
            AppendResistance(s, kind.freezeAplicabilityFactor, p["stats_freeze_resistance"]);
            AppendResistance(s, kind.fireDamageFactor, p["stats_fire_resistance"]);
            AppendResistance(s, kind.poisonDamageFactor, p["stats_poison_resistance"]);
        }

        if (kind.isDropOff == 1)
        {
            AppendProfit(s, kind.dropOffMultiplier, p);
        }

        // The description comes last and goes in unchanged, so tags inside it keep working; a null
        // or empty one adds no line break.
        if (!string.IsNullOrEmpty(kind.description))
        {
            s.Append('\n').Append(kind.description);
        }

        return s.ToString();
    }

    /// <summary>The improvement marker: a level that brings its own button group has new recipes.</summary>
    public static bool BringsNewRecipes(ThingType kind) =>
        kind.ownsButtonGroup >= 0
        && (kind.previousLevelThingType == null || kind.previousLevelThingType.ownsButtonGroup != kind.ownsButtonGroup)
        && kind.isWall == 0;

    /// <summary>
    /// 1250 gives "+25%" in the bonus colour. 750 gives -25 under the waste phrase, where the minus
    /// sign comes from the number itself. Exactly 1000 writes nothing.
    /// </summary>
    private static void AppendProfit(StringBuilder s, int multiplier, PhraseTable p)
    {
        if (multiplier > 1000)
        {
            s.Append('\n').Append(Bonus).Append(p["stats_bonus_resources"]).Append(": +").Append(PhraseKeys.Number((multiplier - 1000) / 10)).Append('%').Append(End);
        }
        else if (multiplier < 1000)
        {
            s.Append('\n').Append(Drawback).Append(p["stats_resource_waste"]).Append(": ").Append(PhraseKeys.Number((multiplier - 1000) / 10)).Append('%').Append(End);
        }
    }

    /// <summary>
    /// Health opens the line, and every later note brings its own leading comma, so any of them can
    /// be absent without upsetting the rest.
    /// </summary>
    private static void AppendDefence(StringBuilder s, ThingType kind, PhraseTable p)
    {
        s.Append('\n').Append(p["stats_health"]).Append(": ").Append(PhraseKeys.Number(kind.hp / 1000));
        if (kind.armor != 0)
        {
            // The result is read as the thousandths of damage that still get through, so 750 is
            // shown as 25% protection.
            var taken = MatchMath.CalcDamageTakeFactor(kind.armor);
            s.Append(", ").Append(p["stats_armor"]).Append(": ").Append(PhraseKeys.Number(kind.armor))
                .Append(' ').Append(TextColours.Grey).Append('(').Append(PhraseKeys.Number((1000 - taken) / 10)).Append("% ").Append(p["stats_protection"]).Append(')').Append(End);
        }

        if (kind.extraLives > 0)
        {
            s.Append(", ").Append(TextColours.Life).Append(p["stats_extra_lives"]).Append(": ").Append(PhraseKeys.Number(kind.extraLives)).Append(End);
        }

        // Walls are exempt: a wall that cannot be healed gets no note about it.
        if (kind.canBeHealed <= 0 && kind.isWall == 0)
        {
            s.Append(Drawback).Append(", ").Append(p["stats_cant_be_healed"]).Append(End);
        }

        if (kind.unSpawnDelay > 0)
        {
            s.Append(Drawback).Append(", ").Append(p["stats_degrades_in_seconds"]).Append(' ')
                .Append(PhraseKeys.Number(kind.unSpawnDelay / 1000)).Append(' ').Append(p["stats_second_time_unit"]).Append(End);
        }
    }

    /// <summary>
    /// Damage is written even when it is 0, because the effects follow it on the same line. Each
    /// effect has its own test and they do not exclude one another.
    /// </summary>
    private static void AppendAttack(StringBuilder s, ThingType kind, PhraseTable p)
    {
        static string N(int v) => PhraseKeys.Number(v);
        s.Append('\n').Append(p["stats_damage"]).Append(": ").Append(N(kind.damage / 1000));
        // The duration alone decides whether poison is mentioned, and burning and freezing work
        // the same way; the damage per second is not tested.
        if (kind.poisonDuration > 0)
        {
            s.Append(Bonus).Append(" +").Append(N(kind.poisonDps / 1000)).Append(' ').Append(p["stats_poison_damage"])
                .Append(StatPhrases.Lasting(p, N(kind.poisonDuration / 1000))).Append(End);
        }

        if (kind.burnDuration > 0)
        {
            s.Append(Bonus).Append(" +").Append(p["stats_burning_damage"]).Append(": ").Append(N(kind.burnDps / 1000))
                .Append(StatPhrases.Lasting(p, N(kind.burnDuration / 1000))).Append(End);
        }

        // A lower freeze factor is a stronger slow-down: 600 is shown as 40%.
        if (kind.freezeDuration > 0)
        {
            s.Append(TextColours.Frost).Append(" +").Append(p["stats_freezing"]).Append(": ").Append(N((1000 - kind.freezeFactor) / 10)).Append("% ")
                .Append(p["stats_slow_down"]).Append(StatPhrases.Lasting(p, N(kind.freezeDuration / 1000))).Append(End);
        }

        // This factor counts from 0, not from 1000 as the armour bonus below does: 150 here is
        // 15%, while 1500 there is 50%.
        if (kind.lifeStealFactor > 0)
        {
            s.Append(Bonus).Append(" +").Append(p["stats_lifesteal"]).Append(": ").Append(N(kind.lifeStealFactor / 10)).Append('%').Append(End);
        }

        if (kind.stealFactor > 0)
        {
            s.Append(Bonus).Append(" +").Append(p["stats_bonus_resources_from_kills"]).Append(End);
        }

        if (kind.damageFactorToArmored > 1000)
        {
            s.Append(Bonus).Append(" +").Append(N((kind.damageFactorToArmored - 1000) / 10)).Append("% ").Append(p["bonus_vs_armor"]).Append(End);
        }

        // The stun's length decides whether it is mentioned, not its chance; a chance of 250 is
        // shown as 25%. StunSeconds keeps the tenths that dividing by 1000 would lose.
        if (kind.stun > 0)
        {
            s.Append(Bonus).Append(" +").Append(N(kind.stunChance / 10)).Append("% ").Append(p["chance_to_stunn"])
                .Append(StatPhrases.Lasting(p, StunSeconds(kind.stun))).Append(End);
        }
    }

    /// <summary>A stun in milliseconds as seconds with one decimal, the decimal left out when it is 0 (1500 → "1.5", 2000 → "2").</summary>
    public static string StunSeconds(int stunMs)
    {
        // Anything below a tenth is cut, not rounded: 1590 gives 15 tenths and so "1.5". The
        // decimal sign is a point in every language.
        var tenths = stunMs / 100;
        var whole = PhraseKeys.Number(tenths / 10);
        return tenths % 10 == 0 ? whole : whole + "." + PhraseKeys.Number(tenths % 10);
    }

    /// <summary>
    /// The factor is the share that still takes effect, so 700 reads as 30% resistance and 0 as
    /// 100%; 1000 writes no line.
    /// </summary>
    private static void AppendResistance(StringBuilder s, int factor, string phrase)
    {
        if (factor != 1000)
        {
            s.Append('\n').Append(Bonus).Append(StatPhrases.Percent(PhraseKeys.Number((1000 - factor) / 10), phrase)).Append(End);
        }
    }
}
