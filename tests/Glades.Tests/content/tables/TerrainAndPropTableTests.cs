/*
 * Checks the terrain and prop tables built from the shipped data, and the handling of bad rows.
 * TestTables supplies three stages: Data gives the rows as read, WithKinds a content object whose
 * thing catalogue is filled, and Built the finished tables. Most tests look things up by position,
 * which works because the first test pins each id to its list index. The last two tests call
 * TerrainTable directly with small made-up input and compare what it kept and what it logged.
 */
using Glades.Content;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Content.Tables;

public class TerrainAndPropTableTests
{
    [Fact]
    public void BuildersGiveTheStatedTotalsWithoutComplaint()
    {
        // The capture opens before the tables are requested, so that messages logged while they
        // are built are in it.
        using var cap = Log.Capture();
        var content = TestTables.Built();
        Assert.Empty(cap.Errors);
        Assert.Empty(cap.Warnings);
        Assert.Equal(39, content.terrainTypes.Count);
        Assert.Equal(371, content.terrainTypes.Sum(t => t.thingTypes.Count));
        Assert.Equal(60, content.propTypes.Count);
        // A terrain's kinds, minimum counts, maximum counts and rarities are parallel lists read
        // by one index, so a length mismatch would pair a kind with another kind's numbers.
        Assert.All(content.terrainTypes, t =>
        {
            Assert.Equal(t.thingTypes.Count, t.thingTypeCountMin.Count);
            Assert.Equal(t.thingTypes.Count, t.thingTypeCountMax.Count);
            Assert.Equal(t.thingTypes.Count, t.thingTypeRarityOnThisTerrain.Count);
            Assert.NotEqual("A terrain", t.name);
            Assert.NotEqual("TECHNAME_MISSING", t.technicalName);
            // Categories run from 0 to 5. Assert.Single returns the only element, so a terrain
            // with no prop or with two props in a category fails here.
            for (var c = 0; c < 6; c++)
            {
                var prop = Assert.Single(t.PropList(c)!);
                Assert.Equal(c, prop.category);
                Assert.Equal(t.technicalName, prop.mainFolderName);
            }
        });
        // Id equals position, with no gaps, which is what lets the other tests write terrains[18]
        // for the terrain with id 18.
        Assert.Equal(Enumerable.Range(0, 39), content.terrainTypes.Select(t => t.id));
        Assert.Equal(Enumerable.Range(0, 60), content.propTypes.Select(p => p.id));
    }

    [Fact]
    public void EverySpawnSetNamesTheCatalogueKindOfItsKey()
    {
        var kinds = TestTables.WithKinds().thingTypes;
        foreach (var terrain in TestTables.Data().terrains)
        {
            foreach (var set in terrain.spawnSets!)
            {
                // A wrong kind number may still hit a defined kind, so the slot check alone is not
                // enough; comparing the technical name stored beside the number catches that.
                Assert.False(kinds[set!.kind].IsEmptySlot, $"terrain {terrain.id} kind {set.kind}");
                Assert.Equal(set.technicalName, kinds[set.kind].technicalName);
            }
        }
    }

    [Fact]
    public void SampleTerrainsKeepTheirValuesAndSetOrder()
    {
        var terrains = TestTables.Built().terrainTypes;
        var acid = terrains[18];
        Assert.Equal(("Acid Pool", 5000, 1500, 2, 2, 4), (acid.name, acid.poisonDps, acid.poisonDuration, acid.rarePropsMax, acid.rareStandingPropsMin, acid.rareStandingPropsMax));
        // The expected tuple is what the other terrains carry, so the acid values must not leak
        // into a second row.
        Assert.All(terrains.Where(t => t.id != 18), t => Assert.Equal((0, -1, 1, 0, 1), (t.poisonDps, t.poisonDuration, t.rarePropsMax, t.rareStandingPropsMin, t.rareStandingPropsMax)));
        Assert.All(terrains, t => Assert.Equal(1 - t.isWater, t.isGround));
        Assert.Equal([20, 21, 22], terrains.Where(t => t.onlyBossCircles == 1).Select(t => t.id));

        var waver = terrains[8];
        Assert.Equal(51, waver.thingTypes[^1].id);
        // Minimum 5 and maximum 2 are expected exactly as given: building neither swaps nor clamps
        // the pair.
        Assert.Equal((5, 2), (waver.thingTypeCountMin[^1], waver.thingTypeCountMax[^1]));
        Assert.Equal((126, 4, 4, 1), (terrains[20].thingTypes[0].id, terrains[20].thingTypeCountMin[0], terrains[20].thingTypeCountMax[0], terrains[20].thingTypeRarityOnThisTerrain[0]));
        // Kind 20 appears twice because two spawn sets of one kind stay separate entries and are
        // not merged.
        Assert.Equal([20, 20, 197, 62], terrains[37].thingTypes.Select(k => k.id));

        var forest = terrains[0];
        // Each pair of hex digits becomes a channel between 0 and 1, for example 0x84 = 132 gives
        // 132 / 255, about 0.518; alpha is 1.
        Assert.Equal((0x84 / 255f, 0x9e / 255f, 0x21 / 255f, 1f), (forest.color.R, forest.color.G, forest.color.B, forest.color.A));
        Assert.Equal(("Elven Autumn", "autumn", 300, 2000), (terrains[38].name, terrains[38].technicalName, terrains[38].minCircleDifficultyToSpawnIn, terrains[38].rarity));
    }

    [Theory]
    [InlineData(54, "spots", "autumn", "Terrain", new[] { 29, 38 })]
    [InlineData(48, "spots", "acid", "Terrain", new[] { 18 })]
    [InlineData(3, "common_standing", "sunny_forest", "Mobiles", new[] { 0, 6, 9, 12, 17, 26, 28, 30, 33, 35 })]
    [InlineData(41, "rare_standing", "jungle", "Mobiles", new[] { 7, 23, 32 })]
    [InlineData(46, "rare", "swamp", "Terrain", new[] { 14, 15 })]
    [InlineData(19, "ultracommon", "dark_forest", "Terrain", new[] { 3, 11, 16, 20, 34 })]
    public void PropKindBelongsToItsSpriteSetPrimaryTerrainFirst(int id, string technicalName, string folder, string layer, int[] terrains)
    {
        var prop = TestTables.Built().propTypes[id];
        Assert.Equal((technicalName, folder, layer, "A prop"), (prop.technicalName, prop.mainFolderName, prop.sortingLayerName, prop.name));
        // The comparison is ordered, so the primary terrain has to come first. Prop 54 in folder
        // "autumn" lists terrain 38, whose technical name is "autumn" too.
        Assert.Equal(terrains, prop.terrainTypes.Select(t => t.id));
    }

    [Fact]
    public void SpawnSetOfAnUndefinedKindIsSkippedAndLogged()
    {
        var kinds = TestTables.WithKinds().thingTypes;
        var emptySlot = kinds.First(k => k.IsEmptySlot).id;
        var terrain = new TerrainType(7);
        using var cap = Log.Capture();
        // The two refused sets come before the accepted one, so a refusal that still added a count
        // or rarity would push the parallel lists out of step.
        TerrainTable.AddThingTypeSetToTerrain(terrain, kinds, emptySlot, 1, 2, 1000);
        TerrainTable.AddThingTypeSetToTerrain(terrain, kinds, 9999, 1, 2, 1000);
        TerrainTable.AddThingTypeSetToTerrain(terrain, kinds, 1, 3, 4, 2000);
        Assert.Equal([1], terrain.thingTypes.Select(k => k.id));
        Assert.Equal([3], terrain.thingTypeCountMin);
        Assert.Equal([4], terrain.thingTypeCountMax);
        Assert.Equal([2000], terrain.thingTypeRarityOnThisTerrain);
        Assert.Equal(
            [$"Not adding thingtype with id {emptySlot} to terraintype 7 because thingtype is undefined", "Not adding thingtype with id 9999 to terraintype 7 because thingtype is undefined"],
            cap.Warnings);
    }

    [Fact]
    public void BadColourFallsBackToWhiteWithAnError()
    {
        using var cap = Log.Capture();
        // Only the id and an unreadable colour are set; the single expected error therefore also
        // shows that the absent fields log none.
        var rows = new List<TerrainRow> { new() { id = 0, color = "zz0000" } };
        var terrain = Assert.Single(TerrainTable.CreateTerrainTypes(rows, []));
        Assert.Equal(Glades.Platform.Graphics.ColorF.White, terrain.color);
        Assert.Single(cap.Errors);
    }
}
