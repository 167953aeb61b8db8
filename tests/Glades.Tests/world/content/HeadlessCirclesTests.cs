using Glades.Core;
using Glades.Scripted;
using Glades.Tests.Content;
using Xunit;

namespace Glades.Tests.World.Content;

/// <summary>The circles of a headless match: props sized by the committed size table, and their step in the world refresh.</summary>
public class HeadlessCirclesTests
{
    [Fact]
    public void DiscoveredCirclesOfAHeadlessMatchHoldPropsSizedByTheSizeTable()
    {
        var g = MatchRunner.SetUp(12345).General;
        var discovered = g.circles.Where(c => c.contentIsCreated == 1).ToList();
        Assert.NotEmpty(discovered);
        Assert.Contains(discovered, c => c.props.Count > 0);
        Assert.All(g.circles.Where(c => c.contentIsCreated == 0), c => Assert.Equal((0, 0), (c.propsAreCreated, c.props.Count)));

        foreach (var circle in discovered)
        {
            Assert.Equal(1, circle.propsAreCreated);
            foreach (var prop in circle.props)
            {
                var kind = prop.propType!;
                var sprite = kind.sprites[prop.spriteIndex];
                Assert.True(LookFixtures.Table.TryGetSize(sprite.Name["img/".Length..], out var w, out var h));
                var radius = Math.Max(w, h) * 1000 / 256;
                Assert.Equal(radius, kind.radiuses[prop.spriteIndex]);
                Assert.InRange(V2Int.Distance(circle.currentPos, prop.currentPos), 0, (g.circleSizeInNodes / 2) - 1000 - radius);
            }
        }
    }

    [Fact]
    public void TheWorldRefreshOfAHeadlessMatchStepsEveryCircle()
    {
        var runner = MatchRunner.SetUp(12345);
        var g = runner.General;
        var shown = g.circles.Where(c => c.isVisible == 1).ToList();
        Assert.NotEmpty(shown);

        // 100 steps of 17 ms: the respawn check came at the 59th step (1003 ms, the overshoot dropped)
        // and its timer has run 41 steps since; the hide timers of the shown circles ran down by 1700 ms.
        runner.RunFrames(100);

        Assert.All(g.circles, c => Assert.Equal(2000 - (41 * 17), c.shortTimer));
        Assert.All(shown, c => Assert.Equal(g.timeBeforeCircleUnDiscoversItself - 1700, c.reUnDiscoverTimer));
    }
}
