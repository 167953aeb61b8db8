/*
 * Checks the packaged content files and how their reader treats broken ones. The path runs from
 * ContentJson.Parse, which gives null and an error for unreadable text, through
 * ContentTableData.From, which filters and sorts the rows, to the table builders. Later code finds
 * rows by position, so several tests check that ids, positions and enum values stay in step.
 * Failures show up in the Log capture rather than as exceptions.
 */
using Glades.Content;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Content.Tables;

public class ContentTableDataTests
{
    [Fact]
    public void PackagedFilesHoldTheStatedTotals()
    {
        using var cap = Log.Capture();
        var data = TestTables.Data();
        Assert.Empty(cap.Errors);
        Assert.Empty(cap.Warnings);
        // Comparing with a full range proves more than a count: the ids run from 0 to 38 without
        // gaps or repeats and in rising order, so an id can serve as an index.
        Assert.Equal(Enumerable.Range(0, 39), data.terrains.Select(t => t.id));
        Assert.Equal(371, data.terrains.Sum(t => t.spawnSets!.Count));
        Assert.Equal(Enumerable.Range(0, 24), data.hunts.Select(h => h.id));
        Assert.Equal(Enumerable.Range(0, 25), data.races.races!.Select(r => r!.id));
        Assert.Equal(17, data.races.commonRecruitList!.Count);
        Assert.Equal(10, data.props.primaryTerrains!.Count);
        Assert.Equal(6, data.props.categories!.Count);
        Assert.Equal(66, data.achievementIconNames.Count);
    }

    [Fact]
    public void IconNamesAreTheLowerCaseAchievementNamesButHauntedPumpkin()
    {
        var names = TestTables.Data().achievementIconNames;
        // The position in the list is the achievement's number, so inserting a name in the middle
        // would give later achievements the wrong icon. Entry 65 is the exception because lowering
        // HAUNTEDPUMPKIN gives no underscore.
        for (var i = 0; i < names.Count; i++)
        {
            var expected = i == 65 ? "haunted_pumpkin" : ((Achievement)i).ToString().ToLowerInvariant();
            Assert.Equal(expected, names[i]);
        }

        // The enum has 82 members against 66 icon names, so the achievements from 66 up have no
        // entry in the list.
        Assert.Equal(82, Enum.GetValues<Achievement>().Length);
        Assert.Equal(Achievement.HAUNTEDPUMPKIN, (Achievement)65);
        Assert.Equal(Achievement.ICE_COLD_KILLERS, (Achievement)81);
    }

    /// <summary>
    /// Three different failures: text that ends too early, valid JSON that is just null, and valid
    /// JSON of the wrong shape. The null case has its own message because parsing succeeds there.
    /// </summary>
    [Theory]
    [InlineData("{\"terrains\": [", "not a valid table")]
    [InlineData("null", "holds no table")]
    [InlineData("[1, 2]", "not a valid table")]
    public void BrokenFileIsLoggedAndGivesNoTable(string json, string message)
    {
        using var cap = Log.Capture();
        Assert.Null(ContentJson.Parse<TerrainFile>(json, "terrains.json"));
        Assert.Contains(cap.Errors, e => e.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void RepeatedAndNegativeIdsAreDroppedWithoutShiftingTheOthers()
    {
        using var cap = Log.Capture();
        // Three of the five rows are refused: the second row with id 2, the negative id and the
        // null. That makes three errors, and the first row with id 2 is the one kept. The other
        // files may be passed as null.
        var file = ContentJson.Parse<TerrainFile>(
            "{\"terrains\": [{\"id\": 2, \"name\": \"B\"}, {\"id\": 0, \"name\": \"A\"}, {\"id\": 2, \"name\": \"C\"}, {\"id\": -1}, null]}",
            "terrains.json");
        var rows = ContentTableData.From(file, null, null, null, null).terrains;
        Assert.Equal([0, 2], rows.Select(r => r.id));
        Assert.Equal(["A", "B"], rows.Select(r => r.name));
        Assert.Equal(3, cap.Errors.Count());

        // The builder fills the unused id 1 with a placeholder terrain, so two rows give three
        // entries and B still sits at index 2.
        var terrains = TerrainTable.CreateTerrainTypes(rows, []);
        Assert.Equal(3, terrains.Count);
        Assert.Equal("A terrain", terrains[1].name);
        Assert.Equal("B", terrains[2].name);
    }

    [Fact]
    public void MissingFilesLeaveEmptyTablesAndAreLogged()
    {
        using var cap = Log.Capture();
        // The folders do not exist, so each of the five content files logs its own error, and the
        // tables come back empty instead of null.
        var folders = new GameFolders("/nonexistent-glades", "/nonexistent-glades", "/nonexistent-glades");
        var data = ContentTableData.Read(new Glades.Host.DiskFileSystem(), folders);
        Assert.Empty(data.terrains);
        Assert.Empty(data.hunts);
        Assert.Equal(5, cap.Errors.Count(e => e.StartsWith("Content: cannot read", StringComparison.Ordinal)));
    }
}
