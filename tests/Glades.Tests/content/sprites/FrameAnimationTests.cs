/*
 * Pins the arithmetic of two frame clocks. FrameStepper counts down the time left in the current
 * frame and takes a duration for each frame, while FrameEndTimeline counts up and compares with
 * cumulative end times. Both must end and stay within range on broken lists.
 */
using Glades.Content.Sprites;
using Xunit;

namespace Glades.Tests.Content.Sprites;

public class FrameAnimationTests
{
    [Fact]
    public void WalkingFramesAdvanceAndWrap()
    {
        var d = Enumerable.Repeat(90, 20).ToList();
        // Frame 3 has 10 left and 20 pass, so it is overrun by 10; the next frame wraps to 0 and
        // keeps 90 - 10 = 80.
        var (f, t) = FrameStepper.Advance(3, 10, 20, d, 4);
        Assert.Equal((0, 80), (f, t));
    }

    [Fact]
    public void ZeroDurationsCannotHangTheLoop()
    {
        var zeros = Enumerable.Repeat(0, 20).ToList();
        var (f, t) = FrameStepper.Advance(0, 0, 1_000_000, zeros, 8);
        Assert.InRange(f, 0, 7);
        Assert.True(t > 0);
    }

    /// <summary>
    /// An index past the end takes the last duration, an empty list the fallback, and a negative
    /// duration becomes 1, so that each step uses up some time.
    /// </summary>
    [Fact]
    public void DurationsAreReadWithinTheList()
    {
        Assert.Equal(40, FrameStepper.DurationOf([10, 40], 7));
        Assert.Equal(FrameStepper.FallbackDuration, FrameStepper.DurationOf([], 0));
        Assert.Equal(1, FrameStepper.DurationOf([-5], 0));
        var (f, _) = FrameStepper.Advance(9, 0, 5, [10, 40], 3);
        Assert.InRange(f, 0, 2);
    }

    /// <summary>
    /// Holding stops the cycle on the frame before the blow until other code sets the blow frame.
    /// </summary>
    [Fact]
    public void AnAttackWithBlowFrameThreeHoldsOnFrameTwo()
    {
        var d = Enumerable.Repeat(100, 19).ToList();
        var seen = new List<int>();
        var (f, t) = (0, 100);
        for (var i = 0; i < 10; i++)
        {
            (f, t) = FrameStepper.Advance(f, t, 100, d, 6, holdBeforeFrame: 3);
            seen.Add(f);
        }

        Assert.Equal([1, 2, 2, 2, 2, 2, 2, 2, 2, 2], seen);

        // The blow sets frame 3; the cycle plays to the end, wraps and holds again on 2.
        (f, t) = (3, 100);
        seen.Clear();
        for (var i = 0; i < 6; i++)
        {
            (f, t) = FrameStepper.Advance(f, t, 100, d, 6, holdBeforeFrame: 3);
            seen.Add(f);
        }

        Assert.Equal([4, 5, 0, 1, 2, 2], seen);
    }

    /// <summary>
    /// 0 + 120 lies between the ends 100 and 150, hence frame 2. Another 40 gives 160, which passes
    /// 150 and wraps to time 10 in frame 0. Played once, 140 + 40 = 180 ends in the Empty state.
    /// </summary>
    [Fact]
    public void EndTimesLoopAndPlayOnceEnds()
    {
        var ends = new List<int> { 50, 100, 150 };
        var s = FrameEndTimeline.Advance(new(0, 0, false), 120, ends, 3, playOnce: false);
        Assert.Equal(new FrameEndTimeline.State(2, 120, false), s);
        s = FrameEndTimeline.Advance(s, 40, ends, 3, playOnce: false);
        Assert.Equal(new FrameEndTimeline.State(0, 10, false), s);
        var once = FrameEndTimeline.Advance(new(2, 140, false), 40, ends, 3, playOnce: true);
        Assert.True(once.Empty);
    }

    /// <summary>
    /// The cases are all zeros, fewer end times than frames, and falling end times. The frame is
    /// bounded by the list length, not by the frame count passed in.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, 3)]
    [InlineData(new[] { 50, 100 }, 5)]
    [InlineData(new[] { 100, 50, 0 }, 3)]
    public void BrokenEndTimesNeverHangOrReadPastTheList(int[] ends, int frames)
    {
        var s = new FrameEndTimeline.State(0, 0, false);
        for (var i = 0; i < 50; i++)
        {
            s = FrameEndTimeline.Advance(s, 1000, ends, frames, playOnce: false);
            Assert.InRange(s.Frame, 0, ends.Length - 1);
        }
    }

    [Fact]
    public void ASingleEndTimeNeverAdvances()
    {
        var s = FrameEndTimeline.Advance(new(0, 0, false), 500, [10], 3, playOnce: false);
        Assert.Equal(new FrameEndTimeline.State(0, 0, false), s);
    }
}
