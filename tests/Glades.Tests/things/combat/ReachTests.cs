/*
 * Checks two questions a thing asks about another one: whether its target is close enough, through
 * TargetIsCloseEnough, and whether it could act on it at all, through ThingCanTargetOtherThing.
 * Each test builds a fresh ThingRig, makes a kind whose flags follow from the role text of the
 * case, and creates the things in the rig's circles. The reach tests must store the target in
 * targetThing before they ask, as the method takes no argument. The other check is static and gets
 * both things passed in. Answers are the ints 1 and 0, not bools.
 */
using Glades.Things;
using Xunit;

namespace Glades.Tests.Things.Combat;

public class ReachTests
{
    /// <summary>
    /// Pairs such as 6000 and 6001, 2400 and 2401, or 1200 and 1201 pin each limit as inclusive. A
    /// fighter gets its full range only against a foreign target, so its own soldier at 6000 is out
    /// of reach.
    /// </summary>
    public static TheoryData<string, int, bool, int> ReachCases => new()
    {
        // seeker role, distance, target foreign; 1 when in reach
        { "fighter", 6000, true, 1 },
        { "fighter", 6001, true, 0 },
        { "fighter", 6000, false, 0 },
        { "fighter", 1200, false, 1 },
        { "healer", 2400, false, 1 },
        { "healer", 2401, false, 0 },
        { "worker", 1200, true, 1 },
        { "worker", 1201, true, 0 },
        { "empty launcher", 6000, true, 0 },
        { "loaded launcher", 6000, false, 1 },
    };

    [Theory]
    [MemberData(nameof(ReachCases))]
    public void TheReachIsTheRangeForATargetTheThingCanFightElseTheHealOrWorkDistance(string role, int distance, bool foreign, int inReach)
    {
        var r = new ThingRig();
        var w = r.World;
        var kind = r.rig.Kind(role, k =>
        {
            k.range = 6000;
            // An empty launcher has canAttack set as well, yet it misses a foreign target at 6000.
            // Cargo, not the flag, gives a launcher its range.
            k.canAttack = role is "fighter" or "empty launcher" or "loaded launcher" ? 1 : 0;
            k.healAmount = role == "healer" ? 100 : 0;
            k.isWorker = role == "worker" ? 1 : 0;
            k.isThingLauncher = role.EndsWith("launcher", StringComparison.Ordinal) ? 1 : 0;
        });
        var seeker = r.Create(kind, w.Computer, r[0]);
        if (role == "loaded launcher")
        {
            seeker.transportingThing = r.Create(w.soldier, w.Computer, r[0]);
        }

        var target = r.Create(w.soldier, foreign ? w.Monsters : w.Computer, r[0]);
        // Only the x coordinate differs from the seeker's, so the distance is exactly the number
        // in the case, while the target still belongs to the same circle.
        target.currentPos = new Glades.Core.V2Int(seeker.currentPos.x + distance, seeker.currentPos.y);
        seeker.targetThing = target;

        Assert.Equal(inReach, seeker.TargetIsCloseEnough());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void ATargetInReachMustStandInTheCircleOrANeighbour(int targetCircle, int inReach)
    {
        var r = new ThingRig();
        // The range is far beyond the distances between circles, so only the circle can turn the
        // target down.
        var kind = r.rig.Kind("long bow", k => (k.canAttack, k.range) = (1, 100000));
        var seeker = r.Create(kind, r.World.Computer, r[0]);
        seeker.targetThing = r.Create(r.World.soldier, r.World.Monsters, r[targetCircle]);

        Assert.Equal(inReach, seeker.TargetIsCloseEnough());
    }

    public static TheoryData<string, bool, int> ActOnCases => new()
    {
        // my role, the other thing is mine; 1 when I could act on it
        { "worker at a node", false, 1 },
        { "fighter at a foe", false, 1 },
        { "fighter at an own thing", true, 0 },
        { "launcher at a foe", false, 0 },
        { "loaded launcher", true, 1 },
        { "healer at a hurt own thing", true, 1 },
        { "healer at a hurt foe", false, 0 },
        { "transporter at a unit", true, 1 },
        { "transporter at a wall", true, 0 },
        { "loaded launching transporter at a unit", true, 1 },
    };

    /// <summary>
    /// The role text drives the setup, so rewording a case can change its flags. For example,
    /// "loaded launching transporter at a unit" sets canAttack, isThingLauncher and isTransporter
    /// and also loads a soldier.
    /// </summary>
    [Theory]
    [MemberData(nameof(ActOnCases))]
    public void WhatAThingCanActOn(string role, bool mine, int canAct)
    {
        var r = new ThingRig();
        var w = r.World;
        var kind = r.rig.Kind(role, k =>
        {
            k.isWorker = role.StartsWith("worker", StringComparison.Ordinal) ? 1 : 0;
            k.canAttack = role.StartsWith("fighter", StringComparison.Ordinal) || role.Contains("launch", StringComparison.Ordinal) ? 1 : 0;
            k.isThingLauncher = role.Contains("launch", StringComparison.Ordinal) ? 1 : 0;
            k.healAmount = role.StartsWith("healer", StringComparison.Ordinal) ? 100 : 0;
            k.isTransporter = role.Contains("transporter", StringComparison.Ordinal) ? 1 : 0;
        });
        var otherKind = role.EndsWith("node", StringComparison.Ordinal)
            ? r.rig.Kind("node", k => (k.isHarvestable, k.resourceType) = (1, w.content.resourceTypes[0]))
            : role.EndsWith("wall", StringComparison.Ordinal) ? w.wall : w.soldier;
        var me = r.Create(kind, w.Computer, r[0]);
        if (role.StartsWith("loaded", StringComparison.Ordinal))
        {
            me.transportingThing = r.Create(w.soldier, w.Computer, r[0]);
        }

        // A wall is created on a wall point through the factory and belongs to Computer whatever
        // the case says about ownership.
        var other = otherKind == w.wall
            ? r.rig.factory.CreateThing(0, 0, w.wall, r[0], w.Computer, r[0].wallPoints[0], 1, 0, 0, 0)!
            : r.Create(otherKind, mine ? w.Computer : w.Monsters, r[0], 1000);
        // One missing hit point gives a healer something to heal.
        other.hp = other.hpMax - 1;

        Assert.Equal(canAct, Thing.ThingCanTargetOtherThing(me, other));
        Assert.Equal(0, Thing.ThingCanTargetOtherThing(me, null));
    }
}
