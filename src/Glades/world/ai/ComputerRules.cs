using Glades.Content;
using Glades.Core;

namespace Glades.World;

/// <summary>
/// The numbers of the computer opponents that follow from the match settings alone: how many raids
/// may be counted, how long the neutral world keeps quiet, the raid and slow-action intervals, and
/// which things are worth pulling out of a fight. Pure functions, so they are testable as tables.
/// </summary>
public static class ComputerRules
{
    public const int BasicPassive = 0;
    public const int BasicAggressive = 1;
    public const int BasicStandard = 2;
    public const int FairExpanding = 3;

    /// <summary>The slow-action interval of each offered computer strength, in ms (5000 / (strength / 1000)^1.4, rounded).</summary>
    private static readonly (int strength, int interval)[] SlowActionIntervals =
    [
        (750, 7480),
        (850, 6277),
        (1000, 5000),
        (1001, 4993),
        (1002, 4986),
    ];

    /// <summary>The limit of counted raids: difficulty x 1200 / 1,000,000, at least 1, and 1 up to the second difficulty.</summary>
    public static int MaxAttacks(int difficulty, int secondDifficulty)
    {
        if (secondDifficulty >= difficulty)
        {
            return 1;
        }

        return Math.Max(1, (int)IntMath.Div((long)difficulty * 1200, 1_000_000));
    }

    /// <summary>
    /// The match time after which the first raid may start: the base quiet time times a million,
    /// taken in 32 bits as the rules always have (it wraps), divided by the difficulty capped at 2000.
    /// </summary>
    public static int FirstRaidQuietTime(int timeBeforeFirstAttack, int difficulty)
    {
        var scaled = unchecked(timeBeforeFirstAttack * 1_000_000);
        return IntMath.Div(scaled, Math.Min(2000, difficulty));
    }

    /// <summary>
    /// The raid interval of a raiding strategy for the draw <paramref name="r"/> (0 to 499); longer
    /// by half up to the second difficulty. -1 for strategies that do not raid.
    /// </summary>
    public static int RaidInterval(int strategyId, int r, int attackFrequencyFactor, int difficulty, int secondDifficulty)
    {
        int interval;
        switch (strategyId)
        {
            case BasicAggressive:
                interval = IntMath.Div(unchecked(attackFrequencyFactor * (36000 + (24 * r))), 1000);
                break;
            case BasicStandard:
                interval = IntMath.Div(unchecked(attackFrequencyFactor * (67500 + (45 * r))), 1000);
                break;
            default:
                return -1;
        }

        if (difficulty <= secondDifficulty)
        {
            interval = IntMath.Div(unchecked(interval * 1500), 1000);
        }

        return interval;
    }

    /// <summary>The slow-action interval of a computer strength; a strength outside the offered ones takes that of the nearest offered one.</summary>
    public static int SlowActionInterval(int activeAIStrength)
    {
        var best = SlowActionIntervals[0];
        foreach (var row in SlowActionIntervals)
        {
            if (IntMath.Abs(row.strength - activeAIStrength) < IntMath.Abs(best.strength - activeAIStrength))
            {
                best = row;
            }
        }

        return best.interval;
    }

    /// <summary>
    /// Whether a fighter of this kind, health and experience should leave the fight: never a thing
    /// that cannot fight or be fought, a full-time worker or one in its safe circle; always a
    /// healer; otherwise the badly hurt, and the hurt that have grown (level above 0 or much experience).
    /// </summary>
    public static bool IsReasonableToRetreat(ThingType kind, int hp, int hpMax, int xp, int xpMax, bool standsInSafeCircle)
    {
        if (kind.canAttack <= 0 || kind.canBeAttacked <= 0 || (kind.isWorker == 1 && kind.isHalfTimeWorker < 1) || standsInSafeCircle)
        {
            return false;
        }

        if (kind.healAmount > 0)
        {
            return true;
        }

        if (hp >= IntMath.Div(hpMax, 2) && (hp > 49999 || hpMax < 70001))
        {
            return false;
        }

        if (kind.level <= 0 && hp >= IntMath.Div(hpMax, 4) && xp <= 50000 && xp <= IntMath.Div(xpMax, 2) && (hp > 14999 || hpMax <= 25000))
        {
            return false;
        }

        return true;
    }

    /// <summary>Whether a kind is chosen for the elite plan: its three prices sum to more than 1000, or its computer value is at least 400.</summary>
    public static bool IsEliteKind(ThingType kind)
    {
        var sum = 0L;
        for (var i = 0; i < 3 && i < kind.prices.Count; i++)
        {
            sum += kind.prices[i];
        }

        return sum > 1000 || kind.aiValue >= 400;
    }

    /// <summary>Whether an opponent low on money should still spend: it has at least 21 workers and they are over 70 % of its things (double precision, as the rule was made).</summary>
    public static bool SpendsWithoutWorkerMoney(int things, int workers) => workers >= 21 && things * 0.7 < workers;
}
