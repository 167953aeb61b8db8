/*
 * Checks which catalogue values depend on the settings and which are fixed. The theory fills the
 * catalogue twice, with standard and with changed settings, and reads the same field from both
 * through Read. The radius test uses the standard fill alone and compares the two radii with set
 * numbers.
 */
using Glades.Catalogue;
using Xunit;

namespace Glades.Tests.Catalogue;

public class CatalogueSettingsRuleTests
{
    // kind, field, value with the standard settings (10000, 2, 200), value with (20000, 3, 100)
    [Theory]
    [InlineData(14, "range", 10000, 20000)]
    [InlineData(48, "range", 5000, 10000)]
    [InlineData(174, "range", 7000, 14000)]
    [InlineData(175, "range", 14285, 28571)]
    [InlineData(196, "range", 15000, 30000)]
    [InlineData(142, "resourceAmountPerHarvest", 200, 300)]
    [InlineData(140, "resourceAmountPerHarvest", 30, 45)]
    [InlineData(177, "resourceAmountPerHarvest", 14, 21)]
    [InlineData(18, "resourceAmountPerHarvest", 2, 3)]
    [InlineData(115, "resourceAmountPerHarvest", 10, 15)]
    [InlineData(1, "reSpawnDelay", 48000, 24000)]
    [InlineData(44, "reSpawnDelay", 180000, 90000)]
    [InlineData(4, "reSpawnDelay", 24000, 12000)]
    public void SettingsDerivedValuesFollowTheSettings(int id, string field, int standard, int changed)
    {
        var normal = TestCatalogue.Filled()[id];
        // Ranges scale with the first setting, harvests with the second and respawn delays with
        // the third. Kind 175 goes from 14285 to 28571, not to 28570, so the range is worked out
        // from the setting before the fraction is dropped.
        var other = TestCatalogue.Filled(new CatalogueSettings(20000, 3, 100))[id];
        Assert.Equal(standard, Read(normal, field));
        Assert.Equal(changed, Read(other, field));
    }

    [Fact]
    public void CopiedRadiiAreTheOtherRadiusOfTheSameKind()
    {
        var kinds = TestCatalogue.Filled();
        foreach (var (id, radius) in new[] { (34, 2000), (56, 500), (57, 500), (58, 500), (73, 2000), (74, 2000), (136, 500), (162, 2000), (167, 2000), (164, 500) })
        {
            Assert.Equal((radius, radius), (kinds[id].splashRadius, kinds[id].lineAttackRadius));
        }

        Assert.Equal((500, 500), (kinds[171].splashRadius, kinds[171].lineAttackRadius));
        // Kind 172 is the counterexample: its radii differ, so neither may simply be copied over
        // the other for all kinds.
        Assert.Equal((2000, 500), (kinds[172].splashRadius, kinds[172].lineAttackRadius));
    }

    /// <summary>
    /// Finds the field by name, so it must be a public int field of ThingType. A misspelt or
    /// renamed field gives null and the test fails with an exception.
    /// </summary>
    private static int Read(Glades.Content.ThingType kind, string field) =>
        (int)typeof(Glades.Content.ThingType).GetField(field)!.GetValue(kind)!;
}
