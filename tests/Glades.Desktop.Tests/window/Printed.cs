namespace Glades.Desktop.Tests.Window;

/// <summary>
/// Waits on what a running program prints rather than for a fixed time, so a slow machine (a low
/// frame rate) only makes a window test slower, not wrong.
/// </summary>
internal static class Printed
{
    public static readonly TimeSpan DefaultLimit = TimeSpan.FromSeconds(60);

    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// Polls <paramref name="output"/> until <paramref name="holds"/> is true of it and returns that
    /// output. While it is false, <paramref name="nudge"/> (when given) is repeated every
    /// <paramref name="nudgeEvery"/>, for an input event the program may have missed between two
    /// frames. Throws with the output after <paramref name="limit"/>.
    /// </summary>
    public static async Task<string> UntilAsync(
        Func<string> output,
        Func<string, bool> holds,
        string what,
        Func<Task>? nudge = null,
        TimeSpan? nudgeEvery = null,
        TimeSpan? limit = null)
    {
        var start = DateTime.UtcNow;
        var nudged = start;
        var every = nudgeEvery ?? TimeSpan.FromSeconds(5);
        while (true)
        {
            var text = output();
            if (holds(text))
            {
                return text;
            }

            var now = DateTime.UtcNow;
            if (now - start > (limit ?? DefaultLimit))
            {
                throw new TimeoutException($"waited {(now - start).TotalSeconds:F0} s for {what}\n{text}");
            }

            if (nudge != null && now - nudged > every)
            {
                await nudge();
                nudged = DateTime.UtcNow;
            }

            await Task.Delay(Poll);
        }
    }
}
