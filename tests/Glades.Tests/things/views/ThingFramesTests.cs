/*
 * Drives the frame animation of a body directly, without a match, by feeding it time steps and
 * reading back the frame number or the sprite. The tests share one kind with six attack frames,
 * four walking frames and the blow at frame 3. An attack is started with Set, whereas walking
 * follows from the moving flag passed to Advance.
 */
using Glades.Content;
using Glades.Platform.Graphics;
using Glades.Things.Views;
using Xunit;

namespace Glades.Tests.Things.Views;

/// <summary>The body's frame animation: the attack cycle around the blow frame, and walking frames.</summary>
public class ThingFramesTests
{
    /// <summary>
    /// Attack frames last 100 ms and walking frames 50 ms, so with steps of 50 ms an attack frame
    /// takes two advances and a walking frame one.
    /// </summary>
    private static ThingType Kind()
    {
        var kind = new ThingType(0, ThingTypeDefaults.WithoutLooks) { isMobile = 1, actualAttackFrame = 3 };
        kind.spritesAttacking = Enumerable.Range(0, 6).Select(i => (Sprite?)new Sprite("a" + i, 1, 1)).ToList();
        kind.attackAnimationFrameDurations = Enumerable.Repeat(100, 6).ToList();
        kind.spritesMoving = Enumerable.Range(0, 4).Select(i => new Sprite("m" + i, 1, 1)).ToList();
        kind.movingAnimationFramDurations = Enumerable.Repeat(50, 4).ToList();
        return kind;
    }

    [Fact]
    public void AnAttackPlaysUpToTheFrameBeforeTheBlowAndHoldsThere()
    {
        var kind = Kind();
        var frames = new ThingFrames();
        frames.Set(ThingFrames.Attacking, 0, kind);
        var seen = new List<int>();
        // Forty steps make 2000 ms, more than three full cycles of 600 ms, so ending on frame 2
        // means the animation holds there and doesn't loop.
        for (var i = 0; i < 40; i++)
        {
            frames.Advance(kind, 50, false);
            seen.Add(frames.manualAnimationFrame);
        }

        Assert.Equal([0, 1, 2], seen.Distinct());
        Assert.Equal(2, seen[^1]);
    }

    [Fact]
    public void AfterTheBlowTheCyclePlaysToTheEndWrapsAndHoldsAgain()
    {
        var kind = Kind();
        var frames = new ThingFrames();
        frames.Set(ThingFrames.Attacking, kind.actualAttackFrame, kind);
        var seen = new List<int> { frames.manualAnimationFrame };
        for (var i = 0; i < 40; i++)
        {
            frames.Advance(kind, 50, false);
            // Only changes are recorded, so the list keeps the order across the wrap from 5 to 0.
            // If the hold before the blow failed, a second 3 would follow the 2.
            if (seen[^1] != frames.manualAnimationFrame)
            {
                seen.Add(frames.manualAnimationFrame);
            }
        }

        Assert.Equal([3, 4, 5, 0, 1, 2], seen);
        Assert.Equal("a2", frames.Sprite(kind, false)?.Name);
    }

    [Fact]
    public void AMovingMobileWalksThroughItsFramesAndRestsOnItsStillSpriteWhenItStops()
    {
        var kind = Kind();
        kind.sprite = new Sprite("still", 1, 1);
        var frames = new ThingFrames();
        var names = new List<string?>();
        // The first step already uses up the 50 ms of m0, so the names begin with m1 and wrap from
        // m3 to m0.
        for (var i = 0; i < 5; i++)
        {
            frames.Advance(kind, 50, true);
            names.Add(frames.Sprite(kind, false)?.Name);
        }

        frames.Advance(kind, 50, false);
        Assert.Equal(["m1", "m2", "m3", "m0", "m1"], names);
        Assert.Equal("still", frames.Sprite(kind, false)?.Name);
    }

    [Fact]
    public void AStillRequestAtEveryFrameLetsAWalkerWalkOnAndEndsAnAttack()
    {
        var kind = Kind();
        var frames = new ThingFrames();
        var walked = new List<int>();
        for (var i = 0; i < 12; i++)
        {
            // EndAttack must leave a walking animation alone. If it reset the frame at each call,
            // steps of 16 ms would never add up to the 50 ms a frame lasts.
            frames.EndAttack(kind);
            frames.Advance(kind, 16, true);
            walked.Add(frames.manualAnimationFrame);
        }

        // The 192 ms walked may reach a fourth frame, so only the first three are compared.
        Assert.Equal([0, 1, 2], walked.Distinct().Take(3));
        frames.Set(ThingFrames.Attacking, 1, kind);
        frames.EndAttack(kind);
        Assert.Equal(ThingFrames.Static, frames.manualAnimation);
        Assert.Equal(0, frames.manualAnimationFrame);
    }
}
