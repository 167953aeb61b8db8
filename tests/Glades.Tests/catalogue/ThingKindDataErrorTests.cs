/*
 * Small JSON texts, each broken in one respect or bending one rule, are run through the kind
 * loader while the log is captured, and both the surviving data and the logged errors are checked.
 * The first tests call ThingKindData.Parse directly and look at its entries. The later ones go
 * through Fill or Define, which hand the parsed entries to DefineThingTypes and return finished
 * kinds. Fill starts from an empty list, while Define writes into the list it is given, so a test
 * can also pass one that already holds a kind.
 */
using Glades.Catalogue;
using Glades.Content;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Catalogue;

/// <summary>A broken data file is logged and loads what it can; nothing throws.</summary>
public class ThingKindDataErrorTests
{
    /// <summary>
    /// The first three texts fail as a whole, because no list can be read from them. The others
    /// hold a single entry that is dropped on its own: an id given as the text "1" is no integer,
    /// and 205 and -1 lie just past either end of the 205 slots.
    /// </summary>
    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("[]", "no \"kinds\" list")]
    [InlineData("{\"kinds\": 5}", "no \"kinds\" list")]
    [InlineData("{\"kinds\": [{\"name\": \"X\"}]}", "no integer \"id\"")]
    [InlineData("{\"kinds\": [{\"id\": \"1\"}]}", "no integer \"id\"")]
    [InlineData("{\"kinds\": [{\"id\": 205}]}", "outside 0 to 204")]
    [InlineData("{\"kinds\": [{\"id\": -1}]}", "outside 0 to 204")]
    public void UnreadableEntriesAreLoggedAndSkipped(string json, string message)
    {
        // The capture has to be open before Parse runs, since the errors are logged during that
        // call.
        using var capture = Log.Capture();
        Assert.Empty(ThingKindData.Parse(json, 205));
        Assert.Contains(capture.Errors, e => e.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void ASlotGivenTwiceKeepsTheFirstEntry()
    {
        using var capture = Log.Capture();
        // The ids come as 4, 1, 4 so that the result also shows the sorting: slot 1 moves to the
        // front and the surviving slot 4 is found at index 1.
        var entries = ThingKindData.Parse("{\"kinds\": [{\"id\": 4, \"name\": \"A\"}, {\"id\": 1}, {\"id\": 4, \"name\": \"B\"}]}", 205);
        Assert.Equal([1, 4], entries.Select(e => e.id));
        // Single proves that the id is not repeated among the entry's fields, and "A" that the
        // first entry won. GetRawText returns the JSON as written, so the quotes belong to the
        // value.
        Assert.Equal("\"A\"", entries[1].fields.Single().Value.GetRawText());
        Assert.Contains(capture.Errors, e => e.Contains("slot 4 is defined twice", StringComparison.Ordinal));
    }

    [Fact]
    public void MissingFileIsLoggedAndLeavesEveryDefault()
    {
        using var capture = Log.Capture();
        // The last folder must not exist on the machine running the test, or a real data file
        // could be found there.
        var folders = new GameFolders("/nonexistent", "/nonexistent", Path.Combine(Path.GetTempPath(), "glades-no-such-folder"));
        var kinds = CatalogueLoader.LoadFilled(TestCatalogue.Files, folders);
        // The list still gets its full length, so code that looks up a kind by id finds a slot for
        // each id even when no data was read.
        Assert.Equal(205, kinds.Count);
        Assert.All(kinds, k => Assert.True(k.IsEmptySlot));
        Assert.Contains(capture.Errors, e => e.Contains("thingkinds.json: the file is missing", StringComparison.Ordinal));
    }

    // A bad value is logged and the field keeps its default; the good fields of the same kind are written.
    [Theory]
    [InlineData("\"hp\": \"many\"", "hp", "1000")]
    [InlineData("\"hp\": 1.5", "hp", "1000")]
    [InlineData("\"hp\": 3000000000", "hp", "1000")]
    [InlineData("\"range\": {\"circle\": [1, 0]}", "range", "1200")]
    [InlineData("\"range\": {\"circle\": [1]}", "range", "1200")]
    [InlineData("\"range\": {\"circles\": 1}", "range", "1200")]
    [InlineData("\"range\": {\"circle\": [1, 1], \"harvest\": 1}", "range", "1200")]
    [InlineData("\"reSpawnDelay\": {\"respawn\": \"x\"}", "reSpawnDelay", "-1")]
    [InlineData("\"arrowSpeed\": 0", "arrowSpeed", "200")]
    [InlineData("\"arrowSpeed\": -5", "arrowSpeed", "200")]
    [InlineData("\"uiOrder\": \"1\"", "uiOrder", "0")]
    [InlineData("\"name\": 7", "name", "\"A thing\"")]
    [InlineData("\"pivot\": [1]", "pivot", "<0.5, 0>")]
    [InlineData("\"pivot\": [\"a\", \"b\"]", "pivot", "<0.5, 0>")]
    [InlineData("\"sprite\": \"noSuchSprite\"", "sprite", "none")]
    [InlineData("\"nextLevelThingType\": 205", "nextLevelThingType", "none")]
    [InlineData("\"nextLevelThingType\": \"5\"", "nextLevelThingType", "none")]
    [InlineData("\"resourceType\": 3", "resourceType", "none")]
    [InlineData("\"prices\": [1, \"x\", 3]", "prices", "[0, 0, 0]")]
    [InlineData("\"prices\": [100, -50, 0]", "prices", "[0, 0, 0]")]
    [InlineData("\"prices\": [-1]", "prices", "[0, 0, 0]")]
    [InlineData("\"noTargetSpawnThingTypes\": [1, 999]", "noTargetSpawnThingTypes", "[]")]
    [InlineData("\"movingAnimationFramDurations\": {\"uniform\": 0}", "movingAnimationFramDurations", "[90, 90, 90, 90, 90, 90, 90, 90, 90, 90, 90, 90, 90, 90, 90, 90, 90, 90, 90, 90]")]
    [InlineData("\"noSuchField\": 1", "hp", "1000")]
    [InlineData("\"IsEmptySlot\": 1", "hp", "1000")]
    public void BadValueIsLoggedAndTheFieldKeepsItsDefault(string member, string field, string expected)
    {
        using var capture = Log.Capture();
        // The bad member stands between two good ones. technicalName shows that fields before it
        // are kept, and armor that the loader carries on after it.
        var kinds = Fill("{\"kinds\": [{\"id\": 7, \"technicalName\": \"probe\", " + member + ", \"armor\": 4}]}");
        // A list is refused as a whole: [100, -50, 0] leaves [0, 0, 0], not 100 in front. The
        // number 3000000000 is refused because it exceeds the int limit of 2147483647. The last
        // two cases name members that cannot be written, so they check an unrelated hp instead.
        Assert.Equal(expected, ThingTypeSnapshot.Field(kinds[7], field));
        Assert.Equal("probe", kinds[7].technicalName);
        Assert.Equal(4, kinds[7].armor);
        Assert.NotEmpty(capture.Errors);
    }

    [Fact]
    public void ANegativePriceIsRefusedWithAMessageNamingTheKindAndThePrice()
    {
        using var capture = Log.Capture();
        var kinds = Fill("{\"kinds\": [{\"id\": 7, \"technicalName\": \"probe\", \"prices\": [100, -50, 0]}]}");
        Assert.Equal([0, 0, 0], kinds[7].prices);
        var error = Assert.Single(capture.Errors);
        // The index in the message counts from 0, so prices[1] is the -50. Single above also
        // demands that one bad price gives one error, not one for each entry of the list.
        Assert.Contains("kind 7 field prices[1] must be at least 0, not -50", error, StringComparison.Ordinal);
    }

    [Fact]
    public void ValuesAreWrittenInTheOrderGivenSoTheLastWins()
    {
        // JSON text may repeat a member, and the loader sees both in document order. The later
        // aiValue is the smaller one, so 10 shows that position decides and not size.
        var kinds = Fill("{\"kinds\": [{\"id\": 3, \"aiValue\": 300, \"aiValue\": 10, \"inButtonGroups\": [], \"inButtonGroups\": [4, 5]}]}");
        Assert.Equal(10, kinds[3].aiValue);
        Assert.Equal([4, 5], kinds[3].inButtonGroups);
    }

    [Fact]
    public void AKindListThatIsNotEmptyIsRefilledFromSlotZero()
    {
        using var capture = Log.Capture();
        // The list already holds a kind in slot 0. Ending at 205 rather than 206 shows that the
        // old kind does not push the new ones along, which would break the match between index and
        // id.
        var kinds = new List<ThingType> { new(0, ThingTypeDefaults.WithoutLooks) };
        Define("{\"kinds\": [{\"id\": 0, \"name\": \"Zero\"}]}", kinds);
        Assert.Equal(205, kinds.Count);
        Assert.Equal("Zero", kinds[0].name);
        Assert.NotEmpty(capture.Errors);
    }

    private static List<ThingType> Fill(string json)
    {
        var kinds = new List<ThingType>();
        Define(json, kinds);
        return kinds;
    }

    private static void Define(string json, List<ThingType> kinds)
    {
        // The resource ids are 0 to 2, which makes "resourceType": 3 in the cases above the first
        // id without a resource. Each new kind starts from the defaults that the tests expect to
        // find after a refused value.
        var sources = new CatalogueSources(
            [new ResourceType(0), new ResourceType(1), new ResourceType(2)],
            new NamedSprites(),
            id => new ThingType(id, ThingTypeDefaults.WithoutLooks));
        // Parse and Define must agree on the number of slots, so the limit comes from
        // DefineThingTypes.SlotCount.
        new DefineThingTypes(ThingKindData.Parse(json, DefineThingTypes.SlotCount), CatalogueSettings.Standard, sources).Define(kinds);
    }
}
