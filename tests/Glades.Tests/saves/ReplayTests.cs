/*
 * Covers replays from the file's bytes to their playback. ReplayForm turns a Replay into bytes and
 * back, ReplayPlayback.Verify plays it and compares each step with its recorded check sum, and
 * ManageReplays saves, loads and starts replays for a controller. Several tests share one recorded
 * match that is made on first use, so a test that changes a replay must work on its own copy. The
 * others build a controller on an in-memory file system or read recorded fixtures from disk.
 */
using Glades.Core;
using Glades.Platform;
using Glades.Saves;
using Glades.Scripted;
using Xunit;

namespace Glades.Tests.Saves;

/// <summary>The replay file's form, the playback's step check, its refusals and the recorded fixtures.</summary>
public class ReplayTests
{
    private const int RecordedFrames = 900;

    /// <summary>A scripted match against computers, recorded from its start.</summary>
    private static readonly Lazy<(MatchRunner Runner, Replay Replay)> Recorded = new(() =>
    {
        var runner = MatchRunner.SetUp(4242, players: 3, recordReplay: true);
        runner.RunFrames(RecordedFrames);
        // The recording passes through Write and Read, so the tests work on what a file holds and
        // not on objects the running match still uses.
        return (runner, ReplayForm.Read(ReplayForm.Write(Replay.Of(runner.General))));
    });

    /// <summary>
    /// The orders carry the extreme values of their fields, negative numbers, and ids that are
    /// filled, null and empty.
    /// </summary>
    public static TheoryData<Order> Orders => new()
    {
        new Order { stepId = 7, playerNetId = 2, orderType = 255, i1 = int.MinValue, i2 = int.MaxValue, b = 99, xTimesK = -123456, yTimesK = 654321, ids = [1, -1, int.MaxValue], gamestepItWasReceived = 88, networkAverage = 15, runtimeAverage = 33 },
        new Order { stepId = -1, playerNetId = -1, orderType = 0, ids = null, gamestepItWasReceived = -1 },
        new Order { stepId = int.MaxValue, orderType = 6, b = 255, ids = [] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void EveryFieldOfAnOrderRoundTrips(Order order)
    {
        var read = ReplayForm.Read(ReplayForm.Write(new Replay(1, 4, 2200, 1000, 2, 1, 5, [order], []))).orders.Single();
        Assert.Equal(
            (order.stepId, order.playerNetId, order.orderType, order.i1, order.i2, order.b, order.xTimesK, order.yTimesK, order.gamestepItWasReceived, order.networkAverage, order.runtimeAverage),
            (read.stepId, read.playerNetId, read.orderType, read.i1, read.i2, read.b, read.xTimesK, read.yTimesK, read.gamestepItWasReceived, read.networkAverage, read.runtimeAverage));
        // Null and empty ids count as different here, so the form has to keep them apart.
        Assert.Equal(order.ids, read.ids);
    }

    [Fact]
    public void EveryFieldOfACheckSumAndOfTheSetUpRoundTrips()
    {
        // The texts hold line breaks, nothing at all, and characters of more than one byte; the
        // sums include negative ones.
        CheckSum[] sums = [new() { sum = int.MinValue, str = "gst: 3\n\n", gameStepId = 3 }, new() { sum = 77, str = "", gameStepId = int.MaxValue }, new() { sum = -5, str = "步 ✓", gameStepId = 0 }];
        var replay = new Replay(uint.MaxValue, 7, 3300, 1500, 4, 2, 101, [], sums)
        {
            gameModeId = 2,
            monsterHuntTypeId = 5,
            selectedRaceId = 3,
            otherPlayerSelectedRaceIds = [1, 2, 3, 4, 5, 6, 7, 8],
            activeAIDifficultyIndex = 3,
            gameStepsPerLockstep = 10,
            isNetworkGame = 1,
            localNetPlayerId = 2,
            localPlayerIsComputer = 1,
            discoverAllAtGameStart = 1,
            checkSumDetailLevel = 3,
        };
        var read = ReplayForm.Read(ReplayForm.Write(replay));
        Assert.Equal(sums.Select(s => (s.sum, s.str, s.gameStepId)), read.gameStepCheckSums.Select(s => (s.sum, s.str, s.gameStepId)));
        Assert.Equal(
            (replay.seed, replay.mapSize, replay.difficulty, replay.activeAIStrength, replay.activePlayersNr, replay.victoryCondition, replay.lastGameStep),
            (read.seed, read.mapSize, read.difficulty, read.activeAIStrength, read.activePlayersNr, read.victoryCondition, read.lastGameStep));
        // These values are set by the initializer and not by the constructor. The tuple follows
        // the initializer's order, so two fields swapped in the form show up wherever their values
        // differ.
        Assert.Equal(
            (2, 5, 3, 3, 10, 1, 2, 1, 1, 3),
            (read.gameModeId, read.monsterHuntTypeId, read.selectedRaceId, read.activeAIDifficultyIndex, read.gameStepsPerLockstep, read.isNetworkGame, read.localNetPlayerId, read.localPlayerIsComputer, read.discoverAllAtGameStart, read.checkSumDetailLevel));
        Assert.Equal(replay.otherPlayerSelectedRaceIds, read.otherPlayerSelectedRaceIds);
    }

    [Fact]
    public void EveryTruncationAndEveryFlippedByteIsRefused()
    {
        var bytes = ReplayForm.Write(Recorded.Value.Replay);
        // Tries about 200 lengths spread over the file, from 0 up to just short of the whole. A
        // file of 50000 bytes is cut at each 250th byte, and Math.Max keeps the stride at 1 or
        // more for a short one.
        for (var length = 0; length < bytes.Length; length += Math.Max(1, bytes.Length / 200))
        {
            Assert.Throws<FileFormException>(() => ReplayForm.Read(bytes[..length]));
        }

        for (var at = 0; at < bytes.Length; at += Math.Max(1, bytes.Length / 200))
        {
            var damaged = (byte[])bytes.Clone();
            // Flipping a single bit always changes the byte, and the clone keeps the damage from
            // adding up over the rounds.
            damaged[at] ^= 0x40;
            Assert.Throws<FileFormException>(() => ReplayForm.Read(damaged));
        }
    }

    [Fact]
    public void ThePlaybackOfAScriptedMatchReproducesEveryStepRecord()
    {
        var (runner, replay) = Recorded.Value;
        Assert.Equal(RecordedFrames, replay.gameStepCheckSums.Length);
        // The recording must hold at least one purchase, so that the playback has real orders to
        // reproduce.
        Assert.Contains(replay.orders, o => o.orderType == Order.Buy);
        // One check sum is kept for each of the 900 frames, while the last game step is one
        // higher, 901.
        Assert.Equal(RecordedFrames + 1, replay.lastGameStep);

        var check = ReplayPlayback.Verify(replay)!;
        Assert.True(check.Verified, check.Message);
        Assert.Equal(RecordedFrames, check.VerifiedSteps);
        // A last sum other than zero shows that the records were really computed and are not blank
        // entries that match each other.
        Assert.NotEqual(0, replay.gameStepCheckSums[^1].sum);
        _ = runner;
    }

    [Fact]
    public void AChangedOrderIsReportedAtTheStepItTakesEffect()
    {
        var replay = Recorded.Value.Replay;
        // Writing and reading gives a separate copy; changing the shared recording would break the
        // other tests that use it.
        var changed = ReplayForm.Read(ReplayForm.Write(replay));

        // A select order turned into the cheat that gives resources: the stocks differ at once.
        var index = Array.FindIndex(changed.orders, o => o.orderType == Order.Select && o.stepId > 100);
        // The order is changed in place, inside the copied replay's array. Had no select order
        // after step 100 been found, the index would be -1 and this line would throw.
        var order = changed.orders[index];
        order.orderType = Order.Cheat;
        order.i1 = (int)MatchCheat.GainResources;

        var check = ReplayPlayback.Verify(changed)!;
        Assert.False(check.Verified);

        // A turn of one step opens at the step whose id is the turn's minus one.
        Assert.Equal(order.stepId - 1, check.DifferingStep);
        Assert.Contains("Replay differs at step " + check.DifferingStep, check.Message);
    }

    [Fact]
    public void NoOrderWriterQueuesAnOrderDuringPlayback()
    {
        var replay = Recorded.Value.Replay;
        var general = MapMatch.Create(replay.seed, replay.mapSize, replay.gameModeId, replay.activePlayersNr);
        Assert.True(new ManageReplays(general).Play(replay));
        var local = general.locallyControlledPlayer!;
        // The local player counts as human during playback, so the nulls below are not explained
        // by a computer player giving the orders.
        Assert.Equal(1, local.isHumanPlayer);
        var orders = general.orders.Count;
        // Each writer returns the order it made, or null when it made none. During playback the
        // orders must come from the replay alone, as an added one would make the steps differ from
        // their records.
        Order?[] made =
        [
            general.AddOrderBuy(0, 0, general.manageContent.thingTypes[1], 0, -1, local),
            general.AddOrderSelect([1], local, 0),
            general.AddOrderMoveAllSelected(0, 0, local, 1),
            general.AddOrderRightClickAThing(1, 0, local),
            general.AddOrderActionButton(General.ActionResearch, 0, -1, local),
            general.AddOrderCheat(MatchCheat.WinGame, local),
            general.AddOrderDebugPower(0, new V2Int(0, 0), 0, local),
        ];
        // This call's result is not looked at, so only the two unchanged lists below show that the
        // order was dropped.
        general.AddOrder(new Order(1, local.netPlayerNetid, Order.Move, 0, 0, 0, 0, 0, null));

        Assert.All(made, Assert.Null);
        Assert.Empty(general.myListOfOrders);
        Assert.Equal(orders, general.orders.Count);
    }

    [Fact]
    public void PlaybackTakesTheRecordedSetUpNotTheControllersCurrentOne()
    {
        var replay = Recorded.Value.Replay;
        // The controller starts with seed 99 and four players, against 4242 and three in the
        // recording, so a value that was not taken over is noticed.
        var general = MapMatch.Create(99, 6, 0, 4);
        general.selectedRace = general.manageContent.races[^1];
        Assert.True(new ManageReplays(general).Play(replay));
        Assert.Equal((replay.seed, replay.mapSize, replay.activePlayersNr, replay.gameModeId, replay.selectedRaceId), (general.seed, general.mapSize, general.activePlayersNr, general.gameMode!.id, general.locallyControlledPlayer!.race!.id));
        Assert.Equal(1, general.isWatchingReplay);
    }

    [Fact]
    public void WithTheSwitchOffAbandoningWritesNoFile()
    {
        var (general, files) = Controller();
        // The switch is set before StartGame, so the match runs with it off from its first step.
        general.autoSaveReplays = 0;
        general.StartGame(0);
        using var cap = Log.Capture();
        var replays = new ManageReplays(general);
        Assert.False(replays.SaveReplay());
        Assert.Contains("Saving replay is turned off atm", cap.Warnings);
        // A false result and a warning are not enough; the path must also stay without a file.
        Assert.False(files.FileExists(replays.FilePath));
    }

    [Fact]
    public void ASavedReplayIsWrittenInThePerUserDataFolderAndLoadsBack()
    {
        var (general, files) = RecordedController(120);

        var replays = new ManageReplays(general);
        Assert.True(replays.SaveReplay());
        Assert.Equal(general.platform!.Folders.PersistentDataPath + "/Replays/replay.qm", replays.FilePath);
        Assert.True(files.FileExists(replays.FilePath));
        Assert.True(replays.LoadReplay());
        Assert.Equal(1, general.isWatchingReplay);
        // Loading also starts the playback: the controller is now watching, and it holds one check
        // sum for each of the 120 recorded frames.
        Assert.Equal(120, general.gameStepCheckSumsFromReplay.Count);
    }

    public static TheoryData<string> BadFiles => ["no folder", "no file", "damaged", "unknown game mode"];

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void AMissingOrDamagedFileLeavesTheRunningMatchAsItWas(string what)
    {
        var (general, files) = RecordedController(60);

        var replays = new ManageReplays(general);
        var bytes = ReplayForm.Write(Replay.Of(general));
        // "no file" stops after this step, with a folder that has nothing in it, while "no folder"
        // lacks even that.
        if (what != "no folder")
        {
            files.CreateDirectory(replays.Folder);
        }

        if (what == "damaged")
        {
            // One flipped bit near the end is enough to have the whole file refused.
            bytes[^3] ^= 1;
            files.WriteAllBytesAtomic(replays.FilePath, bytes);
        }
        else if (what == "unknown game mode")
        {
            var replay = Replay.Of(general);
            // This file is well formed and passes the reader, so it has to be refused for its
            // content, before the running match is touched.
            replay.gameModeId = 99;
            files.WriteAllBytesAtomic(replays.FilePath, ReplayForm.Write(replay));
        }

        var before = StateDigest.ComputeWithLocal(general);
        using var cap = Log.Capture();
        Assert.False(replays.LoadReplay());
        Assert.Equal(before, StateDigest.ComputeWithLocal(general));
        Assert.Equal(0, general.isWatchingReplay);
        // A missing folder is reported only as a warning; the other three cases log an error.
        Assert.NotEmpty(what == "no folder" ? cap.Warnings : cap.Errors);
    }

    public static TheoryData<string> Fixtures => ["won-hunt.qm", "versus-computers.qm", "short-versus.qm", "network-match.qm"];

    /// <summary>The recorded fixtures guard determinism: a rule changed on purpose records them again in the same change.</summary>
    [Theory]
    [MemberData(nameof(Fixtures))]
    public void TheRecordedFixturesVerify(string name)
    {
        // The fixtures are read from beside the test program, so they have to be copied to its
        // output folder.
        var replay = ReplayForm.Read(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "saves", "fixtures", "replays", name)));
        var check = ReplayPlayback.Verify(replay)!;
        Assert.True(check.Verified, name + ": " + check.Message);
        // Equal counts show that the playback went through every recorded step and did not stop
        // early without a difference.
        Assert.Equal(replay.gameStepCheckSums.Length, check.VerifiedSteps);
    }

    /// <summary>The network fixture is the host's recording of a two-process match: a network match with the orders of both machines' players.</summary>
    [Fact]
    public void TheNetworkFixtureHoldsTheOrdersOfBothMachines()
    {
        var replay = ReplayForm.Read(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "saves", "fixtures", "replays", "network-match.qm")));
        Assert.Equal(1, replay.isNetworkGame);
        // More than one step per turn sets this match apart from those whose turns last a single
        // step.
        Assert.True(replay.gameStepsPerLockstep > 1);
        // The ids are made distinct and sorted first, so the check does not depend on which player
        // gave an order first.
        Assert.Equal([1, 2], replay.orders.Select(o => o.playerNetId).Distinct().Order());
    }

    /// <summary>A controller whose match was recorded from its start for <paramref name="frames"/> frames.</summary>
    private static (General General, MemoryFileSystem Files) RecordedController(int frames)
    {
        var (general, files) = Controller();
        // Has to be set before StartGame, so that the recording covers the match from its first
        // step.
        general.autoSaveReplays = 1;
        general.StartGame(0);
        for (var i = 0; i < frames; i++)
        {
            // Each call passes a sixtieth of a second, which advances the match by one step and
            // adds one check sum.
            general.FrameUpdate(1f / 60f);
        }

        return (general, files);
    }

    private static (General General, MemoryFileSystem Files) Controller()
    {
        // The bench's controller keeps its files in memory under the per-user data folder's path.
        var general = MapMatch.Create(31, 4, 2, 2);
        // The cast lets tests look at the files directly, and throws if the bench's platform ever
        // stops keeping them in memory.
        return (general, (MemoryFileSystem)general.platform!.Files);
    }
}
