using Glades.Platform;

namespace Glades.Content;

/// <summary>Builds the monster hunts from the hunt rows.</summary>
public static class MonsterHuntTable
{
    public const string PlaceholderName = "The Placeholder Monster";
    public const string PlaceholderDescription = "and take his place!";
    public const int PlaceholderBossKind = 135;
    public const string PicturePrefix = "huntable_";

    /// <summary>
    /// One hunt per id from 0 to the largest id of the rows, each locked but hunt 0, with the picture key
    /// "huntable_" + the boss kind's key. A row whose boss kind or terrain is not in the tables is logged;
    /// the hunt then keeps the placeholder boss or no terrain. Selecting hunt 0 is the caller's part.
    /// </summary>
    public static List<MonsterHuntType> CreateMonsterHunts(IReadOnlyList<HuntRow> rows, IReadOnlyList<ThingType> thingTypes, IReadOnlyList<TerrainType> terrains)
    {
        var hunts = new List<MonsterHuntType>();
        if (PlaceholderBossKind >= thingTypes.Count)
        {
            Log.Error($"Content: no thing kind {PlaceholderBossKind} to build the monster hunts with");
            return hunts;
        }

        var count = rows.Count == 0 ? 0 : rows[^1].id + 1;
        for (var i = 0; i < count; i++)
        {
            hunts.Add(new MonsterHuntType(i, thingTypes[PlaceholderBossKind], 1, PlaceholderName) { description = PlaceholderDescription });
        }

        foreach (var row in rows)
        {
            var hunt = hunts[row.id];
            if (IsDefined(row.bossKind, thingTypes))
            {
                hunt.thingType = thingTypes[row.bossKind];
            }
            else
            {
                Log.Error($"Content: monster hunt {row.id} names the undefined boss kind {row.bossKind}");
            }

            hunt.mapSizeNr = row.mapSizeNr;
            hunt.name = row.name;
            hunt.description = row.description;
            if (row.terrain >= terrains.Count)
            {
                Log.Error($"Content: monster hunt {row.id} names the missing terrain {row.terrain}");
            }

            hunt.terrainType = row.terrain >= 0 && row.terrain < terrains.Count ? terrains[row.terrain] : null;
        }

        foreach (var hunt in hunts)
        {
            hunt.locked = 1;
            hunt.technicalName = PicturePrefix + hunt.thingType.technicalName;
        }

        if (hunts.Count > 0)
        {
            hunts[0].locked = 0;
        }

        return hunts;
    }

    private static bool IsDefined(int kind, IReadOnlyList<ThingType> thingTypes) =>
        kind >= 0 && kind < thingTypes.Count && !thingTypes[kind].IsEmptySlot;
}
