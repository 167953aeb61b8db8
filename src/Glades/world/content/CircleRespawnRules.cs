using System.Runtime.InteropServices;

namespace Glades.World;

/// <summary>
/// The respawn check of a circle: every kind below the number first created counts its delay down by the check
/// period and asks for one new thing each time the countdown falls below 1; at its maximum the countdown stands.
/// </summary>
public static class CircleRespawnRules
{
    public static void ShortTimerEvent(
        List<int> maxThingsToSpawn,
        List<int> thingsToSpawnCooldowns,
        int shortTimerDuration,
        Func<int, int> reSpawnDelayOf,
        Func<int, int> countOfKind,
        Action<int> requestOne)
    {
        var n = Math.Min(maxThingsToSpawn.Count, thingsToSpawnCooldowns.Count);
        for (var i = NextToKeepUp(maxThingsToSpawn, 0, n); i >= 0; i = NextToKeepUp(maxThingsToSpawn, i + 1, n))
        {
            var delay = reSpawnDelayOf(i);
            if (delay < 0 || countOfKind(i) >= maxThingsToSpawn[i])
            {
                continue;
            }

            thingsToSpawnCooldowns[i] = unchecked(thingsToSpawnCooldowns[i] - shortTimerDuration);
            if (thingsToSpawnCooldowns[i] < 1)
            {
                thingsToSpawnCooldowns[i] = delay;
                requestOne(i);
            }
        }
    }

    /// <summary>
    /// The first kind from <paramref name="from"/> (below <paramref name="end"/>) with a number above 0 to keep up; -1 when
    /// there is none. A circle keeps up a few of the hundreds of kinds, so the others are passed over in one search.
    /// </summary>
    private static int NextToKeepUp(List<int> maxThingsToSpawn, int from, int end)
    {
        var k = CollectionsMarshal.AsSpan(maxThingsToSpawn)[from..end].IndexOfAnyExceptInRange(int.MinValue, 0);
        return k < 0 ? -1 : from + k;
    }
}
