/*
 * Plays a small battle from order to conquest: three soldiers are sent into a circle held by two
 * guards, and stepping the things must lead to dead guards, credited frags and a new owner.
 */
using Xunit;

namespace Glades.Tests.Things.Death;

public class GarrisonClearingTests
{
    [Fact]
    public void SoldiersSentIntoAGuardedCircleKillItsGarrisonAndTakeIt()
    {
        var r = new ThingRig();
        var w = r.World;
        var guardKind = r.rig.Kind("guard", k => (k.canAttack, k.canBeAttacked, k.aiValue, k.hp, k.damage, k.isMobile) = (1, 1, 10, 6000, 500, 1));
        var guards = new[] { r.Create(guardKind, w.Monsters, r[1], 500), r.Create(guardKind, w.Monsters, r[1], -500, 500) };
        // Makes the guards' player the owner first, so the change of owner is a real conquest.
        r[1].RefreshOwnerAndTheAIValue(w.Monsters);
        var soldiers = Enumerable.Range(0, 3).Select(i => r.Create(w.soldier, w.Human, r[0], 400 * i)).ToList();
        foreach (var s in soldiers)
        {
            s.ApplyMouseMovementOrder(r[1].currentPos.x, r[1].currentPos.y, 1);
        }

        var everyone = soldiers.Concat(guards).ToArray();
        // Ends at the conquest or after 6000 steps, where the checks below then fail.
        for (var i = 0; i < 6000 && !ReferenceEquals(r[1].owner, w.Human); i++)
        {
            r.Step(everyone);
        }

        Assert.All(guards, g => Assert.Equal(1, g.hasBeenDestroyed));
        Assert.Same(w.Human, r[1].owner);
        Assert.Equal(2, w.Human.thingsOfTypeFraggedEver[guardKind.id]);
        Assert.Contains(soldiers, s => !s.IsDestroyed && ReferenceEquals(s.circle, r[1]));
    }
}
