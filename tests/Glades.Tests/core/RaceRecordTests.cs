/*
 * Checks the values a new Race holds before any content is read into it.
 */
using Glades.Content;
using Glades.Core;
using Xunit;

namespace Glades.Tests.Core;

public class RaceRecordTests
{
    [Fact]
    public void NewRaceHasOneZeroBonusPerResourceAndTheDefaults()
    {
        var content = new ManageContent();
        // The resource types must be in the content before the Race is built, because its
        // constructor adds one zero bonus for each type it finds; three types give [0, 0, 0].
        content.resourceTypes.AddRange([new ResourceType(0), new ResourceType(1), new ResourceType(2)]);
        var race = new Race(4, content);
        Assert.Equal(4, race.id);
        Assert.Equal([0, 0, 0], race.startResourceBonuses);
        Assert.Equal("GhostRace", race.name);
        Assert.Equal(1, race.selectableByPlayer);
        Assert.Equal(0, race.locked);
        Assert.Equal(1000, race.workSpeedFactor);
        Assert.Equal(1000, race.killLootFactor);
        Assert.Equal(1000, race.techPriceFactor);
        Assert.Equal(-1, race.unlockDifficultyId);
        Assert.Equal(-1, race.unlockMapSizeId);
        Assert.Equal(-1, race.unlockWinWithRaceId);
        Assert.Equal(0, race.startTerrainTypeId);
        Assert.Empty(race.reqruitList);
        Assert.Empty(race.startThings);
    }
}
