/*
 * Checks three sets of rules for moving between circles: which terrain and circles a kind may
 * enter, how a new path is merged with the one being walked, and which rectangle an open gate
 * covers. The terrain tests build bare kinds and terrains and set only the fields the rule needs.
 * The merge tests share the static gate waypoints, because ThingPathMerge recognises a waypoint by
 * its object and not by its coordinates.
 */
using Glades.Content;
using Glades.Core;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Things.Life;

public class ThingTerrainAndPathTests
{
    [Theory]
    [InlineData(1, 0, 1, 0, 0, true)]
    [InlineData(1, 0, 0, 1, 0, false)] // a swimmer of the computer stays out of ground circles
    [InlineData(1, 0, 0, 1, 1, true)] // a human player's thing goes everywhere
    [InlineData(0, 1, 2, 0, 0, false)] // a computer's walker with water walking 0 stays out of water
    [InlineData(0, 1, 2, 0, 1, true)]
    [InlineData(0, 1, 0, 1, 0, true)]
    [InlineData(0, 0, 2, 2, 1, false)] // neither ground nor water
    [InlineData(2, 0, 2, 2, 1, false)] // the flags must be exactly 1
    public void CanMoveToCircle(int isGround, int isWater, int groundWalking, int waterWalking, int human, bool expected)
    {
        var terrain = new TerrainType(0) { isGround = isGround, isWater = isWater };
        var kind = new ThingType(1, ThingTypeDefaults.WithoutLooks) { groundWalkingType = groundWalking, waterWalkingType = waterWalking };

        Assert.Equal(expected, ThingTerrainRules.CanMoveToCircle(terrain, kind, human));
    }

    /// <summary>
    /// One of own circle, existing content or the right to discover is enough to enter, but
    /// mobility is required first: the last row has all three and still fails.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0, 0, false)] // undiscovered foreign circle of a player that does not discover
    [InlineData(1, true, 0, 0, true)]
    [InlineData(1, false, 1, 0, true)]
    [InlineData(1, false, 0, 1, true)]
    [InlineData(0, true, 1, 1, false)] // buildings never move
    public void CanMoveInto(int mobile, bool own, int content, int canDiscover, bool expected)
    {
        var terrain = new TerrainType(0);
        var kind = new ThingType(1, ThingTypeDefaults.WithoutLooks) { isMobile = mobile, groundWalkingType = 2 };

        Assert.Equal(expected, ThingTerrainRules.CanMoveInto(kind, terrain, 0, own, content, canDiscover));
    }

    /// <summary>
    /// These must stay shared instances; building equal points inside a test would stop the merge
    /// from matching them.
    /// </summary>
    private static readonly V2Int GateA = new(4950, 0);
    private static readonly V2Int GateAOut = new(5250, 0);
    private static readonly V2Int GateB = new(11000 - 4950, 0);

    [Fact]
    public void NewPathEndsWithTheTargetTwice()
    {
        var target = new V2Int(7000, 100);
        var path = new List<V2Int> { GateA, GateAOut, GateB, target };

        var list = ThingPathMerge.Merge(null, path, target);

        Assert.Equal([GateA, GateAOut, GateB, target, target], list);
        // The extra target goes into the returned list only; the caller's path keeps its four
        // points.
        Assert.Equal(4, path.Count);
    }

    [Fact]
    public void RePathUnderWayDoesNotWalkBackToAPassedGate()
    {
        var target = new V2Int(7000, 100);

        // Already heading for the outer gate point: the inner one is dropped.
        var under = ThingPathMerge.Merge([GateAOut, GateB], [GateA, GateAOut, GateB, target], target);
        Assert.Equal([GateAOut, GateB, target, target], under);

        // Already heading for the far gate: both points before it are dropped.
        var further = ThingPathMerge.Merge([GateB, target], [GateA, GateAOut, GateB, target], target);
        Assert.Equal([GateB, target, target], further);
    }

    /// <summary>
    /// The old list starts with a copy of GateAOut, so no match is found and nothing is dropped:
    /// four path points plus the repeated target make 5.
    /// </summary>
    [Fact]
    public void WaypointsCompareAsNodesNotAsCoordinates()
    {
        var target = new V2Int(7000, 100);
        var sameCoordinates = new V2Int(GateAOut.x, GateAOut.y);

        var list = ThingPathMerge.Merge([sameCoordinates, GateB], [GateA, GateAOut, GateB, target], target);

        Assert.Equal(5, list.Count);
    }

    /// <summary>
    /// GateAOut is in the new path, but an old list of one waypoint does not trigger the trimming,
    /// so three points plus the target make 4.
    /// </summary>
    [Fact]
    public void SingleWaypointReferenceKeepsThePath()
    {
        var target = new V2Int(1000, 100);

        var list = ThingPathMerge.Merge([GateAOut], [GateA, GateAOut, target], target);

        Assert.Equal(4, list.Count);
    }

    /// <summary>
    /// The corner is the gate point minus 1000 on both axes, whatever the width: with width 3000 in
    /// direction 0, y still starts at -1000 and the rectangle reaches to 2000.
    /// </summary>
    [Theory]
    [InlineData(0, 4950, 0, 3950, -1000, 2000, 2000)]
    [InlineData(1, 0, 4950, -1000, 3950, 2000, 2000)]
    [InlineData(0, 4950, 0, 3950, -1000, 2000, 3000)]
    [InlineData(3, 0, -4950, -1000, -5950, 3000, 2000)]
    public void GateOpenRectByDirection(int direction, int wx, int wy, float x, float y, float w, float h)
    {
        // The width runs along y for directions 0 and 2 and along x for the others; the remaining
        // side is 2000 in these rows.
        var width = direction is 0 or 2 ? (int)h : (int)w;

        var rect = GateOpenRect.ForDirection(direction, wx, wy, width);

        Assert.Equal(new GateOpenRect(x, y, w, h), rect);
    }

    /// <summary>
    /// Lower edges are inclusive and upper ones exclusive, so x runs from 3950 up to but not
    /// including 5950, and y from -1000 up to 1000.
    /// </summary>
    [Fact]
    public void GateRectIncludesItsLowerEdges()
    {
        var rect = GateOpenRect.ForDirection(0, 4950, 0, 2000);

        Assert.True(rect.Contains(3950f, -1000f));
        Assert.True(rect.Contains(4950f, 0f));
        Assert.False(rect.Contains(5950f, 0f));
        Assert.False(rect.Contains(4950f, 1000f));
        Assert.False(rect.Contains(3949f, 0f));
    }
}
