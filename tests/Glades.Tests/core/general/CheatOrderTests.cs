/*
 * Runs debug cheats in a headless match started from seed 99 and checks what they do to things,
 * stock and the match result. Started switches debug mode on; Cheat makes the orders, runs three
 * frames and checks that the history holds them in the order asked, after which a test compares
 * the match with values it took beforehand. The refusal tests go round these helpers to reach both
 * gates: AddOrderCheat, which returns null, and the check made when an accepted order's turn
 * comes.
 */
using Glades.App;
using Glades.Core;
using Glades.Platform;
using Glades.Tests.App;
using Xunit;

namespace Glades.Tests.Core;

/// <summary>The debug menu's match cheats, carried out through their orders in a running match.</summary>
public class CheatOrderTests
{
    private static HeadlessGame Started()
    {
        var game = GameRig.Started(seed: 99, mapSize: 3);
        // Must be set before a cheat is ordered, or AddOrderCheat returns null.
        game.General.debugModeQM = 1;
        game.RunFrames(10);
        return game;
    }

    /// <summary>Orders the cheats for the local player and runs their turn; they stand in the match's order history.</summary>
    private static void Cheat(HeadlessGame game, params MatchCheat[] cheats)
    {
        var g = game.General;
        // Earlier cheats are counted so that the check below can skip them; a test may therefore
        // call this more than once in a match.
        var history = g.orders.Count(o => o.orderType == Order.Cheat);
        foreach (var cheat in cheats)
        {
            Assert.NotNull(g.AddOrderCheat(cheat, g.locallyControlledPlayer));
        }

        game.RunFrames(3);
        Assert.Equal(cheats.Select(c => (int)c), g.orders.Where(o => o.orderType == Order.Cheat).Skip(history).Select(o => o.i1));
    }

    /// <summary>
    /// Counts things standing in the local player's start circle whoever owns them, since the super
    /// dummy is made there for players[0].
    /// </summary>
    private static int Owned(General g, Player owner, int kind) =>
        g.allThings.Count(t => ReferenceEquals(t.player, owner) && t.thingType?.id == kind && ReferenceEquals(t.circle, g.locallyControlledPlayer!.startCircle));

    [Theory]
    [InlineData(MatchCheat.CreateHorseArchers, 55, 100, false)]
    [InlineData(MatchCheat.CreateDragons, 34, 20, false)]
    [InlineData(MatchCheat.CreateTestableCreatures, 181, 1, false)]
    [InlineData(MatchCheat.CreateSuperDummy, 134, 1, true)]
    public void ASpawningCheatMakesItsThingsAtTheStartCircleAtItsTurn(MatchCheat cheat, int kind, int count, bool forTheFirstSlot)
    {
        var game = Started();
        var g = game.General;
        var owner = forTheFirstSlot ? g.players[0] : g.locallyControlledPlayer!;
        var before = Owned(g, owner, kind);
        Cheat(game, cheat);
        // A difference is compared because the start circle may already hold things of that kind.
        Assert.Equal(count, Owned(g, owner, kind) - before);
    }

    [Fact]
    public void EveryCreatureMakesOneThingOfEveryKindButWallsSpellsAndSanta()
    {
        var game = Started();
        var g = game.General;
        // Repeats the filter the cheat is expected to apply; a kind that has to be left out of the
        // cheat must be left out here too, or the counts part.
        var kinds = g.manageContent.thingTypes.Count(k => k != null && !k.IsEmptySlot && k.isWall <= 0 && k.isSpell <= 0 && k.name != "Santa");
        var before = g.allThings.Count;
        Cheat(game, MatchCheat.CreateEveryCreature);
        Assert.Equal(kinds, g.allThings.Count - before);
        Assert.Equal(1, Owned(g, g.locallyControlledPlayer!, 55));
    }

    [Fact]
    public void TheResourceCheatsAddWithoutALimitAndEmpty()
    {
        var game = Started();
        var local = game.General.locallyControlledPlayer!;
        var start = local.resources.ToList();
        Cheat(game, MatchCheat.GainResources, MatchCheat.GainResources);
        // Two orders in one turn add 1000000 each, which shows that the second is not swallowed by
        // the first.
        Assert.Equal(start.Select(r => r + 2000000), local.resources);
        Cheat(game, MatchCheat.SetResourcesNull);
        Assert.All(local.resources, r => Assert.Equal(0, r));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWinningCheatWinsHalfASecondAfterItsTurnCountdownOrNot(bool countdownRuns)
    {
        var game = Started();
        var g = game.General;
        if (countdownRuns)
        {
            // Starts the ordinary victory countdown first, so the cheat has to bring its own delay
            // into force over one already running.
            g.DeclareVictoryWithDelay();
        }

        Cheat(game, MatchCheat.WinGame);
        // The lower bound leaves room for the frames that Cheat has already run, which use up part
        // of the delay.
        Assert.InRange(g.certainVictoryDelay, 400, General.CheatVictoryDelay);
        Assert.Equal(0, g.levelIsFinished);
        game.RunFrames(40);
        Assert.Equal((1, 1), (g.levelIsFinished, g.levelFinishResult));
    }

    [Fact]
    public void TheLosingCheatLosesAtItsTurn()
    {
        var game = Started();
        var g = game.General;
        Cheat(game, MatchCheat.LoseGame);
        // Unlike a win there is no delay: the level is finished, with result 0, and paused within
        // the three frames.
        Assert.Equal((1, 0, 1), (g.levelIsFinished, g.levelFinishResult, g.isPaused));
    }

    [Fact]
    public void AMatchThatCheatedRepeats()
    {
        string Run()
        {
            var game = Started();
            Cheat(game, MatchCheat.GainResources, MatchCheat.CreateDragons);
            game.RunFrames(120);
            return game.Digest();
        }

        // Both runs build a new game from the same seed, so a draw from outside the match's own
        // generators while the dragons are made could show up as different digests.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void ANetworkMatchRefusesCheatsWhenMadeAndWhenApplied()
    {
        var game = Started();
        var g = game.General;
        var local = g.locallyControlledPlayer!;
        var resources = local.resources.ToList();
        // Set after the start, so the match is the same as in the other tests but for this flag.
        g.isNetworkGame = 1;
        using var log = Log.Capture();
        Assert.Null(g.AddOrderCheat(MatchCheat.GainResources, local));
        Assert.Contains(log.Warnings, w => w.Contains("network match takes no cheats", StringComparison.Ordinal));

        // A ready-made order for the next turn does not pass through AddOrderCheat, so the check
        // at its application has to stop it.
        g.AcceptOrder(new Order(g.currentLockStepId + 1, local.netPlayerNetid, Order.Cheat, (int)MatchCheat.GainResources, 0, 0, 0, 0, null), "a replay");
        game.RunFrames(3);
        Assert.Equal(resources, local.resources);
        Assert.Contains(log.Warnings, w => w.Contains("Cheat order ignored", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutDebugModeNoCheatIsOrdered()
    {
        // Started is not used here because it would switch debug mode on.
        var game = GameRig.Started(seed: 99, mapSize: 3);
        using var log = Log.Capture();
        Assert.Null(game.General.AddOrderCheat(MatchCheat.WinGame, game.General.locallyControlledPlayer));
        Assert.Contains(log.Warnings, w => w.Contains("debug mode is off", StringComparison.Ordinal));
    }
}
