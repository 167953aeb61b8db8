/*
 * Plugs the world pieces in through WorldTablesStartup.Plug and calls CreateBasicContent directly,
 * without running the frames around it. The kinds come from the test catalogue, and the date is
 * fixed so that the result does not depend on the day of the run.
 */
using Glades.Content;
using Glades.Platform;
using Glades.Tests.Catalogue;
using Xunit;

namespace Glades.Tests.Content.Manager;

public class WorldTablesStartupTests
{
    [Fact]
    public void PluggedPiecesBuildTheTablesInTheBasicContentStage()
    {
        var content = new ManageContent();
        var services = new PlatformServices
        {
            Folders = TestCatalogue.Folders,
            Files = TestCatalogue.Files,
            Prefs = new MemoryPreferenceStore(),
            Date = new FixedDate(TestTables.InSeason),
        };
        MonsterHuntType? selected = null;
        WorldTablesStartup.Plug(content, services, () => [650, 500, 0], h => selected = h);
        content.Stages.DefineThingTypes = c => c.thingTypes.AddRange(TestCatalogue.Loaded());

        using var cap = Log.Capture();
        content.CreateBasicContent();
        // Only warnings that name the plugged pieces count, as other delegates are left empty in
        // this test.
        Assert.DoesNotContain(cap.Warnings, w => w.Contains("CreateRaces", StringComparison.Ordinal) || w.Contains("Terrain", StringComparison.Ordinal) || w.Contains("Prop", StringComparison.Ordinal) || w.Contains("Monster", StringComparison.Ordinal) || w.Contains("Achievement", StringComparison.Ordinal));
        Assert.Empty(cap.Errors);
        Assert.Equal((25, 39, 60, 24, 66), (content.races.Count, content.terrainTypes.Count, content.propTypes.Count, content.monsterHuntTypes.Count, content.steamAchievementIcons.Count));
        Assert.Same(content.monsterHuntTypes[0], selected);
        Assert.Equal(17, content.races[0].reqruitList.Count);
        // Set against the start amounts 650, 500 and 0 plugged in above, these bonuses leave 200,
        // 0 and 0.
        Assert.Equal([-450, -500, 0], content.races[7].startResourceBonuses);
        Assert.All(content.terrainTypes, t => Assert.Single(t.propTypesRareStanding));
    }
}
