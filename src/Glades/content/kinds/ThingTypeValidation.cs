using System.Text;
using Glades.Core;
using Glades.Platform;

namespace Glades.Content;

/// <summary>Consistency checks and the balance report of the kind table; they log and change nothing.</summary>
public static class ThingTypeValidation
{
    public static void ValidateThingStats(List<ThingType> thingTypes, ThingTypeDerivedSettings settings)
    {
        foreach (var t in thingTypes)
        {
            if (t.damage < 1000 || t.hp < 1000 || (t.xpToNextLevel <= 10000 && t.nextLevelThingType != null))
            {
                Log.Error(t.name + " stats validation failed: dam, hp, xp or sth like that missmatch");
            }

            if (t.lineAttackRadius > 0 && t.splashRadius == 0)
            {
                Log.Error(t.name + " stats validation failed: splashradius null but lineattack radius > 0");
            }

            if (t.range <= settings.meleeRange && t.splashRadius > 0 && t.splashRadius <= settings.workDistance)
            {
                Log.Error(t.name + "(" + t.id + ")  has melee splash damage but splash radius is smaller than work-distance. Make melee splash distance bigger than work distance");
            }

            if (t.stun > 0 && t.stunChance < 100)
            {
                Log.Error(t.name + "(" + t.id + ")  stunchance super small. Is this intentional? 100% is 1000)");
            }
        }
    }

    /// <summary>
    /// One tab-separated line per slot: id, technical name, price sum (wood + food + 2 × gold), hit points
    /// per price, damage per cool-down and that per price. A zero cool-down gives 0 rather than failing.
    /// </summary>
    public static string CreateReports(List<ThingType> thingTypes)
    {
        var report = new StringBuilder();
        foreach (var t in thingTypes)
        {
            var price = PriceAt(t, 0) + PriceAt(t, 1) + (2 * PriceAt(t, 2));
            var hpPerPrice = IntMath.Div(IntMath.Div(t.hp, Math.Max(1, price)), 1000);
            var damagePerTime = IntMath.Div(t.damage, t.coolDown);
            report.Append(t.id).Append('\t').Append(t.technicalName).Append('\t').Append(price).Append('\t')
                .Append(hpPerPrice).Append('\t').Append(damagePerTime).Append('\t').Append(IntMath.Div(damagePerTime, price)).Append('\n');
        }

        var text = report.ToString();
        Log.Info(text);
        return text;
    }

    private static int PriceAt(ThingType t, int resource) => resource < t.prices.Count ? t.prices[resource] : 0;
}
