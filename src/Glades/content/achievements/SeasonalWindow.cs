using Glades.Platform;

namespace Glades.Content;

/// <summary>
/// The seasonal recruit window of a kind: from midnight of its start day to midnight of its end day, both
/// moments included, in the year of the moment tested. A window whose end lies before its start within the
/// year admits no moment.
/// </summary>
public static class SeasonalWindow
{
    /// <summary>True when all four of the kind's seasonal fields are above 0.</summary>
    public static bool IsSeasonal(ThingType t) =>
        t.seasonalReqruitEndDay > 0 && t.seasonalReqruitEndMonth > 0 && t.seasonalReqruitStartDay > 0 && t.seasonalReqruitStartMonth > 0;

    /// <summary>
    /// Whether a kind may enter recruit lists at <paramref name="now"/>: always for a kind that is not
    /// seasonal. A day past the end of its month (29 February in a common year) counts as the month's last
    /// day; a month outside 1 to 12 closes the window, with a logged warning.
    /// </summary>
    public static bool Admits(ThingType t, DateTime now)
    {
        if (!IsSeasonal(t))
        {
            return true;
        }

        if (!TryMidnight(now.Year, t.seasonalReqruitStartMonth, t.seasonalReqruitStartDay, out var start)
            || !TryMidnight(now.Year, t.seasonalReqruitEndMonth, t.seasonalReqruitEndDay, out var end))
        {
            Log.Warning($"Content: kind {t.id} \"{t.name}\" has a seasonal window with a month outside 1 to 12; not recruitable");
            return false;
        }

        return now >= start && now <= end;
    }

    private static bool TryMidnight(int year, int month, int day, out DateTime midnight)
    {
        midnight = default;
        if (month < 1 || month > 12)
        {
            return false;
        }

        midnight = new DateTime(year, month, Math.Min(day, DateTime.DaysInMonth(year, month)), 0, 0, 0, DateTimeKind.Unspecified);
        return true;
    }
}
