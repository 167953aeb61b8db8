/*
 * Damages one value at a time in a parsed copy of a shipped JSON file and checks that loading goes
 * on without the affected entry. The changed text reaches the loaders through SwappingFileSystem,
 * which stands in for the named file while the other files come from the catalogue's file system;
 * the sprite size table is parsed from the text directly. Each test opens a log capture before
 * loading, then compares the number of entries kept with the undamaged number and looks for the
 * error. The first theory generates its cases from the shipped files, so they follow changes in
 * the data.
 */
using System.Text.Json.Nodes;
using Glades.Content;
using Glades.Content.Sprites;
using Glades.Platform;
using Glades.Tests.Catalogue;
using Xunit;

namespace Glades.Tests.Content.Tables;

/// <summary>
/// Each shipped table with one value of the wrong type, or one id far out of range: start-up reads
/// the rest, logs the row with its file, and drops only that row.
/// </summary>
public class WrongValuesInShippedTablesTests
{
    /// <summary>
    /// Zero-based index of the damaged row. The log is expected to use the same number, so the
    /// second entry of a list is reported as "row 1".
    /// </summary>
    private const int Row = 1;

    /// <summary>How many rows of one list of a file were kept.</summary>
    private static readonly Dictionary<(string File, string List), Func<ContentTableData, int>> Kept = new()
    {
        [("terrains.json", "terrains")] = d => d.terrains.Count,
        [("hunts.json", "hunts")] = d => d.hunts.Count,
        [("races.json", "races")] = d => d.races.races!.Count(r => r != null),
        [("races.json", "commonRecruitList")] = d => d.races.commonRecruitList!.Count,
        [("props.json", "primaryTerrains")] = d => d.props.primaryTerrains!.Count,
        [("props.json", "categories")] = d => d.props.categories!.Count,
        [("achievements.json", "iconNames")] = d => d.achievementIconNames.Count(n => n.Length > 0),
    };

    private static string Packaged(string file) => File.ReadAllText(ContentJson.PathIn(TestCatalogue.Folders, file));

    /// <summary>
    /// A string becomes the number 7; anything else, be it a number, null, a list or an object,
    /// becomes the string "x". The result therefore differs in JSON type from the value it
    /// replaces.
    /// </summary>
    private static JsonNode WrongTypeFor(JsonNode? value) =>
        value is JsonValue v && v.TryGetValue<string>(out _) ? JsonValue.Create(7) : JsonValue.Create("x")!;

    /// <summary>Every member of row 1 of every list, and the first entry of each list inside that row.</summary>
    public static TheoryData<string, string, string> Cases()
    {
        var cases = new TheoryData<string, string, string>();
        // The keys of Kept drive the cases, so a list added there is covered without further work,
        // provided that it has at least two entries.
        foreach (var (file, list) in Kept.Keys)
        {
            var row = JsonNode.Parse(Packaged(file))![list]![Row]!;
            // Lists of plain values have no members to damage; the empty member name tells Mutated
            // to replace the whole entry.
            if (row is not JsonObject members)
            {
                cases.Add(file, list, "");
                continue;
            }

            foreach (var (name, value) in members)
            {
                cases.Add(file, list, name);
                // A filled list is damaged in two ways: as a whole and in its first entry. A
                // member x holding [4, 5] gives the cases "x" and "x[0]"; an empty list gives only
                // "x".
                if (value is JsonArray { Count: > 0 })
                {
                    cases.Add(file, list, name + "[0]");
                }
            }
        }

        return cases;
    }

    /// <summary>
    /// Applies one case from Cases to a freshly parsed tree, so a change never carries over into
    /// the next case. The member name selects the target: empty for the row itself, a "[0]" ending
    /// for the first entry of a list (the last three characters are cut off to get the list's
    /// name), otherwise the member.
    /// </summary>
    private static JsonNode Mutated(string file, string list, string member)
    {
        var root = JsonNode.Parse(Packaged(file))!;
        var rows = root[list]!.AsArray();
        if (member.Length == 0)
        {
            rows[Row] = WrongTypeFor(rows[Row]);
        }
        else if (member.EndsWith("[0]", StringComparison.Ordinal))
        {
            var inner = rows[Row]![member[..^3]]!.AsArray();
            inner[0] = WrongTypeFor(inner[0]);
        }
        else
        {
            rows[Row]![member] = WrongTypeFor(rows[Row]![member]);
        }

        return root;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AWrongTypedValueDropsItsRowAndNothingElse(string file, string list, string member)
    {
        // The undamaged count comes from the shared test data, so the expected number needs no
        // update when rows are added to a file.
        var before = Kept[(file, list)](TestTables.Data());
        using var cap = Log.Capture();
        var files = new SwappingFileSystem(TestCatalogue.Files, file, Mutated(file, list, member).ToJsonString());

        var data = ContentTableData.Read(files, TestCatalogue.Folders);
        // No assertion looks at the built content; the point is that building from the reduced
        // data gets through without an exception.
        ContentTablesLoader.BuildInto(TestTables.WithKinds(), data, new FixedDate(TestTables.OffSeason));

        // Kept counts only non-null races and non-empty icon names, so an entry blanked in its
        // place counts as dropped, just like one missing from a list.
        Assert.Equal(before - 1, Kept[(file, list)](data));
        Assert.Contains(cap.Errors, e => e.Contains(file, StringComparison.Ordinal) && e.Contains("row " + Row, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("terrains.json", "terrains")]
    [InlineData("hunts.json", "hunts")]
    [InlineData("races.json", "races")]
    public void AnIdFarOutOfRangeIsRefusedLikeANegativeOne(string file, string list)
    {
        var root = JsonNode.Parse(Packaged(file))!;
        var rows = root[list]!.AsArray();
        // The last row is chosen because its loss shortens the table: 39 rows with ids 0 to 38
        // must give 38 entries. The value 100000000 still fits an int, so the type check lets it
        // through and only a range check can refuse it.
        var last = rows.Count - 1;
        rows[last]!["id"] = 100_000_000;
        using var cap = Log.Capture();

        var files = new SwappingFileSystem(TestCatalogue.Files, file, root.ToJsonString());
        var content = TestTables.WithKinds();
        ContentTablesLoader.LoadInto(content, files, TestCatalogue.Folders, new FixedDate(TestTables.OffSeason));

        // The last row is gone; the table ends where the next to last row put it.
        var tableLength = file switch
        {
            "terrains.json" => content.terrainTypes.Count,
            "hunts.json" => content.monsterHuntTypes.Count,
            _ => content.races.Count,
        };
        Assert.Equal(last, tableLength);
        Assert.Contains(cap.Errors, e => e.Contains("id 100000000 is out of range", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("races.json", "races", "startThings", "count")]
    [InlineData("races.json", "races", "newCircleThings", "count")]
    [InlineData("terrains.json", "terrains", "spawnSets", "countMax")]
    [InlineData("terrains.json", "terrains", "spawnSets", "countMin")]
    public void AThingCountFarOutOfRangeLeavesOutItsPack(string file, string list, string packs, string field)
    {
        var root = JsonNode.Parse(Packaged(file))!;
        // Not every row needs to have packs, so the first one with a non-empty list is used and
        // its first pack damaged. For spawn sets, either bound being out of range is enough to
        // lose the set.
        var row = root[list]!.AsArray().First(r => r![packs] is JsonArray { Count: > 0 })!;
        row[packs]![0]![field] = 100_000_000;
        using var cap = Log.Capture();

        var files = new SwappingFileSystem(TestCatalogue.Files, file, root.ToJsonString());
        var content = TestTables.WithKinds();
        ContentTablesLoader.LoadInto(content, files, TestCatalogue.Folders, new FixedDate(TestTables.OffSeason));

        Assert.Contains(cap.Errors, e => e.Contains("asks for 100000000 things", StringComparison.Ordinal));
        // The built tables are looked up by id rather than by the row's place in the file. The
        // parsed row still holds the damaged pack, hence the minus one: the neighbouring packs
        // must survive.
        var id = (int)row["id"]!;
        var expected = row[packs]!.AsArray().Count - 1;
        var kept = file == "terrains.json"
            ? content.terrainTypes[id].thingTypes.Count
            : packs == "startThings" ? content.races[id].startThings.Count : content.races[id].newCircleThings.Count;
        Assert.Equal(expected, kept);
    }

    [Theory]
    [InlineData("[\"102\", 51]")]
    [InlineData("[102, null]")]
    [InlineData("[102.5, 51]")]
    [InlineData("[1e12, 51]")]
    [InlineData("{\"w\": 102}")]
    public void ASpriteSizeVariantOfTheWrongTypeSkipsItsRow(string variant)
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(TestCatalogue.Folders.StreamingAssetsPath, SpriteSizeTable.RelativePath)))!;
        var sprites = root["sprites"]!.AsArray();
        // Picks the first sprite that has variants and keeps its index, since the expected message
        // names that row.
        var row = sprites.Select((s, i) => (s, i)).First(p => p.s!["variants"] != null).i;
        // The cases put a string, a null, a fraction, a number beyond the int range and an object
        // where a pair of whole numbers belongs; one good half does not save the pair.
        sprites[row]!["variants"]!.AsArray()[0] = JsonNode.Parse(variant);
        using var cap = Log.Capture();

        var table = SpriteSizeTable.Parse(root.ToJsonString());

        // One bad variant costs the whole sprite row, not just that variant, and logs exactly one
        // error.
        Assert.Equal(sprites.Count - 1, table.Entries.Count);
        Assert.Equal(["Sprite size table data/sprite_sizes.json row " + row + ": bad variant size in " + sprites[row]!["path"] + "; skipped"], cap.Errors);
    }

    [Theory]
    [InlineData("hp", "\"strong\"")]
    [InlineData("pivot", "[\"a\", 0]")]
    [InlineData("id", "100000000")]
    public void AWrongValueInTheKindFileIsLoggedWithItsKindAndTheOtherKindsStay(string field, string value)
    {
        var root = JsonNode.Parse(File.ReadAllText(Glades.Catalogue.ThingKindData.PathIn(TestCatalogue.Folders)))!;
        var worker = root["kinds"]!.AsArray().First(k => (int)k!["id"]! == 0)!;
        // The theory passes JSON text, so "\"strong\"" becomes a string node and "100000000" a
        // number node.
        worker[field] = JsonNode.Parse(value);
        using var cap = Log.Capture();

        var files = new SwappingFileSystem(TestCatalogue.Files, "thingkinds.json", root.ToJsonString());
        var kinds = Glades.Catalogue.CatalogueLoader.LoadFilled(files, TestCatalogue.Folders);

        // A bad hp or pivot leaves the kind in the catalogue, so the count is unchanged. A bad id
        // leaves no slot to put the kind in, so the count falls by one, and the message is then
        // recognised by the number instead of the field.
        Assert.Equal(TestCatalogue.Filled().Count(k => !k.IsEmptySlot) - (field == "id" ? 1 : 0), kinds.Count(k => !k.IsEmptySlot));
        Assert.Contains(cap.Errors, e => e.StartsWith("Thing kinds:", StringComparison.Ordinal) && (e.Contains("kind 0 field " + field, StringComparison.Ordinal) || e.Contains("100000000", StringComparison.Ordinal)));
    }
}
