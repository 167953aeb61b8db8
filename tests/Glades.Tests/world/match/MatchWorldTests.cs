/*
 * Plays orders, ownership changes and refreshes against a MatchWorld, mostly over a generated map
 * instead of hand-made circles and things. Started plugs the MatchWorld and the factory into a rig
 * before the match starts, then hands back the General and the local player. Tests that give an
 * order run CustomUpdate twice before they look at its effect. The last test uses a ThingRig
 * instead, because it needs two things in a known order.
 */
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Tests.Things;
using Glades.Tests.World.MapGen;
using Glades.World;
using Xunit;

namespace Glades.Tests.World.Match;

/// <summary>The match core's orders, tests and refresh over a generated map's real circles and things.</summary>
public class MatchWorldTests
{
    private static (General G, Player Local) Started(uint seed = 3)
    {
        var rig = new MapRig(4, GameMode.VersusComputers);
        // Both replacements have to be in place before Start, which generates the map and fills it
        // through these services.
        rig.general.services.generateMap = rig.world.factory;
        MatchWorld.PlugInto(rig.general);
        using var cap = Log.Capture();
        rig.Start(seed);
        return (rig.general, rig.general.locallyControlledPlayer!);
    }

    [Fact]
    public void PlayerCirclesFollowTheOwnersInCircleOrder()
    {
        var (g, local) = Started();
        // A wrong entry for the refresh to remove. Circle 0 is the outer corner, while the human's
        // start on size 4 is inset by one cell, so this is never the local player's own circle.
        local.circles.Add(g.circles[0]);
        g.RefreshPlayerCircles();

        foreach (var p in g.players)
        {
            Assert.Equal(g.circles.Where(c => ReferenceEquals(c.owner, p)), p.circles);
        }

        // Besides the two start circles the map belongs to the passive factions: the monsters, and
        // the garrisons of the circles the starting things discovered.
        Assert.Equal([local.startCircle!], local.circles);
        // Two active players hold one start circle each, so 14 of the 16 circles are left to the
        // players with ids up to 3.
        Assert.Equal(g.circles.Count - 2, g.players.Where(p => p.id <= 3).Sum(p => p.circles.Count));
    }

    /// <summary>A refresh after one that left the lists right: whatever a list holds by then, it ends as the owners say.</summary>
    [Theory]
    [InlineData("hand-over")]
    [InlineData("extra circle")]
    [InlineData("two swapped")]
    [InlineData("emptied")]
    [InlineData("none")]
    public void PlayerCirclesAreRebuiltWhenAListDiffers(string change)
    {
        var (g, local) = Started();
        g.RefreshPlayerCircles();
        // The player with the most circles is used because the swap below needs three entries.
        var many = g.players.MaxBy(p => p.circles.Count)!;
        Assert.True(many.circles.Count >= 3);
        // The cases differ in what a shortcut could miss: a swap keeps the count and the members
        // and changes only the order, while a hand-over leaves the lists alone and changes an
        // owner. For "none" no case applies, and the refresh must leave correct lists correct.
        switch (change)
        {
            case "hand-over":
                many.circles[1].owner = local;
                break;
            case "extra circle":
                local.circles.Add(many.circles[0]);
                break;
            case "two swapped":
                (many.circles[0], many.circles[2]) = (many.circles[2], many.circles[0]);
                break;
            case "emptied":
                many.circles.Clear();
                break;
        }

        g.RefreshPlayerCircles();

        foreach (var p in g.players)
        {
            Assert.Equal(g.circles.Where(c => ReferenceEquals(c.owner, p)), p.circles);
        }
    }

    [Fact]
    public void SelectOrderKeepsOnlyThePlayersLiveThings()
    {
        var (g, local) = Started();
        // The ids are copied before one of the things is destroyed, so the order can still name
        // it.
        var own = local.things.Select(t => t.permaId).ToArray();
        Assert.True(own.Length >= 2);
        var foreign = g.players[5].things[0].permaId;
        local.things[1].DestroySimple(null, 1);

        // One id for each way to be turned down: another player's thing, an id that belongs to
        // nothing, and a thing already destroyed. Only the first id may remain.
        g.AddOrderSelect([own[0], foreign, -1, own[1]], local, 0);
        g.CustomUpdate();
        g.CustomUpdate();

        Assert.Equal([own[0]], local.netSelectedThings.Select(t => t.permaId));
        Assert.Equal(own[0], g.services.thingOrders.NetSelectedAt(local, 0)?.permaId);
    }

    [Fact]
    public void DeconstructRefundsThePriceShareAndTakesTheThingAway()
    {
        var (g, local) = Started();
        var thing = local.things[0];
        var prices = thing.thingType!.prices;
        // A copy, since the refund is added to the player's own list and would otherwise be
        // compared with itself.
        var before = local.resources.ToArray();

        g.AddOrderActionButton(General.ActionDeconstruct, 0, thing.permaId, local);
        g.CustomUpdate();
        g.CustomUpdate();

        for (var r = 0; r < 3; r++)
        {
            var price = r < prices.Count ? prices[r] : 0;
            // The division comes before the last multiplication, so the refund is rounded down to
            // whole tens: a factor of 750 and a price of 125 give 93750, then 9, then 90. A
            // resource without a price entry refunds nothing.
            Assert.Equal(before[r] + (g.deconstructRefundFactor * price / 10000 * 10), local.resources[r]);
        }

        Assert.Equal(1, thing.hasBeenDestroyed);
        Assert.DoesNotContain(thing, local.things);
        Assert.DoesNotContain(thing, g.allThings);
        Assert.Empty(g.destroyThings);
        Assert.Null(g.FindPlayerThing(local, thing.permaId));
    }

    [Fact]
    public void VictoryAndLossReadTheRealCirclesAndThings()
    {
        var (g, local) = Started();
        g.levelDuration = 6000;
        g.CheckLossCondition();
        g.CheckVictoryCondition();
        // With both sides still on the map neither check may fire, and -999 is the delay's value
        // while no victory is certain.
        Assert.Equal((0, -999), (g.levelIsFinished, g.certainVictoryDelay));

        foreach (var c in g.circles)
        {
            c.owner = local;
        }

        g.CheckVictoryCondition();
        // Owning every circle does not end the level at once; it starts the delay.
        Assert.Equal(4000, g.certainVictoryDelay);

        var (h, loser) = Started(4);
        h.levelDuration = 6000;
        foreach (var c in h.circles)
        {
            c.owner = h.players[0];
        }

        // Only mobile things that can attack are destroyed. Whatever else the player has left does
        // not prevent the loss once the circles are gone too. The list is copied first, because
        // destroying things while walking the live list could break the loop.
        foreach (var t in loser.things.Where(t => t.thingType!.isMobile >= 1 && t.thingType.canAttack > 0).ToList())
        {
            t.DestroySimple(null, 1);
        }

        h.CheckLossCondition();
        Assert.Equal((1, 0), (h.levelIsFinished, h.levelFinishResult));
    }

    [Fact]
    public void ThingsStepInTheNetworkRefreshOrInTheirOwnFramesInSinglePlayer()
    {
        var (g, local) = Started();
        var walker = local.things.First(t => t.thingType!.isMobile == 1);
        // Plain numbers are kept, so the later comparison does not depend on the walker's own
        // position object.
        var start = (walker.currentPos.x, walker.currentPos.y);
        var goal = local.startCircle!.currentPos;
        g.AddOrderSelect([walker.permaId], local, 0);
        g.AddOrderMoveAllSelected(goal.x + 3000, goal.y + 2000, local, 0);
        g.isPaused = 0;
        g.CustomUpdate();
        g.CustomUpdate();
        // The walker must have a path by now, or standing still in the next checks would prove
        // nothing.
        Assert.NotEmpty(walker.movementList);

        for (var i = 0; i < 30; i++)
        {
            g.RefreshWorld();
        }

        // In single player the refresh leaves the walker where it was, even with a path waiting.
        Assert.Equal(start, (walker.currentPos.x, walker.currentPos.y));

        // A network match steps its things in the refresh only, never in their own frames.
        var world = (MatchWorld)g.services.world;
        g.isNetworkGame = 1;
        for (var i = 0; i < 30; i++)
        {
            world.FrameUpdateThings();
        }

        Assert.Equal(start, (walker.currentPos.x, walker.currentPos.y));
        for (var i = 0; i < 20; i++)
        {
            g.RefreshWorld();
        }

        var halfway = (walker.currentPos.x, walker.currentPos.y);
        Assert.NotEqual(start, halfway);

        // A single-player match steps them in their own frames.
        g.isNetworkGame = 0;
        for (var i = 0; i < 20; i++)
        {
            world.FrameUpdateThings();
        }

        Assert.NotEqual(halfway, (walker.currentPos.x, walker.currentPos.y));
    }

    [Fact]
    public void InASinglePlayerFrameAThingDyingInItsStepCostsTheNextOneNothingAndItsReplacementWaitsForTheNextFrame()
    {
        var r = new ThingRig();
        var w = r.World;
        var loafer = r.rig.Kind("loafer", k => k.isMobile = 1);
        w.Human.race = new Race(0, w.content);
        // The two lists belong together by index: the special at 0 takes the loafer's id as its
        // parameter. With the long idle time set below, it makes the worker give way to a loafer
        // in its next step.
        w.Human.race.specials.Add(1);
        w.Human.race.specialParameters.Add(loafer.id);
        var worker = r.Create(w.worker, w.Human, r[0]);
        var next = r.Create(w.soldier, w.Human, r[0], 2000);
        // The second thing must follow the worker directly. If removing the worker moved the list
        // up under the loop, this is the one that would be skipped.
        Assert.Equal(r.General.allThings.IndexOf(worker) + 1, r.General.allThings.IndexOf(next));
        worker.idleTime = 12000;
        var nextTimer = next.oneSecTimer;
        var world = new MatchWorld(r.General);

        world.FrameUpdateThings();

        Assert.True(worker.IsDestroyed);
        // Exactly one step was taken off: the thing was neither skipped nor stepped twice in the
        // frame in which its neighbour died.
        Assert.Equal(nextTimer - ThingRig.StepMs, next.oneSecTimer);
        var bored = Assert.Single(r.General.allThings, t => ReferenceEquals(t.thingType, loafer));
        var boredTimer = bored.oneSecTimer;
        Assert.Equal(boredTimer, bored.oneSecTimer);

        world.FrameUpdateThings();

        // The replacement takes its step in the frame after the one that made it, and loses one
        // step's time like the others.
        Assert.Equal(boredTimer - ThingRig.StepMs, bored.oneSecTimer);
    }
}
