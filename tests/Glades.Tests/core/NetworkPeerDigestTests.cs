using Glades.Core;
using Glades.Scripted;
using Xunit;

namespace Glades.Tests.Core;

/// <summary>Two machines of one network match: the shared digest is equal, the local parts are not.</summary>
public class NetworkPeerDigestTests
{
    /// <summary>
    /// Hands every order a peer queues to both peers, one turn later, as the host's relay does; the
    /// turn gate never waits. Each peer gets its own copy of an order.
    /// </summary>
    private sealed class Relay : ILockstepConnection
    {
        public readonly List<General> peers = [];

        public bool MayOpenNextTurn(General general) => true;

        public void TurnOpened(General general)
        {
        }

        public void HandOverLocalOrders(General general)
        {
            foreach (var o in general.myListOfOrders)
            {
                foreach (var peer in peers)
                {
                    Assert.True(peer.AcceptOrder(Copy(o), "relay"));
                }
            }

            general.myListOfOrders.Clear();
        }

        private static Order Copy(Order o) =>
            new(unchecked(o.stepId + 1), o.playerNetId, o.orderType, o.i1, o.i2, o.b, o.xTimesK, o.yTimesK, o.ids == null ? null : [.. o.ids]);
    }

    [Fact]
    public void PeersWithTheSameSeedAndOrdersButOtherLocalPlayersShareTheMatchDigest()
    {
        var relay = new Relay();
        var host = MatchRunner.SetUpNetworkPeer(515, 1, relay);
        var guest = MatchRunner.SetUpNetworkPeer(515, 2, relay);
        relay.peers.Add(host.General);
        relay.peers.Add(guest.General);

        for (var frame = 0; frame < 700; frame++)
        {
            host.RunFrames(1);
            guest.RunFrames(1);
        }

        var a = host.General;
        var b = guest.General;
        Assert.Equal(4, a.locallyControlledPlayer!.id);
        Assert.Equal(5, b.locallyControlledPlayer!.id);

        // Both players' orders reached both machines and moved things.
        Assert.Contains(a.orders, o => o.playerNetId == a.players[4].netPlayerNetid && o.orderType == Order.Move);
        Assert.Contains(a.orders, o => o.playerNetId == a.players[5].netPlayerNetid && o.orderType == Order.Move);
        Assert.NotEmpty(a.players[5].netSelectedThings);
        Assert.NotEmpty(a.locallyControlledPlayer.checkSums);

        var dumpA = StateDigest.Dump(a);
        var dumpB = StateDigest.Dump(b);
        var first = DumpDigestSink.FirstDifference(dumpA, dumpB);
        Assert.True(first == -1, first == -1 ? "" : "first difference: " + dumpA[Math.Min(first, dumpA.Count - 1)] + " / " + dumpB[Math.Min(first, dumpB.Count - 1)]);
        Assert.Equal(StateDigest.Compute(a), StateDigest.Compute(b));
        Assert.NotEqual(StateDigest.ComputeWithLocal(a), StateDigest.ComputeWithLocal(b));
    }
}
