using Glades.Core;
using Glades.World;

namespace Glades.Things;

/// <summary>The fall of a boss: the victory countdown of a boss-kill match and the cheer of the local player's things.</summary>
public sealed partial class Thing
{
    /// <summary>How many of the local player's things in the cheering circle cheer.</summary>
    public const int BossCheerers = 3;

    /// <summary>Death: the victory countdown and the cheer when a boss falls in a boss-kill match.</summary>
    private void BossDefeated(Thing? killingThing)
    {
        if (isBoss != 1 || general.victoryCondition != 0)
        {
            return;
        }

        general.DeclareVictoryWithDelay();
        var local = general.locallyControlledPlayer;
        var cheering = CheeringCircle(killingThing, local);
        var cheerers = cheering?.PlayerLists(local)?.ourThings;
        if (cheerers != null)
        {
            for (var i = 0; i < Math.Min(BossCheerers, cheerers.Count); i++)
            {
                cheerers[i].noTextBubblesDelay = -1;
                cheerers[i].ScreamBossDefeated();
            }
        }

        ShakeCamera();
        ShakeCamera();
    }

    /// <summary>The killer's circle; without a killer, this circle or the first neighbour where the local player has things.</summary>
    private Circle? CheeringCircle(Thing? killingThing, Player? local)
    {
        if (killingThing != null)
        {
            return killingThing.circle;
        }

        if (local == null || circle == null)
        {
            return null;
        }

        if (circle.ContainsPlayerThings(local) >= 1)
        {
            return circle;
        }

        foreach (var neighbour in circle.connectedCircles)
        {
            if (neighbour.ContainsPlayerThings(local) >= 1)
            {
                return neighbour;
            }
        }

        return null;
    }

    /// <summary>A cheer over the thing when it may speak and its circle is seen.</summary>
    public void ScreamBossDefeated()
    {
        if (noTextBubblesDelay > 0 || circle == null || circle.isVisible < 1)
        {
            return;
        }

        CheerBossDefeated();
    }
}
