using Glades.Core;

namespace Glades.Content;

/// <summary>The orderings over the race table: the races computer players draw from, and the command-card order of a recruit list.</summary>
public static class RaceOrdering
{
    /// <summary>Each race with <c>recommendedForAI</c> set, once, in table order.</summary>
    public static List<Race> RacesRecommendedForAI(IReadOnlyList<Race> races) => [.. races.Where(r => r.recommendedForAI > 0)];

    /// <summary>Replaces the database's list of races for computer players; repeating it never duplicates a race.</summary>
    public static void CollectRacesRecommendedForAI(ManageContent content)
    {
        content.racesRecommendedForAI.Clear();
        content.racesRecommendedForAI.AddRange(RacesRecommendedForAI(content.races));
    }

    /// <summary>
    /// Sorts a recruit list in place by ascending <c>uiOrder</c> (single precision, a NaN before every
    /// number), kinds with equal order by id, so the order never depends on the sort algorithm.
    /// </summary>
    public static void SortReqruitList(Race race)
    {
        if (race.reqruitList.Count > 0)
        {
            race.reqruitList.Sort(CompareForRecruitList);
        }
    }

    public static int CompareForRecruitList(ThingType a, ThingType b)
    {
        var byOrder = a.uiOrder.CompareTo(b.uiOrder);
        return byOrder != 0 ? byOrder : a.id.CompareTo(b.id);
    }
}
