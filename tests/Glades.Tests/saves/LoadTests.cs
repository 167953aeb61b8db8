/*
 * Saves matches and loads them again, then compares the result with the saved match, with a twin
 * or with a digest taken beforehand. SaveAndLoad carries a file from one match into a different
 * one for the tests of what is restored. The remaining tests load into the match that wrote the
 * file, and cover damaged files, loads that are not allowed and the delayed load that General runs
 * from its frame update.
 */
using Glades.Core;
using Glades.Platform;
using Glades.Saves;
using Glades.Scripted;
using Glades.World;
using Xunit;

namespace Glades.Tests.Saves;

/// <summary>Loading a save into another running match: what the rebuild restores, and what a refused load leaves alone.</summary>
public class LoadTests
{
    private static Saving SavingOf(MatchRunner runner) => new(runner.General, runner.General.services.ai as AI, null);

    /// <summary>Saves a match after <paramref name="frames"/> frames and loads the file into another match; both with their save managers.</summary>
    private static (MatchRunner Saved, MatchRunner Loaded, Saving Loader) SaveAndLoad(int frames)
    {
        var source = MatchRunner.SetUp(12345, players: 3);
        source.RunFrames(frames);
        var saving = SavingOf(source);
        Assert.True(saving.Save("match.sav"));
        // The target differs in seed, player count and steps played, so anything the load leaves
        // unreplaced shows up in the comparisons.
        var target = MatchRunner.SetUp(999, players: 2);
        target.RunFrames(60);
        var loader = SavingOf(target);
        // The file is copied by hand from the source's file system into the target's save folder,
        // where the loader reads it.
        var bytes = source.General.platform!.Files.ReadAllBytes(saving.saveGameDirectory + "/match.sav")!;
        Assert.True(target.General.platform!.Files.WriteAllBytesAtomic(loader.saveGameDirectory + "/match.sav", bytes));
        Assert.True(loader.Load(loader.saveGameDirectory + "/match.sav"));
        return (source, target, loader);
    }

    [Fact]
    public void TheLoadedMatchHasTheSavedPlayersCirclesAndThingsInTheirOrder()
    {
        var (saved, loaded, loader) = SaveAndLoad(900);
        var a = saved.General;
        var b = loaded.General;
        Assert.Equal(0, b.loadingIsInProgress);
        Assert.Equal(a.players.Count, b.players.Count);
        Assert.Equal(a.players.Select(p => p.resources.ToArray()), b.players.Select(p => p.resources.ToArray()));
        Assert.Equal(a.players.Select(p => p.thingsOfTypeCreatedEver.ToArray()), b.players.Select(p => p.thingsOfTypeCreatedEver.ToArray()));
        Assert.Equal(a.players.Select(p => p.techTypeIsResearched.ToArray()), b.players.Select(p => p.techTypeIsResearched.ToArray()));
        // Each circle becomes one string, so a single comparison covers order and values; a circle
        // without an owner prints nothing in that place and must do so on both sides.
        Assert.Equal(a.circles.Select(c => $"{c.id} {c.currentPos} {c.owner?.id} {c.isVisible}"), b.circles.Select(c => $"{c.id} {c.currentPos} {c.owner?.id} {c.isVisible}"));
        Assert.Equal(a.connections.Count, b.connections.Count);
        Assert.Equal(
            a.allThings.Select(t => $"{t.permaId} {t.thingType!.id} {t.player!.id} {t.currentPos} {t.hp} {t.extraLives} {t.circle?.id}"),
            b.allThings.Select(t => $"{t.permaId} {t.thingType!.id} {t.player!.id} {t.currentPos} {t.hp} {t.extraLives} {t.circle?.id}"));
        Assert.Equal((a.levelDuration, a.gameStepId, a.seed, a.mapSize), (b.levelDuration, b.gameStepId, b.seed, b.mapSize));
        // The local player must be the very object in the loaded match's own list, not a copy or a
        // player of the match that was replaced.
        Assert.Same(b.players[a.locallyControlledPlayer!.id], b.locallyControlledPlayer);

        // Saving the loaded match again writes the records the first save wrote.
        var again = GameStateForm.Read(loader.SaveBytes());
        // The saved match has not stepped since its save, so writing it again stands for the first
        // file.
        var first = GameStateForm.Read(SavingOf(saved).SaveBytes());
        Assert.Equal(first.thingDatas.Select(t => (t.x, t.y, t.hp, t.xp, t.permaId)), again.thingDatas.Select(t => (t.x, t.y, t.hp, t.xp, t.permaId)));
    }

    [Fact]
    public void TheLoadedMatchPlaysOn()
    {
        var (_, loaded, _) = SaveAndLoad(600);
        var before = loaded.General.gameStepId;
        // Captures the log before the match plays on, so that an error logged during the 600
        // frames fails the test even when nothing throws.
        using var log = Log.Capture();
        loaded.RunFrames(600);
        Assert.Equal(before + 600, loaded.General.gameStepId);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void ABossKeepsItsSavedHitPoints()
    {
        var source = MatchRunner.SetUp(12345, players: 3);
        source.RunFrames(120);
        var boss = source.General.allThings.First(t => t.thingType!.isBuilding == 0 && t.player!.id == 0);
        boss.MakeBoss();
        // Leaves the boss 1234 below its maximum, so a load that refilled its hit points would be
        // noticed.
        boss.hp = boss.hpMax - 1234;
        var saving = SavingOf(source);
        Assert.True(saving.Save("boss.sav"));
        Assert.True(saving.Load(saving.saveGameDirectory + "/boss.sav"));
        // The boss is looked up again by permaId, because the load may have put another object in
        // the list.
        var loadedBoss = source.General.allThings.Single(t => t.permaId == boss.permaId);
        Assert.Equal(1, loadedBoss.isBoss);
        Assert.Equal(boss.hpMax - 1234, loadedBoss.hp);
    }

    [Fact]
    public void ARefusedFileLeavesTheRunningMatchAsItWas()
    {
        var runner = MatchRunner.SetUp(12345, players: 3);
        runner.RunFrames(300);
        var saving = SavingOf(runner);
        Assert.True(saving.Save("good.sav"));
        var path = saving.saveGameDirectory + "/bad.sav";
        var bytes = runner.General.platform!.Files.ReadAllBytes(saving.saveGameDirectory + "/good.sav")!;
        // Half a file cannot be read as a save, so the load is refused with the running match
        // unchanged.
        Assert.True(runner.General.platform.Files.WriteAllBytesAtomic(path, bytes[..(bytes.Length / 2)]));
        // The digest is taken just before the load and covers the local state too; no frame runs
        // until it is compared.
        var digest = StateDigest.ComputeWithLocal(runner.General);
        using (var log = Log.Capture())
        {
            Assert.False(saving.Load(path));
            Assert.Contains(log.Errors, e => e.Contains("Refused the saved game"));
        }

        Assert.Equal(digest, StateDigest.ComputeWithLocal(runner.General));
        Assert.Equal(0, runner.General.loadingIsInProgress);
    }

    [Fact]
    public void AContinuationThatDoesNotFitPutsTheRunningMatchBack()
    {
        var runner = MatchRunner.SetUp(12345, players: 3, computersOnly: true);
        // The twin has the same seed and the same number of frames but never loads, so it shows
        // how the runner should go on.
        var twin = MatchRunner.SetUp(12345, players: 3, computersOnly: true);
        runner.RunFrames(300);
        twin.RunFrames(300);
        var saving = SavingOf(runner);
        var state = GameStateForm.Read(saving.SaveBytes());
        // Only the continuation is cut, and the state is then written out again in proper form.
        // The file therefore reads well, and the failure comes when the running match already has
        // to be put back.
        state.continuation = state.continuation[..(state.continuation.Length / 2)];
        var path = saving.saveGameDirectory + "/cut.sav";
        Assert.True(runner.General.platform!.Files.WriteAllBytesAtomic(path, GameStateForm.Write(state)));
        using (var log = Log.Capture())
        {
            Assert.False(saving.Load(path));
            Assert.Contains(log.Errors, e => e.Contains("the running match is put back"));
        }

        Assert.Equal(0, runner.General.loadingIsInProgress);
        for (var i = 0; i < 120; i++)
        {
            // Comparing before each of the 120 steps also catches state that the digest does not
            // cover, once it makes the two matches drift apart.
            Assert.Equal(StateDigest.Compute(twin.General), StateDigest.Compute(runner.General));
            runner.RunFrames(1);
            twin.RunFrames(1);
        }
    }

    [Theory]
    [InlineData("network")]
    [InlineData("replay")]
    [InlineData("missing")]
    public void ALoadIsNotAskedForInANetworkMatchWhileAReplayPlaysOrOfAMissingFile(string why)
    {
        var runner = MatchRunner.SetUp(12345, players: 2);
        var saving = SavingOf(runner);
        Assert.True(saving.Save("x.sav"));
        var g = runner.General;
        // The network and replay cases use a good file, so their refusal can only come from the
        // state of the match.
        var path = saving.saveGameDirectory + "/" + (why == "missing" ? "none.sav" : "x.sav");
        if (why == "network")
        {
            g.isNetworkGame = 1;
        }
        else if (why == "replay")
        {
            g.isWatchingReplay = 1;
        }

        using var log = Log.Capture();
        Assert.False(saving.StartLoading(path));
        // A refused request must not leave a countdown behind that would start the load later.
        Assert.Equal(General.NoLoadPending, g.loadingDelay);
        // Load is called directly only for the network and replay cases; for the missing file the
        // condition stops before the call.
        Assert.False(why != "missing" && saving.Load(path));
    }

    [Fact]
    public void ARequestedLoadRunsHalfASecondLaterEvenWhilePaused()
    {
        var runner = MatchRunner.SetUp(12345, players: 2);
        runner.RunFrames(120);
        var saving = SavingOf(runner);
        Assert.True(saving.Save("later.sav"));
        runner.RunFrames(120);
        var g = runner.General;
        Assert.True(saving.StartLoading(saving.saveGameDirectory + "/later.sav"));
        Assert.Equal(Saving.LoadingDelayMs, g.loadingDelay);
        // The pause holds the steps but not the countdown, which runs on the frame time handed to
        // FrameUpdate.
        g.isPaused = 1;
        // 29 frames of 1/60 second make about 483 ms, just short of the delay; the thirtieth
        // brings it to 500 ms and runs the load.
        for (var i = 0; i < 29; i++)
        {
            g.FrameUpdate(1f / 60f);
        }

        Assert.NotEqual(General.NoLoadPending, g.loadingDelay);
        Assert.Equal(240, g.gameStepId);
        g.FrameUpdate(1f / 60f);
        Assert.Equal(General.NoLoadPending, g.loadingDelay);
        // The match was saved at step 120 and had reached 240, so the step going back to 120
        // proves that the load ran and that the pause let no further step through.
        Assert.Equal(120, g.gameStepId);
    }
}
