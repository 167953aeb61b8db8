/*
 * Kills bosses and checks what follows: the victory countdown, the cheering of local things, the
 * camera shakes and the digest that machines must share. The first test runs a whole monster hunt
 * on a MapRig until the match ends, while the others stage one boss in a small ThingRig. There the
 * victory condition and the unfinished state are set before the boss dies, because its death reads
 * them. The outcome is mostly read from certainVictoryDelay, which holds -999 while no countdown
 * runs.
 */
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Tests.World.MapGen;
using Glades.World;
using Xunit;

namespace Glades.Tests.Things.Death;

public class BossDefeatTests
{
    [Fact]
    public void KillingTheBossOfAMonsterHuntWinsTheMatchAfterTheCountdown()
    {
        var rig = new MapRig(4, GameMode.MonsterHunt, activePlayers: 1);
        // The map generator and the match world have to be in place before Start, which builds the
        // match with them.
        rig.general.services.generateMap = rig.world.factory;
        MatchWorld.PlugInto(rig.general);
        using var cap = Log.Capture();
        rig.Start(3);
        var g = rig.general;
        var local = g.locallyControlledPlayer!;
        // The condition ignores the circle and is evaluated lazily, again before each one, so
        // creation stops as soon as a boss exists. Gathering the circles into a list first would
        // create monsters in all of them and could break the Single below.
        foreach (var c in g.circles.Where(_ => !g.allThings.Exists(t => t.isBoss == 1)))
        {
            c.CreateMonsterHuntMonster(g.monstersId);
        }

        var boss = g.allThings.Single(t => t.isBoss == 1);
        var killer = local.things[0];
        var lives = boss.extraLives;
        var deaths = 0;
        // An extra life refills the boss's health, so it is set to 0 again before each death. The
        // limit of 20 ends the loop if the boss never goes.
        while (!boss.IsDestroyed && deaths < 20)
        {
            boss.hp = 0;
            boss.DestroyDetailed(local, killer, 1, 0);
            deaths++;
        }

        // Each extra life absorbs one death and the last death removes the boss, so 2 lives would
        // take 3 deaths.
        Assert.Equal(lives + 1, deaths);
        Assert.Equal(10000, g.certainVictoryDelay);
        var start = g.levelDuration;
        for (var i = 0; i < 2000 && g.levelIsFinished == 0; i++)
        {
            g.CustomUpdate();
        }

        Assert.Equal((1, 1), (g.levelIsFinished, g.levelFinishResult));
        // The match ends on the first update that reaches the countdown's 10000, so it may run
        // over by at most one time step.
        Assert.InRange(g.levelDuration - start, 10000, 10000 + g.dTime);
    }

    public static TheoryData<string, int, int> CheerCases => new()
    {
        // where the killer stands (none: no killer) and where the local player's things stand; the cheering circle
        { "killer's circle", 1, 2 },
        { "none", 0, 0 },
        { "none", 1, 1 },
        { "none", 2, -1 },
    };

    /// <summary>
    /// The boss dies in circle 0 and a killer, if any, stands in circle 2. With a killer its circle
    /// is chosen, so local things in circle 1 stay silent. Without one, things in circle 0 or 1
    /// cheer, but those in circle 2 do not.
    /// </summary>
    [Theory]
    [MemberData(nameof(CheerCases))]
    public void TheFirstThreeLocalThingsOfTheCheeringCircleCheer(string killerAt, int localThingsAt, int cheering)
    {
        var r = new ThingRig();
        var w = r.World;
        var g = r.General;
        (g.victoryCondition, g.levelIsFinished, g.locallyControlledPlayer) = (0, 0, w.Human);
        var boss = r.Create(w.soldier, w.Monsters, r[0]);
        boss.MakeBoss();
        var killer = killerAt == "none" ? null : r.Create(w.soldier, w.Computer, r[2]);
        // Four things, one more than may cheer, so the fourth shows the limit.
        var locals = Enumerable.Range(0, 4).Select(i => r.Create(w.worker, w.Human, r[localThingsAt], 500 * i)).ToList();
        // Cheering sets this delay to -1, so the 5000 marks a thing that has stayed silent.
        locals.ForEach(t => t.noTextBubblesDelay = 5000);

        boss.DestroyDetailed(w.Computer, killer, 1, 0);

        var expected = cheering == localThingsAt ? new[] { -1, -1, -1, 5000 } : [5000, 5000, 5000, 5000];
        Assert.Equal(expected, locals.Select(t => t.noTextBubblesDelay));
        // The countdown starts whether or not anybody cheered.
        Assert.Equal(4000, g.certainVictoryDelay);
    }

    /// <summary>
    /// Two runs differ only in which player the machine controls, so different things cheer and
    /// have their bubble delay changed. Equal digests show that this local effect stays out of the
    /// shared state.
    /// </summary>
    [Fact]
    public void TwoMachinesThatControlDifferentPlayersShareTheDigestAfterABossCheer()
    {
        ulong SharedDigestAfterTheBossFalls(bool humanHere)
        {
            var r = new ThingRig();
            var w = r.World;
            var g = r.General;
            (g.victoryCondition, g.levelIsFinished) = (0, 0);
            g.locallyControlledPlayer = humanHere ? w.Human : w.Computer;
            var boss = r.Create(w.soldier, w.Monsters, r[0]);
            boss.MakeBoss();
            var killer = r.Create(w.soldier, w.Human, r[0], 1500);
            // Both players get things beside the boss, so somebody can cheer on either machine and
            // neither run passes for lack of a cheer.
            for (var i = 0; i < 3; i++)
            {
                r.Create(w.worker, w.Human, r[0], 500 * i).noTextBubblesDelay = 5000;
                r.Create(w.worker, w.Computer, r[0], -500 * i).noTextBubblesDelay = 5000;
            }

            boss.DestroyDetailed(w.Human, killer, 1, 0);
            return StateDigest.Compute(g);
        }

        Assert.Equal(SharedDigestAfterTheBossFalls(true), SharedDigestAfterTheBossFalls(false));
    }

    /// <summary>
    /// Victory condition 0 is the boss kill match and gives two shakes; condition 1 gives none for
    /// the same death.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    public void TheFallOfTheBossOfABossKillMatchShakesTheCameraTwice(int victoryCondition, int shakes)
    {
        var r = new ThingRig();
        var g = r.General;
        var camera = new Glades.Tests.Core.RecordingCamera();
        g.services.cameraMoves = camera;
        (g.victoryCondition, g.levelIsFinished) = (victoryCondition, 0);
        var boss = r.Create(r.World.soldier, r.World.Monsters, r[0]);
        boss.MakeBoss();

        boss.DestroyDetailed(r.World.Human, null, 1, 0);

        Assert.Equal(shakes, camera.calls.Count(c => c == "ScreenShake"));
    }

    [Fact]
    public void ABossFallingInAMatchWonByCirclesStartsNoCountdown()
    {
        var r = new ThingRig();
        var g = r.General;
        (g.victoryCondition, g.levelIsFinished) = (1, 0);
        var boss = r.Create(r.World.soldier, r.World.Monsters, r[0]);
        boss.MakeBoss();

        boss.DestroyDetailed(r.World.Human, null, 1, 0);

        Assert.Equal(-999, g.certainVictoryDelay);
    }
}
