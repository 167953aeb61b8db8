using Glades.Core;
using Glades.Things;

namespace Glades.World;

public sealed partial class Circle
{
    /// <summary>The cool-down factor never falls below this (per mille).</summary>
    public const int MinCoolDownFactor = 100;

    /// <summary>The regeneration factor never rises above this (per mille).</summary>
    public const int MaxRegenFactor = 100000;

    public void AddToCircleBonuses(Thing tthing) => RefreshBonusesOfThingsPlayer(tthing);

    public void RemoveFromCircleBonuses(Thing tthing) => RefreshBonusesOfThingsPlayer(tthing);

    /// <summary>
    /// Recomputes the player's factors from its things here, in order: each further cool-down thing
    /// reduces less than the one before, each further regeneration thing adds less.
    /// </summary>
    public void RefreshCircleBonuses(Player tplayer)
    {
        if (tplayer.id < 0 || tplayer.id >= realCoolDownReductions.Count || tplayer.id >= realRegenFactors.Count)
        {
            return;
        }

        var c = 1000;
        var r = 1000;
        foreach (var tthing in things)
        {
            var kind = tthing.thingType;
            if (tthing.hasBeenDestroyed > 0 || kind == null || !ReferenceEquals(tthing.player, tplayer))
            {
                continue;
            }

            var f = kind.circleCoolDownFactor;
            if (f != 1000)
            {
                var reduction = unchecked(1_000_000 - ((1000 - f) * c));
                c = Math.Max(MinCoolDownFactor, IntMath.Div(unchecked(c * reduction), 1_000_000));
            }

            var g = kind.circleRegenFactor;
            if (g != 1000)
            {
                r = r == 1000 ? g : unchecked(r + IntMath.Div(unchecked((g * 1000) - 1_000_000), r));
                r = Math.Min(r, MaxRegenFactor);
            }
        }

        if (realCoolDownReductions[tplayer.id] != c)
        {
            realCoolDownReductions[tplayer.id] = c;
            general.coolDownReductionEdits++;
        }
        realRegenFactors[tplayer.id] = r;
    }

    private void RefreshBonusesOfThingsPlayer(Thing tthing)
    {
        var kind = tthing.thingType;
        if (tthing.player != null && kind != null && (kind.circleCoolDownFactor != 1000 || kind.circleRegenFactor != 1000))
        {
            RefreshCircleBonuses(tthing.player);
        }
    }
}
