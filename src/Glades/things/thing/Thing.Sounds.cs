using Glades.Content;
using Glades.Core;

namespace Glades.Things;

/// <summary>
/// The sounds a thing makes: blows by weapon and armour material, one variant of a list, a harvest by
/// the harvested kind's list name. They play on the thing's own source at its position, under each
/// sound's repeat block; only that block and the source change, never the match.
/// </summary>
public sealed partial class Thing
{
    /// <summary>Material of weapons and armour: 0 flesh, 1 wood, 2 metal.</summary>
    public const int MaterialWood = 1;
    public const int MaterialMetal = 2;

    /// <summary>The thing's own audio source; a new sound replaces what it played.</summary>
    public IAudioObject? audioSource;

    /// <summary>The blow of this thing's weapon on the target's armour; wood on flesh for a projectile (forceArrowSound above 0).</summary>
    public void PlayHitSound(ThingType? hitterKind, Thing? target, int forceArrowSound)
    {
        _ = hitterKind;
        var t = general.services.manageSound.table;
        PlaySoundRandom(HitList(t, thingType?.weaponMaterial ?? -1, target?.thingType?.armorMaterial ?? -1, forceArrowSound));
    }

    /// <summary>A ranged attack leaving: a variant of the launch list the weapon type names (arrows unless magic).</summary>
    public void PlayLaunchSound(int rangedWeaponType) => PlaySoundRandom(general.services.manageSound.table.LaunchSound(rangedWeaponType));

    /// <summary>The sound list of a blow: by weapon material, then armour material.</summary>
    public static List<Sound>? HitList(SoundTable t, int weaponMaterial, int armorMaterial, int forceArrowSound)
    {
        if (forceArrowSound > 0)
        {
            return t.woodHitFlesh;
        }

        return weaponMaterial switch
        {
            MaterialMetal when armorMaterial == MaterialMetal => t.metalHitMetal,
            MaterialMetal when armorMaterial == MaterialWood => t.metalHitWood,
            MaterialMetal => t.metalHitFlesh,
            MaterialWood => t.woodHitFlesh,
            0 when armorMaterial == MaterialMetal => t.fleshHitMetal,
            _ => t.fleshHitFlesh,
        };
    }

    /// <summary>One variant of the list, any of its entries, at its own volume; nothing for an empty list.</summary>
    public void PlaySoundRandom(List<Sound>? list)
    {
        if (list == null || list.Count == 0)
        {
            return;
        }

        var entry = list[general.services.manageSound.PickIndex(list.Count)];
        PlaySound(entry, entry.volume);
    }

    /// <summary>Plays on the thing's own source unless sound is off or the sound's repeat block holds.</summary>
    public void PlaySound(Sound? sound, float volume)
    {
        if (sound == null || general.soundSetting == 0 || general.levelDuration < sound.disableUntil)
        {
            return;
        }

        sound.disableUntil = unchecked(general.levelDuration + sound.disableDuration);
        audioSource = general.services.manageSound.PlayOnOwnSource(audioSource, sound, currentPos, general.soundSetting * volume / 1000f);
    }

    /// <summary>A harvest of the kind: one sound of the list the kind names, at this thing's position.</summary>
    public void PlayHarvestSound(ThingType? harvestedKind)
    {
        var sound = general.services.manageSound;
        sound.PlaySoundInWorldRandom(sound.table.List(harvestedKind?.harvestSoundList), currentPos, 0);
    }
}
