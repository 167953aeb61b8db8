using Glades.Core;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>Orb type of the orbs that stand for extra lives.</summary>
    public const int ExtraLifeOrbType = 0;

    /// <summary>One more extra life, with its orb starting at <paramref name="pos"/>.</summary>
    public void GetExtraLife(V2Int pos)
    {
        extraLives = unchecked(extraLives + 1);
        var orb = generateMap?.CreateOrb(this, ExtraLifeOrbType, pos);
        if (orb != null)
        {
            orbs.Add(orb);
        }
    }

    public void GetExtraLives(int count, V2Int pos)
    {
        for (var i = 0; i < count; i++)
        {
            GetExtraLife(pos);
        }
    }

    /// <summary>Loses <paramref name="n"/> extra lives and up to as many extra-life orbs, the oldest first.</summary>
    public void LooseExtraLives(int n)
    {
        extraLives = unchecked(extraLives - n);
        for (var i = 0; i < n; i++)
        {
            var index = orbs.FindIndex(o => o.type == ExtraLifeOrbType);
            if (index < 0)
            {
                continue;
            }

            orbs[index].Remove();
            orbs.RemoveAt(index);
        }
    }
}
