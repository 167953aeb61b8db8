/*
 * Pins down how General advances a match: the order in which a refresh runs the parts of the
 * world, how frame time becomes game steps, what holds steps back, and what a checksum records.
 * MatchRig supplies the parts, and ShareCalls gives one list that they all log to, so order can be
 * compared across them. In single player a frame makes one step of the frame's rounded length; a
 * network match makes fixed 16 ms steps from accumulated time and needs its connection to open
 * each new turn.
 */
using Glades.Core;
using Glades.Platform;
using Glades.World;
using Xunit;

namespace Glades.Tests.Core;

public class GameStepTests
{
    [Fact]
    public void WorldRefreshRunsInItsFixedOrderInSinglePlayer()
    {
        var rig = MatchRig.Running();
        var calls = rig.ShareCalls();
        rig.general.CreateCreateThingRequest(5, 0, null, new Circle(rig.general), rig.Local, null, 0, 0, 0, "", 0, null, 0, 0, 0, 0, 0, null, null, null, 0, 0, null, 0);
        rig.Frames(1);

        // The creation queued before the frame is carried out after the destructions and before
        // the computer players act.
        Assert.Equal(["circles", "corpses", "upgrades", "destructions", "create 5", "ai", "player circles"], calls);
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(2.5f, 3)]
    [InlineData(0f, 0)]
    public void NetworkRefreshAlsoStepsProjectilesAndThings(float timeScale, int fixedSteps)
    {
        var rig = MatchRig.Running();
        rig.general.isNetworkGame = 1;
        rig.display.timeScale = timeScale;
        var calls = rig.ShareCalls();
        // Called directly, so the match needs no connection and no accumulated time.
        rig.general.RefreshWorld();

        Assert.Equal(["projectiles " + fixedSteps, "circles", "corpses", "things " + fixedSteps, "upgrades", "destructions", "ai", "player circles"], calls);
    }

    [Fact]
    public void QueuedCreationsAreAllMadeInTheNextRefreshInQueueOrder()
    {
        var rig = MatchRig.Running();
        var g = rig.general;
        var circle = new Circle(g);
        for (var i = 1; i <= 5; i++)
        {
            g.CreateCreateThingRequest(i, 0, rig.content.thingTypes[0], circle, rig.Local, null, 0, 0, 0, null, 250, null, 0, 0, 0, 0, 0, null, null, null, 0, 0, null, 0);
        }

        // The third creation asks for one more thing, which is made in the same refresh.
        rig.map.onCreate = crt =>
        {
            // Only the third creation asks for more; an unconditional request would make the
            // refresh feed its own queue without end.
            if (crt.xx == 3)
            {
                g.CreateCreateThingRequest(6, 0, null, circle, rig.Local, null, 0, 0, 0, null, 0, null, 0, 0, 0, 0, 0, null, null, null, 0, 0, null, 0);
            }
        };
        Assert.Empty(rig.map.created);
        rig.Frames(1);

        // The late request joins the end of the queue, so 6 follows 5 and not 3.
        Assert.Equal([1, 2, 3, 4, 5, 6], rig.map.created.Select(c => c.xx));
        Assert.Equal(250f, rig.map.created[0].textBubbleDuration);
        // A null text arrives as an empty string.
        Assert.Equal("", rig.map.created[0].textBubbleText);
        Assert.Empty(g.createThingRequests);
    }

    [Fact]
    public void RequestWithoutACircleIsQueuedWithBothWarnings()
    {
        var rig = MatchRig.Running();
        using var cap = Log.Capture();
        rig.general.CreateCreateThingRequest(1, 2, null, null, null, null, 0, 0, 0, null, 0, null, 0, 0, 0, 0, 0, null, null, null, 0, 0, null, 0);
        // A missing circle is reported but does not stop the request, which stays in the queue.
        Assert.Equal(["Create creatething request: circle null", "Create creatething request after creating: circle null"], cap.Warnings);
        Assert.Single(rig.general.createThingRequests);
    }

    [Fact]
    public void SinglePlayerStepsTakeTheRoundedFrameDuration()
    {
        var rig = MatchRig.Running();
        var g = rig.general;
        rig.Frames(3);
        // A sixtieth of a second is 16.67 ms, rounded to 17, and three steps make 51. The longer
        // frame below is 33.33 ms, rounded to 33, which brings the duration to 84.
        Assert.Equal(17, g.dTime);
        Assert.Equal(51, g.levelDuration);
        Assert.Equal(3, g.gameStepId);
        // Single player has one game step in a turn, so both counters move together.
        Assert.Equal(3, g.currentLockStepId);

        g.FrameUpdate(1f / 30f);
        Assert.Equal(33, g.dTime);
        Assert.Equal(84, g.levelDuration);
    }

    [Fact]
    public void NothingRunsWhilePausedOrBeforeContentIsReady()
    {
        var rig = MatchRig.Running();
        var g = rig.general;
        g.Pause();
        rig.Frames(5);
        Assert.Equal(0, g.gameStepId);
        Assert.Equal(17, g.dTime);

        // Pause is lifted first, so that the content flag alone holds the steps back.
        g.UnPause();
        rig.content.appInitializationDone = 0;
        rig.Frames(5);
        Assert.Equal(0, g.gameStepId);
    }

    [Fact]
    public void NetworkMatchRunsNoStepOnItsFirstFrameThenOneEachFrame()
    {
        var rig = MatchRig.Running();
        var g = rig.general;
        g.isNetworkGame = 1;
        g.UpdateDtimeInNetworkGame();
        g.networkConnection = new ScriptedConnection();
        g.gameStepsPerLockstep = 10;

        rig.Frames(1);
        // The first frame only puts 16 ms in store. Each later frame adds as much as its one step
        // uses, so the store stays at 16 and the steps remain one behind the frames.
        Assert.Equal(0, g.gameStepId);
        for (var frame = 2; frame <= 25; frame++)
        {
            rig.Frames(1);
            Assert.Equal(frame - 1, g.gameStepId);
            Assert.Equal(16, g.accumulatedTime);
        }

        Assert.Equal(16, g.dTime);
        // Frame 25 makes step 24. Turns open at the steps that begin with the counter at 0, 10 and
        // 20, which makes three.
        Assert.Equal(3, g.currentLockStepId);
    }

    [Fact]
    public void RefusedTurnSkipsTheWholeStep()
    {
        var rig = MatchRig.Running();
        var g = rig.general;
        var connection = new ScriptedConnection();
        g.isNetworkGame = 1;
        g.UpdateDtimeInNetworkGame();
        g.networkConnection = connection;
        g.gameStepsPerLockstep = 10;
        // Eleven frames make ten steps, which uses up turn 1; the next step needs turn 2 to open.
        rig.Frames(11);
        Assert.Equal(10, g.gameStepId);
        Assert.Equal(["opened 1", "hand over 0"], connection.calls);

        connection.open = false;
        var calls = rig.ShareCalls();
        rig.Frames(20);
        Assert.Equal(10, g.gameStepId);
        // Ten steps of 16 ms: refused frames add nothing to the duration, the turn number, the
        // world or the checksums.
        Assert.Equal(160, g.levelDuration);
        Assert.Equal(1, g.currentLockStepId);
        Assert.Empty(calls);
        Assert.Equal(10, rig.Local.checkSums.Count);

        connection.open = true;
        rig.Frames(1);
        // One step follows the reopening, although twenty frames were refused; the lost time is
        // not made up in a burst.
        Assert.Equal(11, g.gameStepId);
        Assert.Equal(2, g.currentLockStepId);
    }

    [Fact]
    public void ChecksumHistoryBlanksOldRecordsAndKeepsIndexesEqualToSteps()
    {
        var rig = MatchRig.Running();
        rig.Frames(60);
        var history = rig.Local.checkSums;

        Assert.Equal(60, history.Count);
        for (var k = 0; k < 60; k++)
        {
            // Old records are replaced by null and not removed, so index k goes on standing for
            // step k + 1. After 60 steps the blanks are indexes 2 to 8, while the first two
            // records remain.
            if (k is >= 2 and <= 8)
            {
                Assert.Null(history[k]);
                continue;
            }

            var record = history[k]!;
            Assert.Equal(k + 1, record.gameStepId);
            Assert.Equal(0, record.sum);
            Assert.Equal("gst: " + (k + 1) + "\n\n", record.str);
        }

        // The result is the asked step with its neighbour on either side. For step 9 these are
        // indexes 7, 8 and 9, of which two are blank and are warned about; step 1 has no
        // predecessor, so two entries come back.
        Assert.Equal([29, 30, 31], rig.Local.CheckSumsUpToGameStep(30).Select(c => c!.gameStepId));
        using var cap = Log.Capture();
        var withBlanks = rig.Local.CheckSumsUpToGameStep(9);
        Assert.Equal([null, null, 10], withBlanks.Select(c => c?.gameStepId));
        Assert.Equal(["Cheksumsuptogamestep checksums[ 7 ] = null", "Cheksumsuptogamestep checksums[ 8 ] = null"], cap.Warnings);
        Assert.Equal(2, rig.Local.CheckSumsUpToGameStep(1).Length);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NetworkChecksumSumsTheWorldByDetailLevel(int level)
    {
        var rig = MatchRig.Running();
        var g = rig.general;
        g.isNetworkGame = 1;
        g.checkSumDetailLevel = level;
        foreach (var p in g.players)
        {
            p.resources[0] = 1000;
            p.resources[1] = 100;
            p.resources[2] = 50;
        }

        var a = rig.world.Add(1, 4, rig.content.thingTypes[2], 500, 1000);
        a.pos = new V2Int(10, 20);
        a.carried = 7;
        rig.world.Add(2, 4, rig.content.thingTypes[3]);
        // This thing stays in the list but no longer exists, so it adds nothing to the selection
        // or world sums below.
        rig.world.Add(3, 4, rig.content.thingTypes[3]).exists = false;
        rig.world.arrows.AddRange([1, 2]);
        rig.world.Selection(rig.Local).AddRange([1, 2, 3]);

        var lengths = 3 + 2 + 6;
        var resources = 6 * 1150;
        var selection = 2 + 500 + 3 + 1000;
        var all = (2 * 10000) + (500 * 100) + (1000 * 100) + 10 + 20 + 7 + (3 * 10000) + (1000 * 100) + (1000 * 100);
        // Level 0 gives 11. Level 1 adds 6900 for resources and 1505 for the selection, making
        // 8416. Level 2 adds 400037 for the world, making 408453, and level 3 expects the same sum
        // as level 2.
        var want = lengths + (level >= 1 ? resources + selection : 0) + (level >= 2 ? all : 0);
        Assert.Equal(want, new CheckSum(g).sum);
    }

    /// <summary>A record's text names the step it was made at, whatever is later written to its step number, until a text is set.</summary>
    [Fact]
    public void RecordTextNamesTheStepOfMaking()
    {
        var g = MatchRig.Running().general;
        g.gameStepId = 41;
        var record = new CheckSum(g);
        // The step number can be overwritten after making, so the text must keep the 41 that held
        // when the record was constructed.
        record.gameStepId = 7;
        Assert.Equal("gst: 41\n\n", record.str);

        record.str = "received";
        Assert.Equal("received", record.str);
        // A record made without a match has no step to name, and its text is empty.
        Assert.Equal("", new CheckSum().str);
    }
}
