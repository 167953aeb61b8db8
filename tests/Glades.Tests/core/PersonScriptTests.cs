using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Scripted;
using Xunit;

namespace Glades.Tests.Core;

/// <summary>
/// One monster hunt played to its end by the bench's person script, watched frame by frame: every
/// order it makes is one the rules carry out, and it plays the whole match through the order path.
/// </summary>
public class PersonScriptTests(PersonScriptTests.PlayedHunt hunt) : IClassFixture<PersonScriptTests.PlayedHunt>
{
    /// <summary>A seed whose hunt the script wins in about nine minutes of match time.</summary>
    public const uint Seed = 5;

    /// <summary>Steps after which the hunt counts as not won: an hour of match time.</summary>
    public const int StepCap = 212_000;

    public sealed class PlayedHunt
    {
        public readonly MatchRunner runner = MatchRunner.SetUpPlayed(Seed, GameMode.MonsterHunt, 2200);

        /// <summary>Buy orders of the player applied in a frame that brought no new thing of their kind for it.</summary>
        public readonly List<string> buysNotCarriedOut = [];

        public readonly List<int> circlesHeld = [];

        public int lowestResource = int.MaxValue;

        /// <summary>The warnings and errors logged while the hunt was played.</summary>
        public readonly List<string> logged;

        public PlayedHunt()
        {
            using var capture = Log.Capture();
            var g = runner.General;
            var me = g.locallyControlledPlayer!;
            while (g.levelIsFinished == 0 && g.gameStepId < StepCap)
            {
                var newestBefore = g.lastAssignedThingPermaId;
                runner.RunFrames(1);
                var applied = AppliedBuys(g, me);
                foreach (var kind in applied.Select(o => o.i1).Distinct())
                {
                    var ordered = applied.Count(o => o.i1 == kind);
                    var made = me.things.Count(t => t.permaId > newestBefore && t.thingType?.id == kind);
                    if (made < ordered)
                    {
                        buysNotCarriedOut.Add("step " + g.gameStepId + ": kind " + kind + " ordered " + ordered + ", made " + made);
                    }
                }

                circlesHeld.Add(me.circles.Count);
                lowestResource = Math.Min(lowestResource, me.resources.Min());
            }

            logged = [.. capture.Warnings, .. capture.Errors];
        }

        /// <summary>The player's buy orders applied in the frame just run: the turn that opened, found from the end of the order history.</summary>
        private static List<Order> AppliedBuys(General g, Player me)
        {
            var applied = new List<Order>();
            for (var i = g.orders.Count - 1; i >= 0 && g.orders[i].stepId >= g.currentLockStepId; i--)
            {
                var o = g.orders[i];
                if (o.stepId == g.currentLockStepId && o.orderType == Order.Buy && o.playerNetId == me.netPlayerNetid)
                {
                    applied.Add(o);
                }
            }

            return applied;
        }
    }

    [Fact]
    public void TheHuntIsWonByTheBossesDeath()
    {
        var g = hunt.runner.General;

        Assert.Equal(1, g.levelIsFinished);
        Assert.Equal(1, g.levelFinishResult);
        Assert.Equal(0, g.victoryCondition);
        Assert.DoesNotContain(g.allThings, t => t.isBoss == 1 && !t.IsDestroyed);
    }

    [Fact]
    public void EveryBuyOrderIsCarriedOutAndPaidFromWhatThePlayerHeld()
    {
        Assert.True(hunt.runner.Person!.BuyOrders > 50, "buy orders: " + hunt.runner.Person.BuyOrders);
        Assert.Empty(hunt.buysNotCarriedOut);
        Assert.True(hunt.lowestResource >= 0, "lowest resource " + hunt.lowestResource);
    }

    [Fact]
    public void NoOrderOfThePlayerIsRefusedOrFindsNothingToActOn()
    {
        // The victory itself unlocks the races that have no unlock criteria, with a warning each.
        Assert.All(hunt.logged, line => Assert.Equal("Unlocking a locked leader because all criterias are unset", line));
    }

    [Fact]
    public void EveryResearchOrderResearchesATechnology()
    {
        var person = hunt.runner.Person!;
        var me = hunt.runner.General.locallyControlledPlayer!;

        Assert.True(person.ResearchOrders > 0);
        Assert.Equal(person.ResearchOrders, me.techTypeIsResearched.Count(r => r > 0));
    }

    [Fact]
    public void TheWorkersGatherEveryResourceAndTheArmyTakesCircles()
    {
        var me = hunt.runner.General.locallyControlledPlayer!;

        Assert.All(me.resourcesHarvestedEver, gathered => Assert.True(gathered > 0));
        Assert.Equal(1, hunt.circlesHeld[0]);
        Assert.True(hunt.circlesHeld.Max() >= 3, "most circles held " + hunt.circlesHeld.Max());
    }
}
