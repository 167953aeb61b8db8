/*
 * Checks the text log that a match keeps of its steps, things and orders, and how it is saved.
 * Started runs a small match from seed 5 and then gives it an in-memory platform, so the saved log
 * can be read back without touching the disk.
 */
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Tests.World.MapGen;
using Xunit;

namespace Glades.Tests.World.Match;

public class LocalLogTests
{
    private static General Started()
    {
        var rig = new MapRig(2, GameMode.FullConquest);
        using (Log.Capture())
        {
            rig.Start(5);
        }

        rig.general.platform = PlatformServices.CreateInMemory();
        return rig.general;
    }

    [Fact]
    public void RecordingWritesTheStepEveryThingAndEveryOrder()
    {
        var g = Started();
        var local = g.locallyControlledPlayer!;
        g.CustomUpdate();
        // Nothing is logged until recording is switched on, yet this update still counts as a
        // step. That is why the second recorded entry below is step 3.
        Assert.Empty(g.localLog);

        g.recordLocalLog = 1;
        g.AddOrderMoveAllSelected(100, 200, local, 0);
        g.CustomUpdate();
        g.CustomUpdate();

        Assert.Equal(2, g.localLog.Count);
        var nl = Environment.NewLine;
        var lines = g.localLog[1].Split(nl);
        Assert.Equal("gst 3 lst 3", lines[0]);
        var t = g.allThings[0];
        Assert.Equal(
            t.thingType!.name + " pid " + t.permaId + " cpos: V2Int x: " + t.currentPos.x + " y: " + t.currentPos.y + " targetth: - mlist[0]: V2Int x: -1 y: -1 xp " + t.xp + "/" + t.xpMax + " HBD 0 prevThingPid " + t.preLevelUpThingPid,
            lines[1]);
        Assert.Equal(g.allThings.Count + 1, Array.IndexOf(lines, "orders"));
        Assert.Equal("o: " + g.orders[0].ToStringCustom(), lines[g.allThings.Count + 2]);
        Assert.EndsWith(nl, g.localLog[1]);
    }

    [Fact]
    public void SavingAppendsTheLastFortyEntriesEachTime()
    {
        var g = Started();
        g.sessionRandomNumber = 4711;
        for (var i = 0; i < 45; i++)
        {
            g.localLog.Add("entry " + i);
        }

        var net = new List<string>();
        g.netLog = net.Add;
        g.SaveLocalLog();
        g.SaveLocalLog();

        var nl = Environment.NewLine;
        // Of the 45 entries the first five are dropped, leaving 5 to 44. Each is written with a
        // line break in front of it.
        var once = string.Concat(Enumerable.Range(5, 40).Select(i => nl + "entry " + i));
        var path = Path.Combine(g.platform!.Folders.PersistentDataPath, "locallog_4711.txt");
        // Saving does not empty the log, so the second call appends the same forty entries again.
        Assert.Equal(once + once, g.platform.Files.ReadAllText(path));
        Assert.Equal(["Saving locallog...", "Locallog is saved in " + g.platform.Folders.PersistentDataPath], net.Take(2));
    }
}
