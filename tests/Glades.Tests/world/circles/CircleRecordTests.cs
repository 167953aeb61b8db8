/*
 * Checks two ways of capturing state: CircleData, a copy of one circle found by its id, and
 * StateDigest, a value computed over a whole world. The record test changes the live circle after
 * Refresh to see that the copy stands still. The digest test starts from equal worlds and changes
 * one thing in each.
 */
using Glades.Core;
using Glades.Tests.World.Fixtures;
using Glades.World;
using Xunit;

namespace Glades.Tests.World.Circles;

public class CircleRecordTests
{
    [Fact]
    public void TheSavedRecordCopiesTheCircleAndKeepsItsOwnLists()
    {
        var world = WorldFixture.Row3();
        var circle = world[1];
        circle.isVisible = 1;
        circle.reUnDiscoverTimer = 4000;
        circle.maxThingsToSpawn[2] = 3;
        circle.aiLastBattleEndedMoments[world.Human.id] = 777;
        circle.RefreshOwnerAndTheAIValue(world.Human);

        var record = new CircleData(1);
        Assert.True(record.Refresh(world.general));
        Assert.Equal((11000, 0, 1, 4000), (record.x, record.y, record.isVisible, record.reUnDiscoverTimer));
        // The three lists run in parallel: entry 0 is neighbour 0, in direction 2, over connection
        // 0.
        Assert.Equal([0, 2], record.connectedCirclesIds);
        Assert.Equal([2, 0], record.connectedCircleDirections);
        Assert.Equal([0, 1], record.connectionsIds);
        Assert.Equal((0, 100, 300, 4), (record.terrainTypeId, record.difficulty, record.richness, record.ownerId));
        // Index 4 is Human, marked by the ownership refresh above, and matches the ownerId.
        Assert.Equal([1, 0, 0, 0, 1, 0], record.hasBeenOwnedByPlayers);
        Assert.Equal(777, record.aiLastBattleEndedMoments[world.Human.id]);
        Assert.Equal(3, record.maxThingsToSpawn[2]);

        // Later changes of the live circle must not reach a record already taken.
        circle.maxThingsToSpawn[2] = 9;
        circle.thingsToSpawnCooldowns[0] = 123;
        circle.ClearConnections();
        Assert.Equal(3, record.maxThingsToSpawn[2]);
        Assert.NotEqual(123, record.thingsToSpawnCooldowns[0]);
        Assert.Equal([2, 0], record.connectedCircleDirections);
    }

    [Fact]
    public void ARecordOfAMissingCircleIsRefusedWithAnError()
    {
        var world = WorldFixture.Row3();
        using var cap = Glades.Platform.Log.Capture();
        Assert.False(new CircleData(7).Refresh(world.general));
        // A refusal is a false return and one logged error, not an exception; the capture has to
        // begin before Refresh to see it.
        Assert.Equal(["t null"], cap.Errors);
    }

    [Fact]
    public void TheDigestSeesCircleAndConnectionState()
    {
        var a = WorldFixture.Row3();
        var b = WorldFixture.Row3();
        // Without this equality the inequalities below would prove nothing, since worlds built
        // alike could already differ.
        Assert.Equal(StateDigest.Compute(a.general), StateDigest.Compute(b.general));

        b[2].realRegenFactors[4] = 1200;
        var dumpA = StateDigest.Dump(a.general);
        var dumpB = StateDigest.Dump(b.general);
        Assert.Contains("realRegenFactors", dumpB[DumpDigestSink.FirstDifference(dumpA, dumpB)]);

        var c = WorldFixture.Row3();
        c.Add(c.soldier, c.Human, c[0]);
        Assert.NotEqual(StateDigest.Compute(a.general), StateDigest.Compute(c.general));

        var d = WorldFixture.Row3();
        d.general.connections[1].rectC1Narrow.x += 1;
        Assert.NotEqual(StateDigest.Compute(a.general), StateDigest.Compute(d.general));
    }
}
