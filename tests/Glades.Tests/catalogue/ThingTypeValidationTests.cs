/*
 * Checks the two read-only looks at finished kinds: ValidateThingStats, which logs stats that do
 * not fit together, and CreateReports, which writes a tab-separated table of balance figures. The
 * validation cases start from one consistent kind and push one stat at a time to either side of
 * its limit. Both methods must cope with odd values without throwing or changing the kind.
 */
using Glades.Content;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Catalogue;

public class ThingTypeValidationTests
{
    // damage, hp, xpToNextLevel, has next level, lineAttack, splash, range, stun, stunChance, expected message ("" none)
    [Theory]
    [InlineData(5000, 1000, 100000, false, 0, 0, 1200, 0, 1000, "")]
    [InlineData(999, 1000, 100000, false, 0, 0, 1200, 0, 1000, "Imp stats validation failed: dam, hp, xp or sth like that missmatch")]
    [InlineData(5000, 999, 100000, false, 0, 0, 1200, 0, 1000, "Imp stats validation failed: dam, hp, xp or sth like that missmatch")]
    [InlineData(5000, 1000, 10000, true, 0, 0, 1200, 0, 1000, "Imp stats validation failed: dam, hp, xp or sth like that missmatch")]
    [InlineData(5000, 1000, 10000, false, 0, 0, 1200, 0, 1000, "")]
    [InlineData(5000, 1000, 100000, false, 500, 0, 10000, 0, 1000, "Imp stats validation failed: splashradius null but lineattack radius > 0")]
    [InlineData(5000, 1000, 100000, false, 0, 1200, 1200, 0, 1000, "Imp(4)  has melee splash damage but splash radius is smaller than work-distance. Make melee splash distance bigger than work distance")]
    [InlineData(5000, 1000, 100000, false, 0, 1201, 1200, 0, 1000, "")]
    [InlineData(5000, 1000, 100000, false, 0, 500, 10000, 0, 1000, "")]
    [InlineData(5000, 1000, 100000, false, 0, 0, 1200, 2000, 99, "Imp(4)  stunchance super small. Is this intentional? 100% is 1000)")]
    [InlineData(5000, 1000, 100000, false, 0, 0, 1200, 2000, 100, "")]
    public void ValidationReportsInconsistentStats(int damage, int hp, int xpToNext, bool hasNext, int line, int splash, int range, int stun, int stunChance, string message)
    {
        // Damage and hp fail at 999 and pass at 1000. An xpToNextLevel of 10000 fails only if
        // there is a next level. Melee splash must exceed the range, so 1200 fails and 1201
        // passes, while 500 is fine at range 10000. With a stun set, a chance of 99 is reported
        // and 100 is not.
        using var capture = Log.Capture();
        var k = new ThingType(4, ThingTypeDefaults.WithoutLooks) { name = "Imp" };
        (k.damage, k.hp, k.xpToNextLevel, k.lineAttackRadius, k.splashRadius, k.range, k.stun, k.stunChance) =
            (damage, hp, xpToNext, line, splash, range, stun, stunChance);
        // Only the presence of a next level matters here, so the kind can stand in as its own.
        k.nextLevelThingType = hasNext ? k : null;
        // The text of all fields is taken before and after, which shows that validation reports
        // and repairs nothing.
        var before = ThingTypeSnapshot.Of(k);
        ThingTypeValidation.ValidateThingStats([k], ThingTypeDerivedSettings.Standard);
        Assert.Equal(message == "" ? [] : [message], capture.Errors);
        Assert.Equal(before, ThingTypeSnapshot.Of(k));
    }

    [Fact]
    public void ReportSurvivesZeroCoolDownAndZeroPrice()
    {
        // A cool-down of 0 and a total price of 0 are both divisors in the report, so these two
        // kinds cover the divisions that could fail.
        var k = new ThingType(0, ThingTypeDefaults.WithoutLooks) { technicalName = "imp", coolDown = 0, hp = 300000 };
        k.prices.AddRange([100, 0, 50]);
        var free = new ThingType(1, ThingTypeDefaults.WithoutLooks) { technicalName = "free" };
        free.prices.AddRange([0, 0, 0]);
        var report = ThingTypeValidation.CreateReports([k, free]);

        // price 100 + 2 × 50; hp 300000 / 200 / 1000; damage / cool-down 0 when the cool-down is 0; the free kind: 1000 / max(1, 0) / 1000 = 1, 5000 / 600 = 8, and that / price 0 is 0.
        Assert.Equal("0\timp\t200\t1\t0\t0\n1\tfree\t0\t1\t8\t0\n", report);
    }
}
