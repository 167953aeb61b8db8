using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Saves;
using Glades.Scripted;
using Glades.World;
using Xunit;

namespace Glades.Tests.Saves;

/// <summary>A match saved at a step and loaded into another program goes on exactly as the match that was not saved.</summary>
public class ContinuationTests(ITestOutputHelper output)
{
    /// <summary>Steps run after the save, the shared digests compared at each.</summary>
    private const int StepsAfter = 150;

    private static Saving SavingOf(MatchRunner runner) => new(runner.General, runner.General.services.ai as AI, null);

    /// <summary>A match played by computer opponents alone; a decided match plays on, so that every case steps to its end.</summary>
    private static MatchRunner Match(string mode, uint seed, int players)
    {
        var runner = mode == "hunt"
            ? MatchRunner.SetUpPlayed(seed, GameMode.MonsterHunt, 500, huntId: 0, person: false)
            : MatchRunner.SetUp(seed, players: players, computersOnly: true);
        runner.PlayOnAfterDecision = true;
        return runner;
    }

    /// <summary>The saved match's file loaded into a fresh match of another seed, size and player count.</summary>
    private static MatchRunner LoadedFrom(byte[] file)
    {
        var target = MatchRunner.SetUp(999, players: 2, computersOnly: true);
        target.RunFrames(30);
        var loader = SavingOf(target);
        Assert.True(target.General.platform!.Files.WriteAllBytesAtomic(loader.saveGameDirectory + "/k.sav", file));
        using (var log = Log.Capture())
        {
            Assert.True(loader.Load(loader.saveGameDirectory + "/k.sav"), string.Join("; ", log.Errors));
        }

        target.PlayOnAfterDecision = true;
        return target;
    }

    /// <summary>Whether the match stands at the moment a case saves at, on or after its earliest step.</summary>
    private static bool AtMoment(General g, string moment) => moment switch
    {
        "projectiles" => g.arrows.Count >= 2,
        "corpses" => g.deadThings.Count >= 1 && g.arrows.Count >= 1,
        "countdown" => g.certainVictoryDelay is > 0 and < 1500,
        "orders" => g.myListOfOrders.Count > 0,
        _ => true,
    };

    /// <summary>
    /// What a case does to both matches at its earliest step: the local player, taken over from its computer
    /// opponent, orders its mobile things to the next circle (the orders are on their way at the save); or a
    /// victory starts counting down.
    /// </summary>
    private static void Prepare(General g, string moment)
    {
        var local = g.locallyControlledPlayer!;
        if (moment == "orders")
        {
            local.isHumanPlayer = 1;
            var soldiers = local.things.Where(t => t.thingType!.isMobile >= 1).Select(t => t.permaId).ToList();
            g.AddOrderSelect(soldiers, local, 0);
            var c = g.circles[(local.startCircle!.id + 1) % g.circles.Count];
            g.AddOrderMoveAllSelected(c.currentPos.x, c.currentPos.y, local, 1);
        }
        else if (moment == "countdown")
        {
            g.DeclareVictoryWithDelay();
        }
    }

    private static string FirstDifference(General a, General b)
    {
        var x = StateDigest.Dump(a);
        var y = StateDigest.Dump(b);
        for (var i = 0; i < Math.Min(x.Count, y.Count); i++)
        {
            if (x[i] != y[i])
            {
                return "unsaved " + x[i] + " / loaded " + y[i];
            }
        }

        return $"lengths {x.Count} / {y.Count}";
    }

    [Fact]
    public void SavingTheLoadedMatchWritesTheSameFile()
    {
        var match = Match("computers", 12345, 3);
        match.RunFrames(8800);
        var file = SavingOf(match).SaveBytes();
        var loaded = LoadedFrom(file);
        var again = SavingOf(loaded).SaveBytes();
        Assert.Equal(GameStateForm.Read(file).continuation, GameStateForm.Read(again).continuation);
        Assert.Equal(file, again);
    }

    [Theory]
    [InlineData("computers", 12345u, 3, 5, "early")]
    [InlineData("computers", 12345u, 3, 8600, "projectiles")]
    [InlineData("computers", 12345u, 3, 8700, "corpses")]
    [InlineData("computers", 1u, 2, 900, "orders")]
    [InlineData("computers", 1u, 3, 1200, "countdown")]
    [InlineData("hunt", 1u, 1, 600, "early")]
    [InlineData("hunt", 1u, 1, 1800, "projectiles")]
    [InlineData("hunt", 3u, 1, 1200, "countdown")]
    public void ALoadedMatchGoesOnAsTheUnsavedOne(string mode, uint seed, int players, int earliest, string moment)
    {
        var match = Match(mode, seed, players);
        match.RunFrames(earliest);
        Prepare(match.General, moment);
        while (!AtMoment(match.General, moment) && match.General.gameStepId < earliest + 6000)
        {
            match.RunFrames(1);
        }

        var g = match.General;
        Assert.True(AtMoment(g, moment), $"no {moment} by step {g.gameStepId}");
        var k = g.gameStepId;
        output.WriteLine($"saved at step {k}: {g.allThings.Count} things, {g.arrows.Count} projectiles, {g.deadThings.Count} corpses, {g.createThingRequests.Count} queued creations, {g.orders.Count} orders, {g.myListOfOrders.Count} pending, countdown {g.certainVictoryDelay}");
        var file = SavingOf(match).SaveBytes();
        var countdown = g.certainVictoryDelay;

        // The match plays on unsaved; its digests and, where they differ from the loaded match's, its dump are kept.
        var digests = new List<ulong>();
        for (var step = k; step <= k + StepsAfter; step++)
        {
            digests.Add(StateDigest.Compute(g));
            match.RunFrames(1);
        }

        var loaded = LoadedFrom(file);
        Assert.Equal(countdown, loaded.General.certainVictoryDelay);
        for (var i = 0; i < digests.Count; i++)
        {
            if (digests[i] != StateDigest.Compute(loaded.General))
            {
                var again = Match(mode, seed, players);
                again.RunFrames(earliest);
                Prepare(again.General, moment);
                again.RunFrames(k + i - earliest);
                Assert.Fail($"step {k + i}: {FirstDifference(again.General, loaded.General)}");
            }

            loaded.RunFrames(1);
        }

        Assert.Equal((g.levelIsFinished, g.levelFinishResult), (loaded.General.levelIsFinished, loaded.General.levelFinishResult));
        Assert.True(moment != "countdown" || loaded.General.levelFinishResult == 1, "the countdown ended in a victory");
    }
}
