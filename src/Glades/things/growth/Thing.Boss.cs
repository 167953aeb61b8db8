namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>
    /// Turns the thing into a boss: twice the maximum hit points, full health and twice the damage, once.
    /// A later recompute (traits, a technology) starts again from the kind and does not double.
    /// </summary>
    public void MakeBoss()
    {
        isBoss = 1;
        hpMax = unchecked(2 * hpMax);
        hp = hpMax;
        damage = unchecked(2 * damage);
    }
}
