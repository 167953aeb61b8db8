using Glades.Content;
using Glades.Core;

namespace Glades.Things;

/// <summary>What a death sets off before the thing leaves the world: altars, the effect on the killer, theft and the corpse.</summary>
public sealed partial class Thing
{
    /// <summary>Effect on the fragger: the dying thing explodes.</summary>
    public const int FraggerEffectExplode = 1;

    /// <summary>Effect on the fragger: the killer's things in the circle are healed.</summary>
    public const int FraggerEffectHeal = 2;

    /// <summary>Effect on the fragger: a thing of a drawn kind appears for the killer's owner.</summary>
    public const int FraggerEffectSpawn = 5;

    /// <summary>Match time up to which a death wakes nobody and leaves the altars silent.</summary>
    public const int DeathQuietStartMs = 2000;

    /// <summary>Altar multiplier of a death that leaves a corpse, and of one that does not.</summary>
    public const int AltarMultiplierWithCorpse = 1000;

    public const int AltarMultiplierWithoutCorpse = 50;

    /// <summary>A spawn entry wins when its draw is at most this.</summary>
    public const int SpawnWinningDraw = 9;

    /// <summary>Death, first part: waking allies, the circle's altars, extra lives for the killer, the fragger effect.</summary>
    private void DeathEffectsBeforeExtraLife(Player? fraggingPlayer, Thing? killingThing, int tcreateDeadThing)
    {
        var kind = thingType;
        if (kind == null)
        {
            return;
        }

        if (general.levelDuration > DeathQuietStartMs)
        {
            WakeAlliesInCircle();
            circle?.TriggerCircleAltars(this, tcreateDeadThing < 1 ? AltarMultiplierWithoutCorpse : AltarMultiplierWithCorpse);
        }

        if (kind.givesExtraLivesToFragger > 0 && killingThing != null)
        {
            killingThing.GetExtraLives(kind.givesExtraLivesToFragger, currentPos);
        }

        switch (kind.effectOnFragger)
        {
            case FraggerEffectHeal when killingThing != null:
                HealKillersThings(kind, killingThing);
                break;
            case FraggerEffectExplode when fraggingPlayer != null:
                Explode(kind, fraggingPlayer);
                break;
            case FraggerEffectSpawn when killingThing != null:
                SpawnForKiller(kind, killingThing);
                break;
        }
    }

    private void HealKillersThings(ThingType kind, Thing killingThing)
    {
        if (circle == null || killingThing.player == null)
        {
            return;
        }

        foreach (var tthing in circle.PlayerThingsInCircle(killingThing.player))
        {
            if (tthing.hp < tthing.hpMax)
            {
                tthing.GainHealth(kind.effectOnFraggerParameter1, 0);
            }
        }

        if (circle.isVisible >= 1)
        {
            PlayWorldSound(DeathSounds.Heal);
        }
    }

    /// <summary>
    /// The explosion hurts around the dying thing and spares its owner's things; a dummy counts as
    /// the fragger's for the blast, so it spares the fragger's things. The owner is put back after the
    /// blast, so the thing leaves the lists and counts of the player that holds it.
    /// </summary>
    private void Explode(ThingType kind, Player fraggingPlayer)
    {
        var owner = player;
        if (kind.isDummy >= 1)
        {
            player = fraggingPlayer;
        }

        generateMap?.CreateSplashEffect(currentPos.x, currentPos.y, kind);
        DealSplashDamage(kind.effectOnFraggerParameter1, kind.effectOnFraggerParameter2, 0);
        PlayWorldSound(DeathSounds.Explosion);
        player = owner;
    }

    /// <summary>The spawn kinds are tried from the last; the first whose draw is at most 9 is requested for the killer's owner.</summary>
    private void SpawnForKiller(ThingType kind, Thing killingThing)
    {
        var winner = DrawSpawnKind(general.rnd, kind.effectOnFraggerThingTypes, kind.effectOnFraggerOddsForNotThis);
        if (winner == null)
        {
            return;
        }

        var text = circle is { isVisible: 1 } ? winner.name + "!" : "";
        general.CreateCreateThingRequest(currentPos.x, currentPos.y, winner, circle, killingThing.player, null, 1, 0, 0, text, 1000, null, 0, 0, 0, 0, 0, null, null, null, 0, 0, null, 0);
        general.createThingRequests[^1].selectionSource = killingThing;
    }

    /// <summary>One draw per tried entry, last entry first; a missing odds entry counts as 0 (a sure win without a draw).</summary>
    public static ThingType? DrawSpawnKind(RandomMT rnd, List<ThingType> kinds, List<int> odds)
    {
        for (var i = kinds.Count - 1; i >= 0; i--)
        {
            var chance = i < odds.Count ? odds[i] : 0;
            if (rnd.Range(0, chance) <= SpawnWinningDraw)
            {
                return kinds[i];
            }
        }

        return null;
    }

    /// <summary>Death, second part: the carried thing released, theft by the killer, the corpse and the death sounds.</summary>
    private void DeathEffectsBeforeRemoval(Player? fraggingPlayer, Thing? killingThing, int tcreateDeadThing)
    {
        _ = fraggingPlayer;
        UnLoadTransportingThing(0);
        var kind = thingType;
        if (kind == null)
        {
            return;
        }

        if (killingThing is { thingType.stealFactor: not 0, player: not null })
        {
            Steal(kind, killingThing);
        }

        if (tcreateDeadThing == 1 && kind.canBeAttacked == 1)
        {
            if (kind.canCreateDeadThing > 0)
            {
                generateMap?.CreateDeadThing(currentPos.x, currentPos.y, circle, kind, killingThing);
                DropStatusParticles();
            }

            if (circle is { isVisible: 1 })
            {
                PlayWorldSound(DeathSounds.SplorchSmall);
                var list = DeathSounds.ForSoundSet(kind.soundSet);
                if (list != null)
                {
                    PlayWorldSound(list);
                }
            }
        }
    }

    /// <summary>Theft: the killer's owner gains stealFactor × the dying kind's value / 1000 (1 to 100000) of a drawn resource.</summary>
    private void Steal(ThingType kind, Thing killingThing)
    {
        var thief = killingThing.player!;
        var amount = Math.Clamp(IntMath.Div(unchecked(killingThing.thingType!.stealFactor * kind.aiValue), 1000), 1, 100000);
        var resource = general.rnd.Range(0, 3);
        thief.GainResource(resource, amount);
        if (ReferenceEquals(thief, general.locallyControlledPlayer))
        {
            if (general.soundSetting > 0)
            {
                PlayWorldSound(DeathSounds.Cash);
            }

            ShowResourceLabel(currentPos, resource, amount);
        }
    }

    /// <summary>Wakes every sleeping thing of the owner in the circle.</summary>
    public void WakeAlliesInCircle()
    {
        if (circle == null)
        {
            return;
        }

        foreach (var tthing in circle.things)
        {
            if (ReferenceEquals(tthing.player, player) && tthing.IsAsleep())
            {
                tthing.sleepingUntil = 0;
            }
        }
    }
}
