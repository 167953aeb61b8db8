/*
 * Turns the race rows into a list in which a race's index is its id. CreateRaces works in two
 * passes: it first creates each race with the common recruit list, then Apply lays each row over
 * the race with that id. The helpers Kinds and Packs pass every kind id through Resolve, which
 * checks it against the catalogue, so bad data is logged and skipped instead of stopping the load.
 * The thing catalogue in content must therefore be filled before CreateRaces runs.
 */
using Glades.Core;
using Glades.Platform;

namespace Glades.Content;

/// <summary>Builds the race table from the race rows.</summary>
public static class RaceTable
{
    /// <summary>Races from this id on start locked, before their rows are applied.</summary>
    public const int FirstLockedRace = 4;

    /// <summary>The kind whose price a race with <c>startBonusesMakeStorehousePrice</c> starts with.</summary>
    public const int StorehouseKind = 2;

    /// <summary>
    /// One race per id from 0 to the largest id of the rows. Every race first receives the common recruit
    /// list, then its row: texts, flags, factors, unlock criteria, start and new-circle packs, and its own
    /// recruit kinds, appended or replacing the common list. <paramref name="startAmounts"/> are the match
    /// controller's start amounts per resource; <paramref name="date"/> decides the seasonal kinds.
    /// A kind that is not in the catalogue is logged and left out.
    /// </summary>
    public static List<Race> CreateRaces(RaceFile data, ManageContent content, IReadOnlyList<int> startAmounts, IDateSource date)
    {
        var rows = ContentJson.RowsById(data.races, r => r.id, "races.json");
        // Resolved once for the whole table, so an undefined common kind is logged once and not
        // again for each race.
        var common = Kinds(data.commonRecruitList, content.thingTypes, "the common recruit list");
        // The last row sizes the table, so the rows must be in ascending id order. Rows with ids
        // 0, 1 and 4 give five races; 2 and 3 keep the defaults and the common list.
        var count = rows.Count == 0 ? 0 : rows[^1].id + 1;
        var races = new List<Race>(count);
        for (var id = 0; id < count; id++)
        {
            var race = new Race(id, content) { dateSource = date };
            // This lock lasts only for ids without a row. Apply overwrites it with the row's own
            // value, so race 5 with a row whose locked is 0 ends up unlocked.
            if (id >= FirstLockedRace)
            {
                race.locked = 1;
            }

            race.recommendedForAI = 1;
            foreach (var t in common)
            {
                race.AddReqruitlist(t);
            }

            races.Add(race);
        }

        foreach (var row in rows)
        {
            Apply(races[row.id], row, content, startAmounts);
        }

        return races;
    }

    /// <summary>
    /// Overlays one row on a race that already holds the common recruit list. The order matters:
    /// the list is cleared before the row's kinds are added, and the random recruit pool is drawn
    /// from it only once it is final.
    /// </summary>
    private static void Apply(Race race, RaceRow row, ManageContent content, IReadOnlyList<int> startAmounts)
    {
        var where = $"race {row.id}";
        race.name = row.name;
        race.technicalName = row.technicalName;
        race.description = row.description;
        race.locked = row.locked;
        race.recommendedForAI = row.recommendedForAI;
        race.selectableByPlayer = row.selectableByPlayer;
        race.workSpeedFactor = row.workSpeedFactor;
        race.killLootFactor = row.killLootFactor;
        race.techPriceFactor = row.techPriceFactor;
        race.unlockDifficultyId = row.unlockDifficultyId;
        race.unlockMapSizeId = row.unlockMapSizeId;
        race.unlockWinWithRaceId = row.unlockWinWithRaceId;
        race.startTerrainTypeId = row.startTerrainTypeId;
        race.newCircleThingsDescriptionSpeaksOfWaterOnly = row.newCircleThingsDescriptionSpeaksOfWaterOnly;
        SetSpecials(race, row, where);
        SetBonuses(race, row.startResourceBonuses, where);
        foreach (var p in Packs(row.startThings, content.thingTypes, where))
        {
            race.AddStartThings(p);
        }

        foreach (var p in Packs(row.newCircleThings, content.thingTypes, where))
        {
            race.AddNewCircleThings(p);
        }

        if (row.replacesRecruitList > 0)
        {
            race.reqruitList.Clear();
        }

        foreach (var t in Kinds(row.recruitList, content.thingTypes, where))
        {
            race.AddReqruitlist(t);
        }

        // Runs after SetBonuses and overwrites what it stored, so with this flag the row's own
        // bonuses count only when the storehouse kind is missing from the catalogue.
        if (row.startBonusesMakeStorehousePrice > 0)
        {
            SetStorehouseBonuses(race, content.thingTypes, startAmounts);
        }

        // A count of 0 means no random recruits and skips the range check. When the count is
        // rejected, the pool stays unfilled as well.
        if (row.startsWithRandomRecruitsCount > 0 && ContentJson.CountInRange(row.startsWithRandomRecruitsCount, where))
        {
            race.startsWithRandomRecruitsCount = row.startsWithRandomRecruitsCount;
            var excluded = Kinds(row.randomRecruitPoolExcludes, content.thingTypes, where);
            foreach (var t in race.reqruitList)
            {
                if (!excluded.Contains(t) && t.isBuilding <= 0 && t.isWorker <= 0)
                {
                    race.startsWithRandomRecruitsFromList.Add(t);
                }
            }
        }
    }

    /// <summary>
    /// Rules and parameters are parallel lists paired by index. If their lengths differ the pairing
    /// is unknown, so all of the row's rules are dropped, not just the surplus.
    /// </summary>
    private static void SetSpecials(Race race, RaceRow row, string where)
    {
        var specials = row.specials ?? [];
        var parameters = row.specialParameters ?? [];
        if (specials.Count != parameters.Count)
        {
            Log.Error($"Content: {where} has {specials.Count} special rules but {parameters.Count} parameters; rules left out");
            return;
        }

        race.specials.AddRange(specials);
        race.specialParameters.AddRange(parameters);
    }

    /// <summary>
    /// A null list keeps the race's existing bonuses. Otherwise the row needs exactly one value per
    /// resource, in id order; a list of another length is rejected whole.
    /// </summary>
    private static void SetBonuses(Race race, List<int>? bonuses, string where)
    {
        if (bonuses == null)
        {
            return;
        }

        if (bonuses.Count != race.startResourceBonuses.Count)
        {
            Log.Error($"Content: {where} has {bonuses.Count} start bonuses for {race.startResourceBonuses.Count} resources; bonuses left at 0");
            return;
        }

        for (var r = 0; r < bonuses.Count; r++)
        {
            race.startResourceBonuses[r] = bonuses[r];
        }
    }

    // The bonus that brings the controller's start amount of each resource to the storehouse's price.
    private static void SetStorehouseBonuses(Race race, IReadOnlyList<ThingType> thingTypes, IReadOnlyList<int> startAmounts)
    {
        if (StorehouseKind >= thingTypes.Count)
        {
            Log.Error($"Content: race {race.id} starts with the storehouse's price, but there is no kind {StorehouseKind}");
            return;
        }

        var prices = thingTypes[StorehouseKind].prices;
        for (var r = 0; r < race.startResourceBonuses.Count; r++)
        {
            // A resource missing from either list counts as 0. A price of 300 with a start amount
            // of 200 gives a bonus of 100, while a price of 50 gives -150, so a bonus can be
            // negative.
            var price = r < prices.Count ? prices[r] : 0;
            var start = r < startAmounts.Count ? startAmounts[r] : 0;
            race.startResourceBonuses[r] = price - start;
        }
    }

    /// <summary>
    /// Keeps the order of the references and gives an empty list for null. A null entry becomes
    /// kind -1, which Resolve logs and rejects.
    /// </summary>
    private static List<ThingType> Kinds(List<KindRef?>? refs, IReadOnlyList<ThingType> thingTypes, string where)
    {
        var kinds = new List<ThingType>();
        foreach (var r in refs ?? [])
        {
            if (Resolve(r?.kind ?? -1, thingTypes, where) is { } t)
            {
                kinds.Add(t);
            }
        }

        return kinds;
    }

    /// <summary>
    /// A null row is skipped without a log entry, unlike in Kinds. The count is checked before the
    /// kind, so a row with a rejected count never reaches Resolve.
    /// </summary>
    private static List<ThingPack> Packs(List<PackRow?>? rows, IReadOnlyList<ThingType> thingTypes, string where)
    {
        var packs = new List<ThingPack>();
        foreach (var p in rows ?? [])
        {
            if (p != null && ContentJson.CountInRange(p.count, where) && Resolve(p.kind, thingTypes, where) is { } t)
            {
                packs.Add(new ThingPack(t, p.count, p.count));
            }
        }

        return packs;
    }

    /// <summary>
    /// The bounds are tested before the list is indexed, so any integer may be passed in. An empty
    /// slot counts as undefined, just like an id outside the catalogue.
    /// </summary>
    private static ThingType? Resolve(int kind, IReadOnlyList<ThingType> thingTypes, string where)
    {
        if (kind >= 0 && kind < thingTypes.Count && !thingTypes[kind].IsEmptySlot)
        {
            return thingTypes[kind];
        }

        Log.Error($"Content: {where} names the undefined thing kind {kind}; left out");
        return null;
    }
}
