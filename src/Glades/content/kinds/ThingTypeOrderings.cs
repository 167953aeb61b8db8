namespace Glades.Content;

/// <summary>
/// Display and rank orders of the kinds. Both sorts are stable with the slot id as the last key, so
/// kinds with equal keys keep one order on every machine.
/// </summary>
public static class ThingTypeOrderings
{
    /// <summary>Every slot, ascending by <c>uiOrder</c> (as floats), ties by id.</summary>
    public static List<ThingType> AssembleThingTypesInUiOrder(List<ThingType> thingTypes) =>
        [.. thingTypes.OrderBy(t => t.uiOrder).ThenBy(t => t.id)];

    /// <summary>
    /// The kinds that can fight and stand for a score: no spells, buildings, workers, dummies, kinds that
    /// cannot attack or empty slots, with the worker 0 and the farm 3 always present; ascending by the
    /// larger of the strength and resource values, ties by id.
    /// </summary>
    public static List<ThingType> AssembleThingTypesForRank(List<ThingType> thingTypes)
    {
        var rank = new List<ThingType>();
        foreach (var t in thingTypes)
        {
            if (t != null && !ExcludedFromRank(t))
            {
                rank.Add(t);
            }
        }

        foreach (var id in (int[])[0, 3])
        {
            if (id < thingTypes.Count && thingTypes[id] != null && !rank.Contains(thingTypes[id]))
            {
                rank.Insert(0, thingTypes[id]);
            }
        }

        return [.. rank.OrderBy(RankValue).ThenBy(t => t.id)];
    }

    public static int RankValue(ThingType t) => Math.Max(t.aiValue, t.richnessValue);

    private static bool ExcludedFromRank(ThingType t) =>
        t.isSpell >= 1 || t.isBuilding >= 1 || t.isWorker >= 1 || t.isDummy >= 1 || t.canAttack <= 0 || t.IsEmptySlot;
}
