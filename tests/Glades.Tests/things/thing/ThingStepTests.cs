/*
 * Checks what a thing does as time passes: idling, periodic timers, regeneration, income,
 * spawning, rallying, and giving up targets and plans. Most tests place things in the rig's
 * circles and advance one of them with ThingRig.Step, while a few call a single method of the
 * thing. Timers count down by StepMs and act in the step that brings them to zero or below, so
 * expected step counts are rounded up. Timers that could disturb a test are set far ahead.
 */
using Glades.Core;
using Glades.Platform;
using Glades.Things;
using Glades.World;
using Xunit;

namespace Glades.Tests.Things;

public class ThingStepTests
{
    /// <summary>
    /// More milliseconds than any test here runs: even 3000 steps of 17 ms come to 51000. A timer
    /// or stun set to this value does not run out during a test.
    /// </summary>
    private const int Far = 1000000;

    /// <summary>
    /// Only a worker counts idle time, and busy (a target, or two waypoints or more) it starts again from 0; any other
    /// thing keeps a count set from outside until it is busy, then drops it.
    /// </summary>
    [Theory]
    [InlineData(1, 300, false, 0, 300 + ThingRig.StepMs)]
    [InlineData(1, 300, false, 1, 300 + ThingRig.StepMs)]
    [InlineData(1, 300, false, 2, 0)]
    [InlineData(1, 300, true, 0, 0)]
    [InlineData(0, 300, false, 0, 300)]
    [InlineData(0, 300, false, 1, 300)]
    [InlineData(0, 300, false, 2, 0)]
    [InlineData(0, 300, true, 0, 0)]
    [InlineData(0, 0, false, 2, 0)]
    public void IdleTimeCountsForAnIdleWorkerAndIsDroppedByABusyThing(int isWorker, int idle, bool hasTarget, int waypoints, int expected)
    {
        var r = new ThingRig();
        var w = r.World;
        var kind = r.rig.Kind("walker", k => (k.isMobile, k.isWorker) = (1, isWorker));
        var t = r.Create(kind, w.Human, r[0]);
        t.idleTime = idle;
        t.targetThing = hasTarget ? r.Create(w.tower, w.Computer, r[0]) : null;
        for (var i = 0; i < waypoints; i++)
        {
            // A single waypoint still counts as idle; the thing is busy from the second one on.
            t.movementList.Add(new V2Int(r[0].currentPos.x + (100 * i), r[0].currentPos.y));
        }

        // Called directly instead of through a full step, which could also walk the thing along
        // its waypoints or change its target before the count is read. An idle worker starting at
        // 300 ends at 317.
        t.TrackIdleness(ThingRig.StepMs);

        Assert.Equal(expected, t.idleTime);
    }

    /// <summary>
    /// The phase is the time left on the timer when the test starts. A phase of 17 is used up by
    /// the first step, while 40 goes to 23, 6 and then -11, so that timer acts in the third step.
    /// </summary>
    [Theory]
    [InlineData("quick", 40, ThingPeriodicTimer.QuickPeriod)]
    [InlineData("quick", 17, ThingPeriodicTimer.QuickPeriod)]
    [InlineData("oneSec", 100, ThingPeriodicTimer.OneSecPeriod)]
    [InlineData("slow", 300, ThingPeriodicTimer.SlowPeriod)]
    public void EachPeriodicTimerActsInTheStepThatReachesItsPhaseThenRestartsAtItsPeriod(string timer, int phase, int period)
    {
        var r = new ThingRig();
        var w = r.World;
        Thing t;
        // Looks for the visible effect of the chosen timer, so the test proves that its work was
        // done and not just that a number was reset.
        Func<bool> acted;
        switch (timer)
        {
            case "quick":
                // The quick timer keeps hit points within their maximum.
                t = r.Create(w.tower, w.Human, r[0]);
                t.hp = t.hpMax + 50;
                acted = () => t.hp == t.hpMax;
                break;
            case "oneSec":
                // The one-second timer sends a kind that wanders inside its circle walking.
                var wanderer = r.rig.Kind("wanderer", k =>
                {
                    k.isMobile = 1;
                    k.isWanderingInsideCircle = 1;
                });
                t = r.Create(wanderer, w.Human, r[0]);
                acted = () => t.movementList.Count > 0;
                break;
            default:
                // The slow timer takes a hurt computer unit out of a poisonous circle into an own healthy one.
                r[0].terrainType = w.swamp;
                // The unit needs an own circle to flee to, so the neighbouring one is handed to
                // the computer player.
                r[1].RefreshOwnerAndTheAIValue(w.Computer);
                t = r.Create(w.soldier, w.Computer, r[0]);
                t.hp = t.hpMax / 5;
                acted = () => t.movementList.Count > 0 && r[1].PointIsInCircle(t.movementList[^1].x, t.movementList[^1].y, 0, 0) == 1;
                break;
        }

        (t.quickTimer, t.oneSecTimer, t.slowTimer) = (Far, Far, Far);
        // Seeking a target or a free place could also set the thing moving, which would look like
        // the work of the timer under test.
        t.seekTargetTimer = Far;
        t.checkForFreePlaceTimer = Far;
        switch (timer)
        {
            case "quick":
                t.quickTimer = phase;
                break;
            case "oneSec":
                t.oneSecTimer = phase;
                break;
            default:
                t.slowTimer = phase;
                break;
        }

        // Division rounded up: for a phase of 100 this is (100 + 16) / 17 = 6 steps.
        var due = (phase + ThingRig.StepMs - 1) / ThingRig.StepMs;
        // Runs one step fewer than needed, after which nothing may have happened yet. For a phase
        // of 17 the loop does not run at all, and the check below sees the untouched start.
        for (var i = 1; i < due; i++)
        {
            r.Step(t);
        }

        Assert.False(acted());
        r.Step(t);
        Assert.True(acted());
        // The timer restarts at its full period and the overshoot is not carried over: the -11
        // left from a phase of 40 does not shorten the next round.
        Assert.Equal(period, timer switch { "quick" => t.quickTimer, "oneSec" => t.oneSecTimer, _ => t.slowTimer });
    }

    /// <summary>
    /// Random draws are part of the behaviour under test, so the number of draws is checked along
    /// with the walk itself.
    /// </summary>
    [Fact]
    public void AnIdleComputerUnitDrawsOncePerSecondWhetherToWalk()
    {
        var r = new ThingRig();
        var t = r.Create(r.World.soldier, r.World.Computer, r[0]);
        (t.oneSecTimer, t.quickTimer, t.slowTimer, t.seekTargetTimer, t.checkForFreePlaceTimer) = (5, Far, Far, Far, Far);
        // The twin predicts what the thing's own draw will give. It has to be taken after the
        // thing is created and before the step, while both generators stand at the same point.
        var twin = r.rig.Twin();
        var walks = twin.Range(0, 10) <= 2;

        r.Step(t);

        // The twin has already made the one draw that decides. Walking costs two more draws, and
        // staying costs none.
        Assert.Equal(twin.drawCount + (walks ? 2 : 0), r.General.rnd.drawCount);
        Assert.Equal(walks, t.movementList.Count > 0);
    }

    [Fact]
    public void RegenerationWaitsAtFullHealthAndTicksEverySecondAfterAHitEvenWhileStunned()
    {
        var r = new ThingRig();
        var t = r.Create(r.World.tower, r.World.Human, r[0]);
        // A stun that outlasts the test shows that regeneration does not depend on the thing being
        // able to act.
        t.stunDuration = Far;
        for (var i = 0; i < 100; i++)
        {
            r.Step(t);
        }

        // At full health the countdown stays at 1000, so the first tick after a hit comes a whole
        // second later and not at some earlier point.
        Assert.Equal(1000, t.regenCoolDown);

        t.hp = t.hpMax - 2000;
        var ticks = new List<int>();
        // Counts from 1, so the recorded values are step numbers and not indexes.
        for (var i = 1; i <= 120; i++)
        {
            var before = t.hp;
            r.Step(t);
            if (t.hp != before)
            {
                ticks.Add(i);
                Assert.Equal(r.World.tower.naturalRegen, t.hp - before);
            }
        }

        // 1000 ms at 17 ms a step: the tick comes in the 59th step and every 59 steps after.
        Assert.Equal([59, 118], ticks);
    }

    [Fact]
    public void PassiveIncomeGoesToTheOwnerAtTheKindsPeriod()
    {
        var r = new ThingRig();
        var mill = r.rig.Kind("mill", k =>
        {
            k.isBuilding = 1;
            k.passiveIncomeCoolDown = 1000;
            k.passiveIncomes.AddRange([0, 7, 0]);
        });
        var t = r.Create(mill, r.World.Human, r[0]);
        // Doubles the income, since 1000 stands for the plain amount.
        t.profitFactor = 2000;
        // A copy of the amounts, needed because the player's own list changes while the mill
        // works.
        var before = r.World.Human.resources.Take(3).ToList();

        // 118 steps of 17 ms are 2006 ms, which hold two periods of 59 steps. Each pays 7 times 2,
        // and the two together make the expected 28.
        for (var i = 0; i < 118; i++)
        {
            r.Step(t);
        }

        Assert.Equal([0, 28, 0], r.World.Human.resources.Take(3).Select((v, i) => v - before[i]));
    }

    /// <summary>
    /// With two spawned per period and room for three, the periods bring 2, then 1, then 0. Losing
    /// one of the three makes room for exactly one more.
    /// </summary>
    [Fact]
    public void ASpawnerFillsItsCircleUpToItsLimitAndSpawnsNothingOutsideTheDisc()
    {
        var r = new ThingRig();
        var w = r.World;
        var nest = r.rig.Kind("nest", k =>
        {
            k.isBuilding = 1;
            k.noTargetWorkCooldown = 500;
            k.noTargetSpawnThingTypes.Add(w.soldier);
            k.noTargetSpawnCount = 2;
            k.noTargetSpawnCountMaxPerCircle = 3;
        });
        var spawner = r.Create(nest, w.Human, r[0]);

        // Steps the spawner until it asks for new things, has them created and returns how many
        // there were. Creating them matters, because the limit counts things that exist and not
        // open requests. The 100 steps cover 1700 ms, more than three periods, so a result of 0
        // means that the spawner stayed silent through several of them.
        int NextPeriod()
        {
            r.General.createThingRequests.Clear();
            var steps = 0;
            while (r.General.createThingRequests.Count == 0 && steps++ < 100)
            {
                r.Step(spawner);
            }

            var made = r.General.createThingRequests.Count;
            // This link puts the new thing on the spawner's own list, from which the test later
            // takes one to destroy.
            Assert.All(r.General.createThingRequests, q => Assert.Same(spawner, q.addToThisThingsNoTargetSpawnedThings));
            Assert.All(r.General.createThingRequests, q => Assert.Equal(1, q.ignoreFreePlaceFinding));
            r.rig.factory.CreatePendingThings();
            return made;
        }

        Assert.Equal(2, NextPeriod());
        Assert.Equal(1, NextPeriod());
        Assert.Equal(0, NextPeriod());
        spawner.noTargetSpawnedThings[0].DestroySimple(null, 1);
        Assert.Equal(1, NextPeriod());

        // Emptying the list removes the limit as a possible reason, so the 0 that follows comes
        // from the spawner's area: 0 stands for a place outside the disc.
        spawner.noTargetSpawnedThings.Clear();
        spawner.currentCircleArea = 0;
        Assert.Equal(0, NextPeriod());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ARallierCallsItsGroupFromTheJoinedCirclesUnlessItsOwnerIsHuman(bool human, bool rallied)
    {
        var r = new ThingRig();
        var w = r.World;
        var chief = r.rig.Kind("chief", k =>
        {
            k.isMobile = 1;
            k.rallyToMeCoolDown = 500;
            k.rallyToMeGroupId = 7;
        });
        var minion = r.rig.Kind("minion", k =>
        {
            k.isMobile = 1;
            k.groupId = 7;
        });
        var owner = human ? w.Human : w.Computer;
        var leader = r.Create(chief, owner, r[0]);
        var follower = r.Create(minion, owner, r[1]);
        // Has the right group but another owner, and so must ignore the call in both cases.
        var stranger = r.Create(minion, w.Kingdom, r[1]);
        (leader.seekTargetTimer, leader.checkForFreePlaceTimer, leader.oneSecTimer) = (Far, Far, Far);

        // 60 steps are 1020 ms, enough for the 500 ms rally period to pass twice.
        for (var i = 0; i < 60; i++)
        {
            r.Step(leader);
        }

        Assert.Equal(rallied, follower.movementList.Count > 0);
        // Called followers also stop looking for targets until they halt, so that they are not
        // drawn away on the road.
        Assert.Equal(rallied ? 1 : 0, follower.ignoreTargetSeekingUntilStop);
        Assert.Empty(stranger.movementList);
    }

    [Fact]
    public void ALongIdleWorkerOfARaceWithTheIdleRuleTurnsIntoItsBoredKind()
    {
        var r = new ThingRig();
        var w = r.World;
        var loafer = r.rig.Kind("loafer", k => k.isMobile = 1);
        w.Human.race = new Race(0, w.content);
        // The rule and its parameter sit at the same position in two lists, so both have to be
        // added together. The parameter is the id of the kind that an idle worker turns into.
        w.Human.race.specials.Add(1);
        w.Human.race.specialParameters.Add(loafer.id);
        var worker = r.Create(w.worker, w.Human, r[0]);
        // Keeps the worker from finding something to do, which would set its idle time back to 0.
        worker.seekTargetTimer = Far;

        var steps = 0;
        // The check for destruction comes first, so the count stops at the step that replaced the
        // worker. The limit of 1000 ends the loop if that never happens.
        while (!worker.IsDestroyed && steps++ < 1000)
        {
            r.Step(worker);
        }

        // Idle for more than 12000 ms: the 706th step of 17 ms.
        Assert.Equal(706, steps);
        // A single thing in the circle shows that the worker is gone and that exactly one
        // replacement came.
        var bored = Assert.Single(r[0].things);
        Assert.Same(loafer, bored.thingType);
        Assert.Same(w.Human, bored.player);
    }

    [Fact]
    public void AnIdleWorkerWhoseBoredKindCannotBeMadeStays()
    {
        var r = new ThingRig();
        var w = r.World;
        w.Human.race = new Race(0, w.content);
        w.Human.race.specials.Add(1);
        // No kind has this id, so the replacement cannot be made.
        w.Human.race.specialParameters.Add(999);
        var worker = r.Create(w.worker, w.Human, r[0]);
        worker.seekTargetTimer = Far;

        using var log = Log.Capture();
        // Goes past the 706 steps after which a worker would be replaced, so the failed attempt
        // does take place.
        for (var i = 0; i < 720; i++)
        {
            r.Step(worker);
        }

        Assert.False(worker.IsDestroyed);
        Assert.Contains(worker, r[0].things);
        Assert.Contains(log.Warnings, m => m.Contains("was not replaced after idling"));
    }

    /// <summary>
    /// The prey stands in r[2], outside the circles that a computer thing started in r[0] keeps to.
    /// A human player's thing keeps the target and has a path towards it after the same single
    /// step.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AComputerThingDropsATargetBeyondItsCirclesAndAHumanOneFollowsIt(bool human, bool follows)
    {
        var r = new ThingRig();
        var w = r.World;
        var hunter = r.Create(w.soldier, human ? w.Human : w.Computer, r[0]);
        var prey = r.Create(w.soldier, w.Monsters, r[2]);
        hunter.targetThing = prey;

        r.Step(hunter);

        Assert.Equal(follows, hunter.targetThing == prey);
        Assert.Equal(follows, hunter.movementList.Count > 0);
    }

    [Fact]
    public void AThingWhoseTargetDiedForgetsItAtItsNextStep()
    {
        var r = new ThingRig();
        var w = r.World;
        var hunter = r.Create(w.soldier, w.Human, r[0]);
        var prey = r.Create(w.soldier, w.Monsters, r[0], 2000);
        hunter.targetThing = hunter.focusFireTarget = prey;
        // Without this the hunter could pick a new target in the same step, and the null checks
        // would no longer show that the dead one was forgotten.
        hunter.seekTargetTimer = Far;
        prey.DestroySimple(null, 1);

        r.Step(hunter);

        Assert.Null(hunter.targetThing);
        Assert.Null(hunter.focusFireTarget);
    }
    public enum SeekPlanCase
    {
        ForeignAndEmpty,
        OwnCircle,
        WithDestination,
        HostilesThere,
    }

    /// <summary>
    /// The first case meets all three conditions for dropping the plan. Each of the others breaks
    /// one of them, which is enough to keep it.
    /// </summary>
    [Theory]
    [InlineData(SeekPlanCase.ForeignAndEmpty, true)]
    [InlineData(SeekPlanCase.OwnCircle, false)]
    [InlineData(SeekPlanCase.WithDestination, false)]
    [InlineData(SeekPlanCase.HostilesThere, false)]
    public void APlanToFightInANeighbouringCircleIsDroppedOnlyWhenThatCircleIsForeignEmptyOfHostilesAndNoDestination(SeekPlanCase c, bool cancelled)
    {
        var r = new ThingRig();
        var w = r.World;
        var t = r.Create(w.soldier, w.Human, r[0]);
        t.seekTargetsInConnectedCircle = r[1];
        switch (c)
        {
            case SeekPlanCase.OwnCircle:
                r[1].RefreshOwnerAndTheAIValue(w.Human);
                break;
            case SeekPlanCase.WithDestination:
                t.attackMoveDestination = new V2Int(r[1].currentPos.x, r[1].currentPos.y);
                break;
            case SeekPlanCase.HostilesThere:
                r.Create(w.soldier, w.Monsters, r[1]);
                break;
        }

        using var log = Log.Capture();
        t.CheckToCancelSeekTargetsInConnectedCircle();

        Assert.Equal(cancelled, t.seekTargetsInConnectedCircle == null);
        // The message must appear exactly when the plan is dropped, so a kept plan may not report
        // a cancellation either.
        Assert.Equal(cancelled, log.Lines.Any(l => l.Message == "soldier (4) cancelled seek targets in connected circle"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AnIdleThingLeftInAConnectionWalksBackIntoItsDiscUnlessItHasAStandingPoint(int certainPosIsSet, bool walks)
    {
        var r = new ThingRig();
        var w = r.World;
        var c = r[0];
        var t = r.Create(w.soldier, w.Human, c);
        var gate = c.wallPoints[0].attackPointOutside;
        t.SetCurrentPos(new V2Int(gate.x, gate.y));
        // The position was set by hand, so the area is worked out again to match it.
        t.currentCircleArea = c.AreaWithPoint(gate.x, gate.y, 1);
        // Guards the setup: if this point lay inside the disc, the thing would have no reason to
        // walk and the test would prove nothing.
        Assert.Equal(0, t.currentCircleArea);
        t.attackMoveDestination = new V2Int(c.currentPos.x, c.currentPos.y);
        t.certainPosIsSet = certainPosIsSet;

        t.IdleGetOutOfConnection();

        Assert.Equal(walks, t.movementList.Count > 0);
        if (walks)
        {
            var end = t.movementList[^1];
            // Ending somewhere in the circle is not enough, since its connections belong to it
            // too; the path has to end in the disc itself.
            Assert.Equal(1, c.PointIsInCircleNoConnections(end.x, end.y, 500));
        }
    }

    /// <summary>
    /// The step keeps the circle's cool-down reduction for the thing's player while its inputs stay. Random writes of
    /// them (bonus things joining and leaving either circle for either player, a circle's reset to its terrain, the
    /// thing's circle and player set), each followed by a step, must give at every step the cool-down rate the circle's
    /// current reduction gives.
    /// </summary>
    [Fact]
    public void KeptCoolDownReductionFollowsEveryWriteOfItsInputs()
    {
        var r = new ThingRig();
        var w = r.World;
        var shrine = r.rig.Kind("shrine", k => k.circleCoolDownFactor = 500);
        // A kind without abilities, so its steps do little besides following the cool-down rate.
        var t = r.Create(r.rig.Kind("idler", _ => { }), w.Human, r[0]);
        Circle[] circles = [r[0], r[1]];
        Player[] players = [w.Human, w.Computer];
        var shrines = new List<Thing>();
        // A fixed seed repeats the same writes in each run, so a failure can be reproduced.
        var rnd = new Random(20261227);
        var changedTheRate = new HashSet<string>();
        // Lets the thing keep a reduction before the first write, so that even this write can make
        // the kept value outdated.
        r.Step(t);
        for (var i = 0; i < 3000; i++)
        {
            string name;
            switch (rnd.Next(5))
            {
                case 0:
                    shrines.Add(r.Create(shrine, players[rnd.Next(2)], circles[rnd.Next(2)]));
                    name = "a bonus joins";
                    break;
                // While no bonus thing is left this case does not match, and the draw falls
                // through to the default, which sets the player.
                case 1 when shrines.Count > 0:
                    var leaving = shrines[rnd.Next(shrines.Count)];
                    leaving.circle!.RemoveThing(leaving);
                    // Taken off the list as well, so that the same thing is not removed from its
                    // circle twice.
                    shrines.Remove(leaving);
                    name = "a bonus leaves";
                    break;
                case 2:
                    circles[rnd.Next(2)].RefreshWithTerrainType();
                    name = "a circle reset";
                    break;
                case 3:
                    t.circle = circles[rnd.Next(2)];
                    name = "thing circle";
                    break;
                default:
                    t.player = players[rnd.Next(2)];
                    name = "thing player";
                    break;
            }

            var before = t.coolDownMultiplier;
            // Worked out afresh from the circle's present values, after the write and before the
            // step. A reduction kept too long would make the step's result differ from it.
            var expected = ThingLifeRules.CoolDownMultiplier(t.freezeFactor, t.circle!.realCoolDownReductions[t.player!.id]);

            r.Step(t);

            Assert.Equal(expected, t.coolDownMultiplier);
            // A write that leaves the rate as it was proves nothing about the kept value, so its
            // name is recorded only when the rate had to change.
            if (expected != before)
            {
                changedTheRate.Add(name);
            }
        }

        // Every kind of write changed the rate at some point, so a kept reduction that missed one would have shown.
        Assert.Equal(5, changedTheRate.Count);
    }
}
