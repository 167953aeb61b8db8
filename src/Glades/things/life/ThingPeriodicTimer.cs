namespace Glades.Things;

/// <summary>
/// The periodic timers of a thing (one second, slow, quick): counted down by the step length, they fire when they
/// reach 0 or below and restart at their period, so the random first value sets each thing's phase.
/// </summary>
public static class ThingPeriodicTimer
{
    public const int OneSecPeriod = 1000;

    public const int SlowPeriod = 2500;

    public const int QuickPeriod = 250;

    /// <summary>A timer that is off.</summary>
    public const int Off = -999;

    public static bool Tick(ref int timer, int dTime, int period)
    {
        timer = unchecked(timer - dTime);
        if (timer > 0)
        {
            return false;
        }

        timer = period;
        return true;
    }
}
