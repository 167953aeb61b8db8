/*
 * Sets up a match from a fixed seed, runs no frames, and checks that only circles with created
 * content hold props. It then compares the radius of each placed prop with the sprite size in the
 * look table and with the room left inside its circle.
 */
using Glades.Bench;
using Glades.Core;
using Glades.Tests.Content.Looks;
using Xunit;

namespace Glades.Tests.World.Content;

/// <summary>A headless match places the props of every discovered circle, sized by the committed size table.</summary>
public class HeadlessPropsTests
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
                // The longer side is scaled by 1000 / 256 in whole numbers: a 64 by 30 sprite
                // gives 64000 / 256 = 250.
                var radius = Math.Max(w, h) * 1000 / 256;
                Assert.Equal(radius, kind.radiuses[prop.spriteIndex]);
                // Subtracting the radius keeps the whole prop, not just its centre, 1000 inside
                // the circle's edge.
                Assert.InRange(V2Int.Distance(circle.currentPos, prop.currentPos), 0, (g.circleSizeInNodes / 2) - 1000 - radius);
            }
        }
    }
}
