using Glades.Content;
using Glades.Core;
using Glades.Tests.World.Fixtures;
using Glades.Things;
using Glades.World;

namespace Glades.Tests.Things.Combat;

/// <summary>The thing rig with kinds made for fighting: sturdy enough to take a few blows, mobile, awake.</summary>
internal sealed class CombatRig
{
    public readonly ThingRig things;

    /// <summary>A melee fighter: 20 hit points, hits for 2.</summary>
    public readonly ThingType fighter;

    public CombatRig(WorldFixture? fixture = null)
    {
        things = new ThingRig(fixture);
        fighter = Kind("fighter", k => { });
    }

    public General General => things.General;

    public WorldFixture World => things.World;

    public Circle this[int index] => things[index];

    /// <summary>A fighting kind set up by <paramref name="set"/> over the sturdy defaults.</summary>
    public ThingType Kind(string name, Action<ThingType> set) => things.rig.Kind(name, k =>
    {
        k.canAttack = 1;
        k.canBeAttacked = 1;
        k.isMobile = 1;
        k.hp = 20000;
        k.damage = 2000;
        k.naturalRegen = 0;
        k.knockBackDistance = 0;
        set(k);
    });

    public Thing Create(ThingType kind, Player player, Circle circle, int dx = 0, int dy = 0) => things.Create(kind, player, circle, dx, dy);

    /// <summary>A plain hit of <paramref name="amount"/> from <paramref name="dealer"/>: armour counts, no knock-back.</summary>
    public static void Hit(Thing victim, int amount, Thing? dealer) =>
        victim.TakeDamage(amount, dealer, 0, 0, V2Int.Zero(), 0, 0, 1000);

    /// <summary>Runs the statuses of <paramref name="t"/> step by step until it dies or <paramref name="steps"/> have passed.</summary>
    public void TickUntilDead(Thing t, int steps)
    {
        for (var i = 0; i < steps && !t.IsDestroyed; i++)
        {
            t.UpdatePoisonsAndOthers(t.general.dTime);
            General.levelDuration += General.dTime;
        }
    }
}
