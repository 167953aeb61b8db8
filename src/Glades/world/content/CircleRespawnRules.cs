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
        for (var i = 0; i < n; i++)
        {
            if (maxThingsToSpawn[i] <= 0)
            {
                continue;
            }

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
}
