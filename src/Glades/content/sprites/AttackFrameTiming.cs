namespace Glades.Content.Sprites;

/// <summary>
/// Times a kind's attack frames from its cool-down: each of the n frames lasts coolDown / n, the
/// blow frame half as long again; the frames before the blow delay a new thing's first attack.
/// </summary>
public static class AttackFrameTiming
{
    /// <summary>
    /// Rewrites entries 0 to n − 1 of <paramref name="durations"/> (growing the list when it is
    /// shorter, so no entry is read or written out of range) and returns the time to add to the
    /// kind's first attack cool-down. A cool-down shorter than n gives frames of 0 ms; the frame
    /// stepper counts those as 1 ms, so no frame loop can stall.
    /// </summary>
    public static int Apply(List<int> durations, int coolDown, int frameCount, int actualAttackFrame)
    {
        if (frameCount < 1)
        {
            return 0;
        }

        // frameCount is at least 1 here, so the division is safe.
        var each = coolDown / frameCount;
        while (durations.Count < frameCount)
        {
            durations.Add(each);
        }

        for (var i = 0; i < frameCount; i++)
        {
            durations[i] = i == actualAttackFrame ? each * 15 / 10 : each;
        }

        var delay = 0;
        for (var i = 0; i < actualAttackFrame && i < durations.Count; i++)
        {
            delay += durations[i];
        }

        return actualAttackFrame >= 1 ? delay : 0;
    }
}
