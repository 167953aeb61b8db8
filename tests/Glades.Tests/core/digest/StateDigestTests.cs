/*
 * Checks what the match digests react to, by starting two matches from the same scripted seeds,
 * changing one of them and comparing. Compute covers the state that both machines hold,
 * ComputeWithLocal adds the values of one machine, and Dump gives the same state as text lines in
 * which the first difference can be found. The last test checks the hash itself against a separate
 * calculation.
 */
using Glades.Core;
using Xunit;

namespace Glades.Tests.Core.Digest;

public class StateDigestTests
{
    /// <summary>
    /// Each call builds its own rig, so changing one match leaves the other untouched. The first
    /// three scripted seeds stay fixed and the last varies.
    /// </summary>
    private static General StartedMatch(int seedValue)
    {
        var rig = new MatchRig(seeds: new ScriptedSeeds(20000, 20000, 1, seedValue));
        rig.general.StartGame(1);
        return rig.general;
    }

    [Fact]
    public void SameSeedAndSettingsGiveTheSameDigest()
    {
        Assert.Equal(StateDigest.Compute(StartedMatch(30000)), StateDigest.Compute(StartedMatch(30000)));
        // Without this, a digest that ignored the match would pass the line above.
        Assert.NotEqual(StateDigest.Compute(StartedMatch(30000)), StateDigest.Compute(StartedMatch(30001)));
    }

    [Fact]
    public void DumpPointsAtTheFirstDifferingField()
    {
        var a = StartedMatch(30000);
        var b = StartedMatch(30000);
        // Two fields are changed on purpose. The generator is written before the players, so the
        // dump must point at it first, although the resource was changed earlier.
        b.players[5].resources[1] += 1;
        b.rnd.RandomInt();

        var dumpA = StateDigest.Dump(a);
        var dumpB = StateDigest.Dump(b);
        var first = DumpDigestSink.FirstDifference(dumpA, dumpB);
        Assert.StartsWith("general/matchState/rnd/next = ", dumpB[first]);
        Assert.NotEqual(StateDigest.Compute(a), StateDigest.Compute(b));

        // With the generator left alone, the resource change becomes the first difference.
        var c = StartedMatch(30000);
        c.players[5].resources[1] += 1;
        var firstPlayerDiff = DumpDigestSink.FirstDifference(dumpA, StateDigest.Dump(c));
        Assert.StartsWith("players/players[5]/resources/resources = ", StateDigest.Dump(c)[firstPlayerDiff]);
    }

    [Fact]
    public void TheSplitCountersAreSharedAndTheScriptGeneratorIsLocal()
    {
        var a = StartedMatch(30000);
        var b = StartedMatch(30000);
        b.UnEvenlySplitZeroOrOne();
        Assert.NotEqual(StateDigest.Compute(a), StateDigest.Compute(b));
        var c = StartedMatch(30000);
        // Drawing a number advances this generator, which shows in the local part and leaves the
        // shared digest equal.
        c.playerScriptRnd.Range(0, 5);
        Assert.Equal(StateDigest.Compute(a), StateDigest.Compute(c));
        Assert.NotEqual(StateDigest.ComputeWithLocal(a), StateDigest.ComputeWithLocal(c));
    }

    /// <summary>Values of one machine change only the local part; values both machines hold change the shared digest.</summary>
    [Theory]
    [InlineData("playerName", false)]
    [InlineData("myListOfOrders", false)]
    [InlineData("locallyControlledPlayer", false)]
    [InlineData("cameraDistance", false)]
    [InlineData("checkSums", false)]
    [InlineData("orders", true)]
    [InlineData("mapSize", true)]
    [InlineData("circleSizeInNodes", true)]
    public void EachValueChangesItsOwnPart(string field, bool shared)
    {
        var a = StartedMatch(30000);
        var b = StartedMatch(30000);
        // There is no default case: a misspelt field name changes nothing and fails the last
        // assertion.
        switch (field)
        {
            case "playerName":
                b.playerName = "Someone else";
                break;
            case "myListOfOrders":
                // The order lands in this machine's own list, which is local, unlike the shared
                // orders list changed below.
                b.AddOrderMoveAllSelected(100, 100, b.locallyControlledPlayer, 0);
                break;
            case "locallyControlledPlayer":
                b.locallyControlledPlayer = b.players[5];
                break;
            case "cameraDistance":
                b.cameraDistance = 3.5f;
                break;
            case "checkSums":
                b.locallyControlledPlayer!.checkSums.Add(new CheckSum());
                break;
            case "orders":
                b.orders.Add(new Order(3, 1, Order.Move, 0, 0, 0, 5, 5, null));
                break;
            case "mapSize":
                b.mapSize++;
                break;
            case "circleSizeInNodes":
                b.circleSizeInNodes++;
                break;
        }

        Assert.Equal(shared, StateDigest.Compute(a) != StateDigest.Compute(b));
        // Must hold for shared fields and local ones alike. It catches a local value that no
        // digest writes, which the comparison above would accept as not shared.
        Assert.NotEqual(StateDigest.ComputeWithLocal(a), StateDigest.ComputeWithLocal(b));
    }

    [Fact]
    public void HashIsFnv1a64OverTheValues()
    {
        var sink = new HashDigestSink();
        Assert.Equal(14695981039346656037UL, sink.Hash);
        // The name given here does not enter the hash; the expected value is made from the four
        // bytes of the number alone.
        sink.Add("x", 0x61);
        // FNV-1a 64 of the four little-endian bytes 61 00 00 00.
        var expected = 14695981039346656037UL;
        foreach (var b in new byte[] { 0x61, 0, 0, 0 })
        {
            // FNV-1a mixes the byte in before multiplying, and the product must wrap at 64 bits.
            expected = unchecked((expected ^ b) * 1099511628211UL);
        }

        Assert.Equal(expected, sink.Hash);
    }
}
