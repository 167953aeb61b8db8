/*
 * Checks the two ways a corpse ends: at once, by asking for the killer's frag things, or slowly,
 * by fading. CreateDeadThing enters the corpse in the match's list and in its circle's list, and
 * StepCorpses then advances it by g.dTime, which therefore has to be set before the step. Frag
 * things are not created here: the step appends requests to createThingRequests, and the tests
 * read them there. A corpse that has ended must be gone from both lists.
 */
using Glades.Core;
using Glades.Tests.World.Factory;
using Glades.World;
using Xunit;

namespace Glades.Tests.Things.Effects;

/// <summary>Corpses: their frag requests and their fading, stepped by the world refresh.</summary>
public class DeadThingTests
{
    /// <summary>
    /// Says what the killer's kind has as its frag kind. MakesNoFrags and None both leave that
    /// field null, but with None there is no killing thing either.
    /// </summary>
    public enum Killer
    {
        MakesFragsOfOtherKind,
        MakesFragsOfTheDeadKind,
        MakesNoFrags,
        None,
    }

    public static TheoryData<Killer, bool, bool, int> FragCases => new()
    {
        // killer, dead thing is a building, circle seen, requests expected in the first step
        { Killer.MakesFragsOfOtherKind, false, true, 3 },
        { Killer.MakesFragsOfOtherKind, false, false, 3 },
        { Killer.MakesFragsOfOtherKind, true, true, 0 },
        { Killer.MakesFragsOfTheDeadKind, false, true, 0 },
        { Killer.MakesNoFrags, false, true, 0 },
        { Killer.None, false, true, 0 },
    };

    [Theory]
    [MemberData(nameof(FragCases))]
    public void TheFirstStepAsksForTheKillersFragThingsAndEndsTheCorpse(Killer killer, bool deadIsBuilding, bool circleSeen, int expected)
    {
        var rig = new FactoryRig();
        var g = rig.General;
        var w = rig.world;
        var circle = w[1];
        circle.isVisible = circleSeen ? 1 : 0;
        var deadKind = w.soldier;
        deadKind.isBuilding = deadIsBuilding ? 1 : 0;
        var killerKind = w.tower;
        killerKind.fragCreateThingType = killer switch
        {
            Killer.MakesFragsOfOtherKind => w.worker,
            Killer.MakesFragsOfTheDeadKind => deadKind,
            _ => null,
        };
        killerKind.fragCreateThingAmount = 3;
        var killingThing = killer == Killer.None ? null : w.Add(killerKind, w.Human, w[0]);
        g.dTime = 17;

        // The offsets 100 and -200 set the corpse apart from the circle's centre, so the position
        // check below shows that requests take the corpse's own place.
        var corpse = rig.factory.CreateDeadThing(circle.currentPos.x + 100, circle.currentPos.y - 200, circle, deadKind, killingThing)!;
        Assert.Equal(circleSeen, corpse.visualShown);
        // Counted just before the step, so that requests left by the setup are not taken for
        // frags.
        var requestsBefore = g.createThingRequests.Count;
        new MatchWorld(g).StepCorpses();

        var made = g.createThingRequests.Skip(requestsBefore).ToList();
        Assert.Equal(expected, made.Count);
        Assert.All(made, r =>
        {
            Assert.Same(w.worker, r.thingType);
            Assert.Same(w.Human, r.player);
            Assert.Same(circle, r.circle);
            Assert.Equal(1, r.ignoreFreePlaceFinding);
            Assert.Equal((circle.currentPos.x + 100, circle.currentPos.y - 200), (r.xx, r.yy));
        });
        // Without requests the corpse has faded for just 17 ms, so it must still lie in both
        // lists.
        Assert.Equal(expected > 0, corpse.IsRemoved);
        Assert.Equal(expected > 0 ? 0 : 1, g.deadThings.Count);
        Assert.Equal(expected > 0 ? 0 : 1, circle.deadThings.Count);
    }

    [Fact]
    public void TheKillersOwnerAtTheDeathGetsTheFragsEvenWhenTheKillerChangesHandsAfterwards()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        w.tower.fragCreateThingType = w.worker;
        var killingThing = w.Add(w.tower, w.Human, w[0]);
        rig.General.dTime = 17;
        rig.factory.CreateDeadThing(w[1].currentPos.x, w[1].currentPos.y, w[1], w.soldier, killingThing);
        // The owner changes after the corpse is made but before it is stepped, so an owner read
        // during the step would be the computer and fail the check.
        killingThing.player = w.Computer;

        new MatchWorld(rig.General).StepCorpses();

        Assert.Same(w.Human, rig.General.createThingRequests.Single().player);
    }

    /// <summary>
    /// Lengths that divide 18000 and lengths that do not: 20 ms ends after 900 steps at exactly
    /// 18000, while 17 ms needs 1059 steps and ends at 18003.
    /// </summary>
    public static TheoryData<int> StepLengths => new() { 17, 20, 33, 50 };

    /// <summary>A corpse without frag things fades from full opacity to 0.01 over 18 s of match time and ends in that step.</summary>
    [Theory]
    [MemberData(nameof(StepLengths))]
    public void ACorpseWithoutFragsEndsInTheStepThatReachesEighteenSeconds(int stepMs)
    {
        var rig = new FactoryRig();
        var g = rig.General;
        g.dTime = stepMs;
        var corpse = rig.factory.CreateDeadThing(0, 0, rig.world[0], rig.world.soldier, null)!;
        var world = new MatchWorld(g);
        var elapsed = 0;
        while (!corpse.IsRemoved)
        {
            // Stops the loop with a failure if the corpse outlives its time; otherwise a corpse
            // that is not removed would keep it running for ever.
            Assert.True(elapsed < 18000, "still lying after " + elapsed + " ms");
            world.StepCorpses();
            elapsed += stepMs;
        }

        // The second half rules out a late end: one step earlier the limit had not yet been
        // reached.
        Assert.True(elapsed >= 18000 && elapsed - stepMs < 18000, "ended after " + elapsed + " ms");
        Assert.Empty(g.deadThings);
        Assert.Empty(rig.world[0].deadThings);
    }

    [Fact]
    public void CorpsesEndingInOneStepDoNotCostTheNextCorpseItsStep()
    {
        var rig = new FactoryRig();
        var g = rig.General;
        var w = rig.world;
        w.tower.fragCreateThingType = w.worker;
        w.tower.fragCreateThingAmount = 1;
        var killingThing = w.Add(w.tower, w.Human, w[0]);
        g.dTime = 17;
        for (var i = 0; i < 3; i++)
        {
            // The index serves as the x position, so each request can be traced back to its
            // corpse.
            rig.factory.CreateDeadThing(i, 0, w[0], w.soldier, killingThing);
        }

        new MatchWorld(g).StepCorpses();

        // All three requests must come from the one step, in the order of creation. If removing
        // corpse 0 moved corpse 1 into the place just visited, the loop would pass over it and 1
        // would be missing here.
        Assert.Equal([0, 1, 2], g.createThingRequests.Select(r => r.xx));
        Assert.Empty(g.deadThings);
    }

    [Fact]
    public void AWallCorpseIsHiddenFromTheStartAndStaysHiddenWhenItsCircleIsShown()
    {
        var rig = new FactoryRig();
        var circle = rig.world[0];
        var corpse = rig.factory.CreateDeadThing(0, 0, circle, rig.world.wall, null)!;
        Assert.False(corpse.visualShown);
        // Showing the circle makes its things visible, and the corpse of a wall has to be left out
        // of that.
        circle.ShowVisualsOfCirclesAndCircleThings();
        Assert.False(corpse.visualShown);
    }

    [Fact]
    public void ACorpseWithoutCircleOrKindIsNotMade()
    {
        var rig = new FactoryRig();
        Assert.Null(rig.factory.CreateDeadThing(0, 0, null, rig.world.soldier, null));
        // The null kind is forced past the compiler to reach the runtime check; a refused corpse
        // must leave no entry in the match's list either.
        Assert.Null(rig.factory.CreateDeadThing(0, 0, rig.world[0], null!, null));
        Assert.Empty(rig.General.deadThings);
    }

    [Fact]
    public void TheCorpseIsInTheDigestAndItsFadingChangesIt()
    {
        var rig = new FactoryRig();
        var g = rig.General;
        g.dTime = 17;
        var before = StateDigest.Compute(g);
        rig.factory.CreateDeadThing(0, 0, rig.world[0], rig.world.soldier, null);
        var withCorpse = StateDigest.Compute(g);
        // With no killer the step asks for no frags, so the corpse's own fading is what has to
        // alter the digest.
        new MatchWorld(g).StepCorpses();
        var faded = StateDigest.Compute(g);
        Assert.NotEqual(before, withCorpse);
        Assert.NotEqual(withCorpse, faded);
    }
}
