/*
 * Checks the respawn countdown and the two circle timers as plain rules, without a world. The
 * tests pass in lists, timers by reference and callbacks, then look at what the rules changed and
 * which callbacks they asked. State carries over from call to call, so the order of the calls is
 * part of each test.
 */
using Glades.World;
using Xunit;

namespace Glades.Tests.World.Content;

public class CircleRespawnAndTimersTests
{
    [Fact]
    public void RespawnRequestsOneAtATimeAndStandsAtTheMaximum()
    {
        var max = new List<int> { 0, 3, 2 };
        var cooldowns = new List<int> { 5000, 5000, 3000 };
        // A delay of -1 marks a kind that does not respawn, although its maximum of 2 is not
        // reached.
        var delays = new[] { 5000, 5000, -1 };
        var counts = new[] { 0, 1, 0 };
        var requests = new List<int>();

        void Check() => CircleRespawnRules.ShortTimerEvent(max, cooldowns, 2000, k => delays[k], k => counts[k], k =>
        {
            requests.Add(k);
            counts[k]++;
        });

        // Each check takes 2000 off kind 1, from 5000 to 3000 to 1000. The third goes below zero,
        // asks for one thing and restarts at the full delay of 5000.
        Check();
        Check();
        Assert.Empty(requests);
        Assert.Equal(1000, cooldowns[1]);

        Check();
        Assert.Equal([1], requests);
        Assert.Equal(5000, cooldowns[1]);

        // At its maximum the countdown stands still.
        counts[1] = 3;
        Check();
        Assert.Equal(5000, cooldowns[1]);
        Assert.Single(requests);

        // Kinds without a respawn delay and kinds never created stay untouched.
        Assert.Equal(3000, cooldowns[2]);
        Assert.Equal(5000, cooldowns[0]);
    }

    /// <summary>Among hundreds of kinds only those with a number above 0 are looked at, in order, up to the shorter list's end.</summary>
    [Fact]
    public void RespawnLooksAtTheKeptUpKindsOnly()
    {
        var max = Enumerable.Repeat(0, 400).ToList();
        (max[0], max[1], max[2], max[199], max[398], max[399]) = (1, -5, int.MinValue, 2, 4, 7);
        var cooldowns = Enumerable.Repeat(5000, 399).ToList();
        var asked = new List<int>();

        CircleRespawnRules.ShortTimerEvent(max, cooldowns, 2000, k =>
        {
            asked.Add(k);
            return 5000;
        }, _ => 0, _ => { });

        // Index 399 lies beyond the cool-down list.
        Assert.Equal([0, 199, 398], asked);
        Assert.Equal([3000, 3000, 3000], new[] { cooldowns[0], cooldowns[199], cooldowns[398] });
        Assert.Equal(399 - 3, cooldowns.Count(c => c == 5000));
    }

    [Fact]
    public void ShortTimerDropsTheOvershoot()
    {
        var timer = 1000;
        var fired = 0;
        for (var step = 0; step < 200; step++)
        {
            if (CircleTimerRules.ShortTimerDue(ref timer, 2000, 17))
            {
                fired++;
                // After 59 steps of 17 ms the timer is 3 ms past its end, but it restarts at 2000
                // and not at 1997.
                Assert.Equal(2000, timer);
            }
        }

        // 1000 ms to the first check (59 steps), then one per 118 steps.
        Assert.Equal(2, fired);
    }

    [Fact]
    public void HideCheckRestartsWhileVisibleThingsAreNearAndHidesAtTheFirstCheckWithout()
    {
        var timer = 10000;
        var asked = 0;
        var visible = true;
        bool Near()
        {
            asked++;
            return visible;
        }

        // One millisecond is left, so the check is not due and the question about nearby things is
        // not asked yet.
        Assert.False(CircleTimerRules.HideDue(ref timer, 10000, 9999, Near));
        Assert.Equal(0, asked);
        Assert.False(CircleTimerRules.HideDue(ref timer, 10000, 1, Near));
        Assert.Equal((10000, 1), (timer, asked));

        visible = false;
        Assert.True(CircleTimerRules.HideDue(ref timer, 10000, 10000, Near));
        Assert.Equal(CircleTimerRules.Off, timer);
        // A timer that is off does not count down, so even a full period neither hides the circle
        // again nor changes the value.
        Assert.False(CircleTimerRules.HideDue(ref timer, 10000, 10000, Near));
        Assert.Equal(CircleTimerRules.Off, timer);
    }
}
