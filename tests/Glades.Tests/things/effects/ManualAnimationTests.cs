/*
 * Plays short frame lists through ManualAnimation and checks which sprite is shown after a given
 * time. Init takes the frames, their end times and the start and repeat modes; Advance then adds
 * elapsed milliseconds unless the match is paused. End times count from the start of the
 * animation, not from the previous frame, and the last one is the length of a round.
 */
using Glades.Platform.Graphics;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Things.Effects;

/// <summary>Frame animation: where frames end, wrapping, playing once, and the bounds that keep it idle.</summary>
public class ManualAnimationTests
{
    private static readonly Sprite[] Frames = [new("f0", 1, 1), new("f1", 1, 1), new("f2", 1, 1)];

    private static ManualAnimation Started(int[] endTimes, int playOnce, Sprite[]? frames = null)
    {
        var anim = new ManualAnimation();
        // The 0 after the end times turns the random start off, so the animation begins on frame 0
        // and the expected sprites follow from the time alone.
        anim.Init(null, frames ?? Frames, endTimes, 0, playOnce, new CosmeticRandom(7));
        return anim;
    }

    /// <summary>
    /// A frame still holds at its own end time and gives way just after it: 100 shows f0, 110 shows
    /// f1. Past 300 a looping animation goes on with the remainder, so 410 counts as 110 and shows
    /// f1, while one played once shows nothing.
    /// </summary>
    public static TheoryData<int, int, string?> LoopingCases => new()
    {
        // total elapsed ms in 10 ms frames, play once, the sprite shown (end times 100, 200, 300)
        { 10, 0, "f0" },
        { 100, 0, "f0" },
        { 110, 0, "f1" },
        { 300, 0, "f2" },
        { 310, 0, "f0" },
        { 410, 0, "f1" },
        { 300, 1, "f2" },
        { 310, 1, null },
        { 900, 1, null },
    };

    [Theory]
    [MemberData(nameof(LoopingCases))]
    public void FramesEndAtTheirEndTimesAndTheLastWrapsOrEmptiesTheDrawer(int elapsed, int playOnce, string? expected)
    {
        var anim = Started([100, 200, 300], playOnce);
        for (var t = 0; t < elapsed; t += 10)
        {
            anim.Advance(10, false);
        }

        Assert.Equal(expected, anim.ShownSprite?.Name);
        Assert.Equal(playOnce == 1 && expected == null, anim.Finished);
    }

    [Fact]
    public void ALongFrameSkipsFramesAndWrapsKeepingTheRemainder()
    {
        var anim = Started([100, 200, 300], 0);
        // 450 less the round of 300 leaves 150, which lies past 100 but not past 200, hence f1.
        anim.Advance(450, false);
        Assert.Equal("f1", anim.ShownSprite?.Name);
        Assert.Equal(150, anim.manualAnimationTime);
    }

    public static TheoryData<int[], int> IdleCases => new()
    {
        // a single end time, or no frames: never advances
        { new[] { 100 }, 3 },
        { new[] { 100, 200, 300 }, 0 },
    };

    [Theory]
    [MemberData(nameof(IdleCases))]
    public void WithOneEndTimeOrNoFramesItNeverAdvances(int[] endTimes, int frameCount)
    {
        var anim = Started(endTimes, 0, Frames[..frameCount]);
        anim.Advance(1000, false);
        // Init alone puts up no sprite in these cases, and the time stays at 0 instead of piling
        // up.
        Assert.Null(anim.ShownSprite);
        Assert.Equal(0, anim.manualAnimationTime);
    }

    [Fact]
    public void APausedMatchHoldsTheAnimation()
    {
        var anim = Started([100, 200, 300], 0);
        anim.Advance(150, false);
        anim.Advance(1000, true);
        Assert.Equal("f1", anim.ShownSprite?.Name);
        Assert.Equal(150, anim.manualAnimationTime);
    }

    /// <summary>
    /// The bound is the frame count less 2, but at least 1: five frames start at 0, 1 or 2, while
    /// one to three frames start at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(5, 3)]
    public void ARandomStartLiesBelowTheFrameCountMinusTwo(int frameCount, int startBound)
    {
        var frames = Enumerable.Range(0, frameCount).Select(i => new Sprite("f" + i, 1, 1)).ToArray();
        var starts = new HashSet<int>();
        // Shared by the 200 animations so that their starts differ; a new generator with the same
        // seed for each would repeat one start.
        var random = new CosmeticRandom(99);
        for (var i = 0; i < 200; i++)
        {
            var anim = new ManualAnimation();
            anim.Init(null, frames, ManualAnimation.EvenEndTimes(frameCount, 50), 1, 0, random);
            starts.Add(anim.manualAnimationFrame);
        }

        // Compares the whole set, so a start beyond the bound fails and so does a start that was
        // not reached.
        Assert.Equal(Enumerable.Range(0, startBound), starts.Order());
    }
}
