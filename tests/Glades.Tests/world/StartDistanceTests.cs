using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Tests.World.MapGen;
using Glades.World;
using Xunit;

namespace Glades.Tests.World;

public class StartDistanceTests
{
    [Fact]
    public void NearestActiveStartCountsComputersAndSkipsSlotsWithoutAStart()
    {
        var rig = new MapRig(4, GameMode.VersusComputers, activePlayers: 3);
        using (Log.Capture())
        {
            rig.Start(9);
        }

        var g = rig.general;
        var human = g.players[4].startCircle!.currentPos;
        var computer = g.players[6].startCircle!.currentPos;
        var nearComputer = new V2Int(computer.x + 300, computer.y - 400);
        Assert.Equal(500, g.DistanceToClosestHumanPlayerStartCircle(nearComputer));
        Assert.Equal(0, g.DistanceToClosestHumanPlayerStartCircle(human));

        // The passive slots never count, even when they have a start circle.
        g.players[0].startCircle = g.circles.First(c => g.IsAPlayersStartCircle(c) == 0);
        var passiveCentre = g.players[0].startCircle!.currentPos;
        Assert.NotEqual(0, g.DistanceToClosestHumanPlayerStartCircle(passiveCentre));

        g.players[6].startCircle = null;
        using var cap = Log.Capture();
        Assert.True(g.DistanceToClosestHumanPlayerStartCircle(nearComputer) > 500);
        Assert.Equal(["Player 6 startcircle null, checkind distance to closet player start circle"], cap.Warnings);

        foreach (var p in g.players)
        {
            p.startCircle = null;
        }

        Assert.Equal(Circle.SearchBound, g.DistanceToClosestHumanPlayerStartCircle(human));
    }

    [Fact]
    public void TaggedTransformsAreFoundSelfFirstThenDepthFirst()
    {
        var scene = new Scene(PlatformServices.CreateInMemory());
        var root = scene.CreateObject("root");
        root.Tag = "Spot";
        var a = scene.CreateObject("a", root);
        var a1 = scene.CreateObject("a1", a);
        a1.Tag = "Spot";
        var b = scene.CreateObject("b", root);
        b.Tag = "Spot";
        scene.CreateObject("b1", b).Tag = "Other";

        var found = General.GetChildrenTransformsWithTag(root.Transform, "Spot");

        Assert.Equal(["root", "a1", "b"], found.Select(t => t.GameObject.Name));
        Assert.Empty(General.GetChildrenTransformsWithTag(a.Transform, "Other"));
    }
}
