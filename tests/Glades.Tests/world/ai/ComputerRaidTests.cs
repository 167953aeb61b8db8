using Glades.Core;
using Glades.Tests.World.Fixtures;
using Xunit;

namespace Glades.Tests.World.Ai;

/// <summary>Which circles of a passive faction raid, what a sending takes along, and when a circle counts as safe.</summary>
public class ComputerRaidTests
{
    /// <summary>Three circles in a row: the bandits hold 0 with a soldier, the human player holds 1, the monsters 2.</summary>
    private static AiRig Row(out Player bandits)
    {
        var rig = new AiRig(cat => new WorldFixture(cat).Grid(3, 1, (0, 1), (1, 2)));
        bandits = rig.World.Bandits;
        rig.Own(rig[0], bandits);
        rig.Own(rig[1], rig.World.Human);
        rig.Own(rig[2], rig.World.Monsters);
        rig.World.Add(rig.World.soldier, bandits, rig[0]);
        rig.ai.StartAIs(0);
        rig.General.levelDuration = 500000;
        return rig;
    }

    public static TheoryData<string, bool> RaidCases => new()
    {
        { "a peaceful circle next to a discovered circle of another owner", true },
        { "only a discovered circle of the same owner next to it", true },
        { "its neighbours never discovered", false },
        { "a hostile thing in the circle", false },
        { "sleeping terrain", false },
        { "the boss circle", false },
        { "the only neighbour is the boss circle", false },
        { "before the quiet time is over", false },
        { "the raid limit reached", false },
        { "its raid timer still running", false },
        { "no things of its own there", false },
    };

    /// <summary>
    /// Each wave draws whether a circle is visited, so a circle that may raid is tried 40 times; one
    /// that may not must never send.
    /// </summary>
    [Theory]
    [MemberData(nameof(RaidCases))]
    public void WhichCirclesOfAPassiveFactionRaid(string name, bool raids)
    {
        var rig = Row(out var bandits);
        var g = rig.General;
        var home = rig[0];
        switch (name)
        {
            case "only a discovered circle of the same owner next to it":
                rig.Own(rig[1], bandits);
                break;
            case "its neighbours never discovered":
                rig[1].hasEverBeenDiscovered = 0;
                break;
            case "a hostile thing in the circle":
                rig.World.Add(rig.World.soldier, rig.World.Human, home);
                break;
            case "sleeping terrain":
                home.terrainType = new Glades.Content.TerrainType(9) { isGround = 1, everyBodySleepsInitially = 1 };
                break;
            case "the boss circle":
                g.bossCircle = home;
                break;
            case "the only neighbour is the boss circle":
                g.bossCircle = rig[1];
                break;
            case "before the quiet time is over":
                g.levelDuration = 445948;
                break;
            case "no things of its own there":
                bandits.things[0].circle!.RemoveThing(bandits.things[0]);
                break;
        }

        var sent = false;
        for (var attempt = 0; attempt < 40 && !sent; attempt++)
        {
            rig.ai.sentAttacks = name == "the raid limit reached" ? rig.ai.maxAttacks : 0;
            rig.ai.aiAttackTimers[Player.Bandits] = name == "its raid timer still running" ? 1 : 0;
            rig.ai.BasicAgressiveUpdate(Player.Bandits);
            sent = rig.ai.sentAttacks > (name == "the raid limit reached" ? rig.ai.maxAttacks : 0);
        }

        Assert.True(raids == sent, name);
        if (sent)
        {
            Assert.Equal(20000, rig.ai.removeOneSentAttackTimer);
            Assert.Equal(rig.ai.aiAttackTimerMaxs[Player.Bandits], rig.ai.aiAttackTimers[Player.Bandits]);
            Assert.Same(rig[1], bandits.things[0].seekTargetsInConnectedCircle);
        }
    }

    public static TheoryData<string, int, bool> SendingCases => new()
    {
        // case, skip units smartly, sent
        { "healthy soldier", 0, true },
        { "healthy soldier, smart", 1, true },
        { "soldier already retreating", 0, false },
        { "worker", 0, false },
        { "transporter that cannot attack", 0, true },
        { "soldier that cannot walk on land", 0, false },
        { "soldier of another player", 0, false },
        { "badly hurt soldier", 0, true },
        { "badly hurt soldier, smart", 1, false },
        { "domestic soldier", 0, true },
        { "domestic soldier, smart", 1, false },
    };

    [Theory]
    [MemberData(nameof(SendingCases))]
    public void WhatASendingTakesAlong(string name, int smart, bool sent)
    {
        var rig = Row(out var bandits);
        var kind = rig.Soldier("raider");
        var owner = name == "soldier of another player" ? rig.World.Kingdom : bandits;
        var t = rig.World.Add(kind, owner, rig[0]);
        (t.hp, t.hpMax) = (100000, 100000);
        switch (name)
        {
            case "soldier already retreating":
                t.ignoreTargetSeekingUntilStop = 1;
                break;
            case "worker":
                (kind.canAttack, kind.isWorker) = (0, 1);
                break;
            case "transporter that cannot attack":
                (kind.canAttack, kind.isTransporter) = (0, 1);
                break;
            case "soldier that cannot walk on land":
                kind.groundWalkingType = 0;
                break;
            case "badly hurt soldier":
            case "badly hurt soldier, smart":
                t.hp = 10000;
                break;
            case "domestic soldier":
            case "domestic soldier, smart":
                kind.isDomesticUnitForAI = 1;
                break;
        }

        rig.ai.SendCircleToAttackCircle(rig[0], rig[1], bandits, smart);

        Assert.True(sent == ReferenceEquals(t.seekTargetsInConnectedCircle, rig[1]), name);
        Assert.Equal(sent, t.attackMoveDestination != null);
    }

    public static TheoryData<string, int, int, bool> SafetyCases => new()
    {
        // case, last fight ended at, minimum quiet time, safe
        { "quiet long enough", 5000, 1000, true },
        { "quiet exactly long enough", 9000, 1000, true },
        { "fought too recently", 9001, 1000, false },
        { "poisonous terrain", 0, 0, false },
        { "a hostile thing there", 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(SafetyCases))]
    public void WhenACircleIsSafe(string name, int lastFight, int margin, bool safe)
    {
        var rig = Row(out var bandits);
        var c = rig[0];
        rig.General.levelDuration = 10000;
        c.aiLastBattleEndedMoments[bandits.id] = lastFight;
        if (name == "poisonous terrain")
        {
            c.terrainType = rig.World.swamp;
        }

        if (name == "a hostile thing there")
        {
            rig.World.Add(rig.World.soldier, rig.World.Human, c);
        }

        Assert.True(safe == rig.ai.CircleIsSafe(bandits, c, margin), name);
    }
}
