namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>
    /// 2 for a boss, else 1. Recomputed health and damage keep the boss's doubling, so a boss that
    /// levels up, takes its traits or gains a technology stays twice as strong.
    /// </summary>
    public int BossFactor => isBoss == 1 ? 2 : 1;

    /// <summary>Turns the thing into a boss: twice the maximum hit points, full health and twice the damage.</summary>
    public void MakeBoss()
    {
        isBoss = 1;
        hpMax = unchecked(2 * hpMax);
        hp = hpMax;
        damage = unchecked(2 * damage);
    }
}
