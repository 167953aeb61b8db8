using Glades.Core;
using Glades.Tests.Things.Death;
using Glades.World;
using Xunit;

namespace Glades.Tests.Things.Combat;

/// <summary>
/// A small fight of a poisoning, stunning swordsman against an archer whose arrows scatter: the draws it
/// makes are part of the lockstep contract, so their order is recorded here, and two runs end alike.
/// </summary>
public class FightDrawOrderTests
{
    // S: the stun chance after each blow (every 18 steps; below 500 stuns the archer for 6 steps);
    // P: the poison's one-in-four tick in each of the 12 steps the archer stays poisoned after a blow;
    // A: the scatter of each arrow, x then y, once the archer is free to shoot (every 15 steps).
    private const string RecordedTrace = "S235 P3 P3 P3 P1 P0 P1 A1 A35 P1 P2 P2 P1 P1 P1 S237 P2 P3 P1 P1 P0 P2 A-9 A-25 P3 P2 P3 P0 P1 P1 S55 P2 P1 P2 P1";

    [Fact]
    public void TheFightDrawsInItsRecordedOrder()
    {
        var (trace, _) = Fight();

        Assert.Equal(RecordedTrace, trace);
    }

    [Fact]
    public void TwoRunsOfTheFightEndWithTheSameDigest()
    {
        var (traceA, digestA) = Fight();
        var (traceB, digestB) = Fight();

        Assert.Equal(traceA, traceB);
        Assert.Equal(digestA, digestB);
    }

    private static (string trace, ulong digest) Fight()
    {
        var rig = new CombatRig();
        var swordKind = rig.Kind("sword", k =>
        {
            k.coolDown = 300;
            k.poisonDuration = 200;
            k.poisonDps = 4000;
            k.stun = 100;
            k.stunChance = 500;
        });
        var bowKind = rig.Kind("bow", k =>
        {
            k.range = 8000;
            k.coolDown = 250;
            k.damage = 1500;
        });
        var sword = rig.Create(swordKind, rig.World.Human, rig[0]);
        var bow = rig.Create(bowKind, rig.World.Computer, rig[0], 800);
        sword.targetThing = bow;
        bow.targetThing = sword;
        (sword.coolDown, bow.coolDown) = (0, 0);
        var trace = new DrawTrace(rig.General.rnd);
        var world = new MatchWorld(rig.General);
        var g = rig.General;

        for (var step = 0; step < 40; step++)
        {
            world.StepProjectiles(1);
            foreach (var t in new[] { sword, bow })
            {
                t.UpdatePoisonsAndOthers(t.general.dTime);
                t.coolDown -= g.dTime;
                if (t.stunDuration <= 0)
                {
                    t.FightAtTarget();
                }
            }

            g.levelDuration += g.dTime;
        }

        var text = string.Join(" ", trace.draws.ConvertAll(d => d.hi == 4 ? "P" + d.value : d.hi == 1000 ? "S" + d.value : "A" + d.value));
        return (text, StateDigest.Compute(g));
    }
}
