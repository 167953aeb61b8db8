/*
 * Runs a started four-player game step by step and checks which buy orders the player script gives
 * the local player, and when. Started builds the game, sets the script switch and fills every
 * resource of the local player with the same amount; the tests then call CustomUpdate twenty
 * times. Orders are looked for in both of the General's lists, and the script's own random
 * generator shows through its draw count whether the script ran at all.
 */
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Tests.World.MapGen;
using Xunit;

namespace Glades.Tests.World.Match;

public class PlayerScriptTests
{
    private static General Started(int runScripts, int funds)
    {
        var rig = new MapRig(4, GameMode.VersusComputers);
        using (Log.Capture())
        {
            rig.Start(11);
        }

        var g = rig.general;
        g.runPlayerScripts = runScripts;
        var local = g.locallyControlledPlayer!;
        for (var r = 0; r < local.resources.Count; r++)
        {
            local.resources[r] = funds;
        }

        return g;
    }

    [Fact]
    public void ScriptBuysOnceAtStepFifteenInTheStartCircleAndShufflesEveryStep()
    {
        // The script runs before the step's turn boundary, so its orders of step 15 leave for turn 17 in that same step.
        var g = Started(1, 1000000);
        var local = g.locallyControlledPlayer!;
        var drawsBefore = g.playerScriptRnd.drawCount;
        var buys = new List<Order>();
        for (var step = 0; step < 20; step++)
        {
            g.CustomUpdate();
            // The filter runs while AddRange appends, so an order that stays listed over several
            // steps, or sits in both lists at once, is collected once.
            buys.AddRange(g.orders.Concat(g.myListOfOrders).Where(o => o.orderType == Order.Buy && !buys.Contains(o)));
            if (step < 15)
            {
                Assert.Empty(buys);
            }
        }

        Assert.Equal(101, buys.Count);
        Assert.Equal(2, buys[0].i1);
        Assert.All(buys.Skip(1), o => Assert.Equal(0, o.i1));
        var start = local.startCircle!;
        Assert.All(buys, o => Assert.Equal((g.circles.IndexOf(start), Order.NoWallPoint, start.currentPos.x, start.currentPos.y, 17), (o.i2, o.b, o.xTimesK, o.yTimesK, o.stepId)));
        // One draw per player per step, also in the steps without a buy.
        Assert.Equal(20 * g.players.Count, g.playerScriptRnd.drawCount - drawsBefore);
        Assert.Equal(20, local.playerScriptIgnoreOrdersUntilGameStep);
    }

    [Theory]
    [InlineData(0, 1000000)]
    [InlineData(1, 0)]
    public void NoBuysWhenTheScriptsAreOffOrThePlayerCannotPay(int runScripts, int funds)
    {
        var g = Started(runScripts, funds);
        var draws = g.playerScriptRnd.drawCount;
        for (var step = 0; step < 20; step++)
        {
            g.CustomUpdate();
        }

        Assert.DoesNotContain(g.orders.Concat(g.myListOfOrders), o => o.orderType == Order.Buy);
        // A player without funds still has the script running, so numbers are drawn; with scripts
        // off the count must not move.
        Assert.Equal(runScripts > 0, g.playerScriptRnd.drawCount > draws);
    }
}
