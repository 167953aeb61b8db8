/*
 * Steps a single thing whose decay timer runs out inside that step, then checks what the step
 * still did after the death. Timers under study start at 5, short enough to run out in one step,
 * while those that would disturb the result are parked at Far. Where draws matter, a twin of the
 * random generator is taken after the setup and drawn from first, so the expected values are known
 * before r.Step runs.
 */
using Glades.Core;
using Xunit;

namespace Glades.Tests.Things.Death;

/// <summary>A thing that dies during its own step runs the rest of that step.</summary>
public class ThingDeathInItsStepTests
{
    private const int Far = 1000000;

    [Fact]
    public void AThingThatDecaysInItsStepStillRunsItsTimersAndTheirDraws()
    {
        var r = new ThingRig();
        var wisp = r.rig.Kind("wisp", k => (k.isMobile, k.unSpawnDelay) = (1, 5000));
        var t = r.Create(wisp, r.World.Computer, r[0]);
        (t.unSpawnDelay, t.oneSecTimer, t.slowTimer, t.quickTimer) = (5, 5, 5, 5);
        (t.seekTargetTimer, t.checkForFreePlaceTimer) = (Far, Far);
        // Starts above the maximum, so that the final hp check has a clamp to detect.
        t.hp = t.hpMax + 500;
        var twin = r.rig.Twin();
        var walks = twin.Range(0, 10) <= 2;

        r.Step(t);

        Assert.True(t.IsDestroyed);
        Assert.DoesNotContain(t, r[0].things);

        // The one-second timer fired with its walk draw, the slow and quick timers restarted and
        // the quick timer clamped the hit points, all after the death.
        Assert.Equal(1000, t.oneSecTimer);
        Assert.Equal(2500, t.slowTimer);
        Assert.Equal(250, t.quickTimer);
        Assert.Equal(t.hpMax, t.hp);
        // The twin's count already includes the draw that decides the walk; a walk, decided by a
        // value of 2 or less, costs two draws more.
        Assert.Equal(twin.drawCount + (walks ? 2 : 0), r.General.rnd.drawCount);
        Assert.Equal(walks, t.movementList.Count > 0);
    }

    [Fact]
    public void AThingThatDecaysInItsStepStillSeeksWithItsDraw()
    {
        var r = new ThingRig();
        var wisp = r.rig.Kind("wisp", k => (k.isMobile, k.unSpawnDelay) = (1, 5000));
        var t = r.Create(wisp, r.World.Computer, r[0]);
        (t.unSpawnDelay, t.seekTargetTimer) = (5, 5);
        (t.oneSecTimer, t.slowTimer, t.quickTimer, t.checkForFreePlaceTimer) = (Far, Far, Far, Far);
        var twin = r.rig.Twin();
        var next = twin.Range(500, 1500);

        r.Step(t);

        Assert.True(t.IsDestroyed);
        Assert.Equal(next, t.seekTargetTimer);
    }

    [Fact]
    public void AWorkerThatDecaysInTheStepItWouldTurnBoredIsNotReplaced()
    {
        var r = new ThingRig();
        var w = r.World;
        var loafer = r.rig.Kind("loafer", k => k.isMobile = 1);
        var fading = r.rig.Kind("fading worker", k => (k.isMobile, k.isWorker, k.unSpawnDelay) = (1, 1, 5000));
        w.Human.race = new Race(0, w.content);
        w.Human.race.specials.Add(1);
        // Names the loafer as the kind that would replace a bored worker; without it the check for
        // no loafer would prove nothing.
        w.Human.race.specialParameters.Add(loafer.id);
        var worker = r.Create(fading, w.Human, r[0]);
        (worker.idleTime, worker.unSpawnDelay, worker.seekTargetTimer) = (12000, 5, Far);

        r.Step(worker);

        Assert.True(worker.IsDestroyed);
        Assert.DoesNotContain(r[0].things, t => ReferenceEquals(t.thingType, loafer));
        // The idle time still grew by the whole step, yet no loafer came of it.
        Assert.Equal(12000 + ThingRig.StepMs, worker.idleTime);
    }
}
