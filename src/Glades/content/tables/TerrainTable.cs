using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Content;

/// <summary>Builds the terrains and their spawn sets from the terrain rows.</summary>
public static class TerrainTable
{
    /// <summary>
    /// One terrain per id from 0 to the largest id of the rows; an id without a row keeps the defaults.
    /// Spawn sets are appended in the rows' order.
    /// </summary>
    public static List<TerrainType> CreateTerrainTypes(IReadOnlyList<TerrainRow> rows, IReadOnlyList<ThingType> thingTypes)
    {
        var count = rows.Count == 0 ? 0 : rows[^1].id + 1;
        var terrains = new List<TerrainType>(count);
        for (var i = 0; i < count; i++)
        {
            terrains.Add(new TerrainType(i));
        }

        foreach (var row in rows)
        {
            var t = terrains[row.id];
            Fill(t, row);
            foreach (var set in row.spawnSets ?? [])
            {
                if (set == null)
                {
                    Log.Warning($"Content: terrain {row.id} has an empty spawn set; left out");
                    continue;
                }

                var where = $"terrain {row.id} spawn set of kind {set.kind}";
                if (ContentJson.CountInRange(set.countMin, where) && ContentJson.CountInRange(set.countMax, where))
                {
                    AddThingTypeSetToTerrain(t, thingTypes, set.kind, set.countMin, set.countMax, set.rarity);
                }
            }
        }

        return terrains;
    }

    /// <summary>Appends one spawn set, unless the kind is an empty or missing slot (logged, nothing added).</summary>
    public static void AddThingTypeSetToTerrain(TerrainType terrain, IReadOnlyList<ThingType> thingTypes, int thingTypeId, int countMin, int countMax, int rarityOfThisSet)
    {
        if (thingTypeId < 0 || thingTypeId >= thingTypes.Count || thingTypes[thingTypeId].IsEmptySlot)
        {
            Log.Warning($"Not adding thingtype with id {thingTypeId} to terraintype {terrain.id} because thingtype is undefined");
            return;
        }

        terrain.thingTypes.Add(thingTypes[thingTypeId]);
        terrain.thingTypeCountMin.Add(countMin);
        terrain.thingTypeCountMax.Add(countMax);
        terrain.thingTypeRarityOnThisTerrain.Add(rarityOfThisSet);
    }

    private static void Fill(TerrainType t, TerrainRow row)
    {
        t.name = row.name;
        t.technicalName = row.technicalName;
        t.color = HexColor.ToColor(row.color);
        t.colorDarker = Darker(t.color);
        t.ambientSoundType = row.ambientSoundType;
        t.nativeSpeedFactor = row.nativeSpeedFactor;
        t.penaltySpeedFactor = row.penaltySpeedFactor;
        t.regenFactor = row.regenFactor;
        t.coolDownFactor = row.coolDownFactor;
        t.isWater = row.isWater;
        t.isGround = row.isGround;
        t.canBeAiStart = row.canBeAiStart;
        t.onlyBossCircles = row.onlyBossCircles;
        t.aiFaction = row.aiFaction;
        t.minCircleDifficultyToSpawnIn = row.minCircleDifficultyToSpawnIn;
        t.rarity = row.rarity;
        t.aiIdealWorkerCount = row.aiIdealWorkerCount;
        t.aiFoodPotency = row.aiFoodPotency;
        t.poisonDps = row.poisonDps;
        t.poisonDuration = row.poisonDuration;
        t.everyBodySleepsInitially = row.everyBodySleepsInitially;
        t.rarePropsMax = row.rarePropsMax;
        t.rareStandingPropsMin = row.rareStandingPropsMin;
        t.rareStandingPropsMax = row.rareStandingPropsMax;
    }

    // Nothing reads the darker companion; it is the colour at 70 % brightness.
    private static ColorF Darker(ColorF c) => new(c.R * 0.7f, c.G * 0.7f, c.B * 0.7f, c.A);
}
