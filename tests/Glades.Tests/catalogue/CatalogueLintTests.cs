/*
 * Checks the filled catalogue kind by kind against plausible limits, without fixing exact values.
 * The two theories take their rows from DefinedIds and look the kind up in the shared Kinds list,
 * so a failure names the id at fault. The two facts look across the whole catalogue, at unique
 * names and known pictures. The list is built once and only read here; a test that changed a kind
 * would affect the others.
 */
using System.Text.RegularExpressions;
using Glades.Catalogue;
using Glades.Content;
using Xunit;

namespace Glades.Tests.Catalogue;

/// <summary>Ranges that every defined kind must respect, so a typo in the data shows up here.</summary>
public partial class CatalogueLintTests
{
    /// <summary>
    /// The unit for distance limits: radii may reach one Circle and attack ranges two, which is
    /// 20000.
    /// </summary>
    private const int Circle = 10000;
    /// <summary>
    /// Upper limit for durations and timers, in milliseconds: 10 x 60 x 1000.
    /// </summary>
    private const int TenMinutes = 600000;

    private static readonly string[] HarvestSoundLists = ["chopSounds", "farmSounds", "bushHarvestSounds", "mineSounds"];

    private static readonly List<ThingType> Kinds = TestCatalogue.FilledWithNamedSprites();

    /// <summary>
    /// Empty slots are left out, because their default values are not meant to satisfy these
    /// limits. The id doubles as the index into Kinds.
    /// </summary>
    public static TheoryData<int> DefinedIds => [.. Kinds.Defined().Select(k => k.id)];

    [Theory]
    [MemberData(nameof(DefinedIds))]
    public void PricesStatsAndTimesAreInRange(int id)
    {
        var k = Kinds[id];
        Assert.All(k.prices, p => Assert.InRange(p, 0, 50000));
        Assert.All(k.passiveIncomes, p => Assert.InRange(p, 0, 100));
        if (k.isBuildable == 1)
        {
            // Single prices may be zero, so only the sum can show a missing price: 0, 5, 0 passes
            // and 0, 0, 0 fails.
            Assert.True(k.prices.Sum() > 0, "a buy button without a price");
        }

        if (k.canBeAttacked == 1)
        {
            Assert.InRange(k.hp, 1000, 100_000_000);
        }

        if (k.canAttack == 1)
        {
            Assert.InRange(k.damage, 1000, 1_000_000);
            Assert.InRange(k.coolDown, 100, 10000);
            // One Circle would be too tight, as CatalogueTotalsTests expects ranges up to 15000.
            Assert.InRange(k.range, 0, 2 * Circle);
        }

        Assert.InRange(k.speed, 0, 1000);
        Assert.InRange(k.splashRadius, 0, Circle);
        Assert.InRange(k.lineAttackRadius, 0, Circle);
        Assert.InRange(k.knockBackDistance, 0, Circle);
        Assert.InRange(k.armor, 0, 100);
        Assert.InRange(k.aiValue, -1, 10000);
        Assert.InRange(k.richnessValue, 0, 10000);
        // Zero is valid for these durations, unlike the timers below.
        foreach (var duration in new[] { k.poisonDuration, k.burnDuration, k.freezeDuration, k.stun, k.targetSleepDuration })
        {
            Assert.InRange(duration, 0, TenMinutes);
        }

        foreach (var timer in new[] { k.unSpawnDelay, k.reSpawnDelay, k.noTargetWorkCooldown, k.passiveIncomeCoolDown, k.rallyToMeCoolDown })
        {
            // Accepts -1 or 1 to 600000. Zero is rejected, so a timer left at 0 by mistake is
            // reported with its value.
            Assert.True(timer == -1 || (timer > 0 && timer <= TenMinutes), $"timer {timer}");
        }

        foreach (var factor in new[]
        {
            k.freezeFactor, k.circleRegenFactor, k.circleCoolDownFactor, k.beingKnockbackedFactor, k.lifeStealFactor,
            k.poisonDamageFactor, k.fireDamageFactor, k.freezeAplicabilityFactor, k.speedUpFactor, k.damageFactorToArmored,
            k.dropOffMultiplier, k.workerProfitMultiplier, k.stealFactor, k.stunChance, k.gravityFactor,
        })
        {
            Assert.InRange(factor, 0, 10000);
        }
    }

    [Theory]
    [MemberData(nameof(DefinedIds))]
    public void LevelsRolesAndCodesAreConsistent(int id)
    {
        var k = Kinds[id];
        Assert.InRange(k.level, 1, 10);
        if (k.nextLevelThingType != null)
        {
            // The limit is exclusive: 10000 fails and 10001 passes. Kinds at the end of a chain
            // are not checked.
            Assert.True(k.xpToNextLevel > 10000, "a level-up too cheap to be meant");
        }

        if (k.isHarvestable == 1)
        {
            Assert.NotNull(k.resourceType);
            Assert.True(k.resourceAmountTotal > 0 && k.resourceAmountPerHarvest > 0);
        }

        if (k.noTargetSpawnThingTypes.Count > 0)
        {
            // The range test lets the cooldown be -1, but a kind with something to spawn needs a
            // positive cooldown, count and limit per circle.
            Assert.True(k.noTargetWorkCooldown > 0 && k.noTargetSpawnCount > 0 && k.noTargetSpawnCountMaxPerCircle > 0);
        }

        Assert.Contains(k.harvestSoundList, HarvestSoundLists);
        Assert.Contains(k.nonMobileAnimation, (string[])["plant_waving", "Static"]);
        Assert.InRange(k.soundSet, -1, 6);
        Assert.InRange(k.rangedWeaponType, 0, 8);
        Assert.InRange(k.armorMaterial, -1, 2);
        Assert.InRange(k.weaponMaterial, -1, 2);
        Assert.InRange(k.arrowParticles, 0, 4);
        Assert.InRange(k.ownsButtonGroup, -1, 7);
        Assert.All(k.inButtonGroups, g => Assert.InRange(g, 0, 7));
        Assert.InRange(k.waterWalkingType, 0, 2);
        Assert.InRange(k.groundWalkingType, 0, 2);
    }

    [Fact]
    public void TechnicalNamesAreUniquePlainFileNames()
    {
        // Only defined kinds are compared, since the empty slots share the default name "a_thing"
        // and would count as duplicates.
        var names = Kinds.Defined().Select(k => k.technicalName).ToList();
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());

        // The sprite import builds relative picture paths from it ("water/" + name, name + "_att_0000" + i, ...).
        Assert.All(names, n => Assert.Matches(PlainName(), n));
    }

    [Fact]
    public void EveryPictureIsASpriteFieldOfTheContentDatabase()
    {
        var known = ContentSprites.Names.ToHashSet(StringComparer.Ordinal);
        var used = 0;
        foreach (var k in Kinds.Defined())
        {
            foreach (var picture in new[] { k.sprite, k.spriteWater, k.shadowSprite, k.arrowSprite, k.ownerSprite, k.ownerSpriteWater })
            {
                // A kind need not have all six pictures, so null is skipped. The count is of uses:
                // a picture shared by two kinds adds two.
                if (picture != null)
                {
                    Assert.Contains(picture.Name, known);
                    used++;
                }
            }
        }

        // Guards against an empty success: if the sprites were not filled in, the loop above would
        // check nothing and still pass.
        Assert.True(used > 300, $"only {used} pictures named");
    }

    /// <summary>
    /// Allows a lower-case letter followed by lower-case letters, digits or underscores, so
    /// "a_thing" fits while a capital, blank, slash or leading digit does not. The regex generator
    /// supplies the body, which is why the class is partial.
    /// </summary>
    [GeneratedRegex("^[a-z][a-z0-9_]*$")]
    private static partial Regex PlainName();
}
