namespace Glades.World;

/// <summary>The two timers of a circle's step: the respawn check and the hide check.</summary>
public static class CircleTimerRules
{
    /// <summary>A hide timer that is off.</summary>
    public const int Off = -999;

    /// <summary>Counts the respawn timer down; true when the check is due, the timer then restarts (overshoot dropped).</summary>
    public static bool ShortTimerDue(ref int shortTimer, int shortTimerDuration, int dTime)
    {
        shortTimer = unchecked(shortTimer - dTime);
        if (shortTimer > 0)
        {
            return false;
        }

        shortTimer = shortTimerDuration;
        return true;
    }

    /// <summary>
    /// Counts the hide timer down; at expiry it restarts when a visible player's thing is here or next door
    /// (<paramref name="visibleThingsNearby"/> is asked only then), else it switches off and the result is true:
    /// the circle hides.
    /// </summary>
    public static bool HideDue(ref int reUnDiscoverTimer, int period, int dTime, Func<bool> visibleThingsNearby)
    {
        if (reUnDiscoverTimer == Off)
        {
            return false;
        }

        reUnDiscoverTimer = unchecked(reUnDiscoverTimer - dTime);
        if (reUnDiscoverTimer > 0)
        {
            return false;
        }

        if (visibleThingsNearby())
        {
            reUnDiscoverTimer = period;
            return false;
        }

        reUnDiscoverTimer = Off;
        return true;
    }
}
