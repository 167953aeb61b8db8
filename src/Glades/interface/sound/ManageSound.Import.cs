/*
 * Loads the clips into the shared sound table that the playing and music code of ManageSound
 * reads. ImportSounds needs resources to be set first and works through two helpers: One makes a
 * single Sound from one clip, Many makes a list of variants from a folder. Both register each
 * Sound in allSounds, the list ResetSounds walks to lift repeat blocks. FirstSongOptions then
 * picks the match openers from the loaded music.
 */
using Glades.Core;
using Glades.Platform.Audio;

namespace Glades.Interface;

public sealed partial class ManageSound
{
    public const string SoundFolder = "sound/";

    /// <summary>The songs (counted from 0) that may open a match.</summary>
    public static readonly int[] FirstSongIndexes = [2, 4, 5];

    /// <summary>The repeat block of the create sound is at least this long (ms).</summary>
    public const int CreateSoundMinBlock = 300;

    /// <summary>Fills the sound table once from the sound folder; nothing when sound loading is off.</summary>
    public void ImportSounds(General? tgeneral)
    {
        // Returning here leaves the table as it was, with whatever an earlier import put there.
        if (tgeneral == null || tgeneral.loadSounds <= 0)
        {
            return;
        }

        var t = table;
        // The helpers append to allSounds while the fields below are overwritten, so without this
        // a second import would leave the old sounds registered.
        t.allSounds.Clear();
        t.circleGetSound = One("circle_get");
        t.levelWinSound = One("level_win", 0.7f);
        t.levelLostSound = One("level_lost");
        t.createSound = One("create");
        // Raises a shorter block and keeps a longer one: 100 becomes 300, 500 stays 500.
        t.createSound.disableDuration = Math.Max(t.createSound.disableDuration, CreateSoundMinBlock);
        t.moverSound = One("mover");
        t.clickSound = One("click");
        t.selectSound = One("select", 0.4f);
        t.movingHereSound = One("movehere", 0.4f);
        t.levelUpSound = One("level_up");
        t.textBubbleSound = One("text_bubble");
        t.confirmOrderSound = One("confirm_order", 0.6f);
        t.underAttack = One("under_attack");
        t.techResearched = One("tech_researched", 0.3f);
        // The last argument is the music flag, which makes PlayOnScreen refuse the theme while the
        // music setting is 0, whatever the caller passes.
        t.mainTheme = One("main_theme", 0.7f, 1);
        t.doorSlide = One("door_slide");

        t.fleshHitFlesh = Many("flesh_hit_flesh");
        t.fleshHitMetal = Many("flesh_hit_metal");
        t.woodHitFlesh = Many("wood_hit_flesh");
        t.metalHitFlesh = Many("metal_hit_flesh");
        t.metalHitWood = Many("metal_hit_wood");
        t.metalHitMetal = Many("metal_hit_metal");
        t.arrowHitSounds = Many("arrow_hit");
        t.arrowFlySounds = Many("arrow_fly");
        t.bushHarvestSounds = Many("bush");
        // This is the same list, not a copy, so both uses share the repeat blocks: a variant just
        // played for a bush is held back for a farm too. The mine and chop sounds are tied the
        // same way.
        t.farmSounds = t.bushHarvestSounds;
        t.chopSounds = Many("chop");
        t.mineSounds = t.chopSounds;
        t.explosionSounds = Many("explosion");
        t.magicLaunch = Many("magic_launch", 0.8f);
        t.magicLaunchNecro = Many("magic_launch_necro");
        t.magicLaunchWizard = Many("magic_launch_wizard", 0.85f);
        t.magicLaunchDragon = Many("magic_launch_dragon");
        t.magicLaunchFrenzyMage = Many("magic_launch_frenzy_mage");
        t.magicLaunchFrog = Many("magic_launch_frog");
        t.magicLaunchHealer = Many("magic_launch_healer");
        t.magicLaunchDruid = Many("magic_launch_druid");
        t.magicHitFreeze = Many("magic_hit_freeze");
        t.deathFrogMan = Many("death_frog_man");
        t.deathGenericMonster = Many("death_generic_monster");
        t.deathGoblin = Many("death_goblin");
        t.deathHuman = Many("death_human");
        t.deathMermaid = Many("death_mermaid");
        t.deathSplorchLarge = Many("death_splorch_large");
        t.deathSplorchSmall = Many("death_splorch_small");
        t.deathUndead = Many("death_undead");
        t.heal = Many("heal", 0.5f);
        t.ambientForest = Many("ambient_forest", 0.8f);
        t.ambientDesert = Many("ambient_desert");
        t.ambientLake = Many("ambient_lake");
        t.ambientSnow = Many("ambient_snow");
        t.cash = Many("cash");
        t.music = Many("music");
        t.musicFirstSongOptions = FirstSongOptions(t.music);
    }

    /// <summary>
    /// Songs 2, 4 and 5 of the music list. With fewer songs, those that exist; with none of them, every
    /// song, so a short music folder still opens a match with music.
    /// </summary>
    public static List<Sound> FirstSongOptions(List<Sound>? songs)
    {
        var options = new List<Sound>();
        // Many gives null for an empty music folder; the empty list returned here makes
        // PlayOnScreenRandom play nothing.
        if (songs == null)
        {
            return options;
        }

        // With five songs only indexes 2 and 4 exist, giving two options; with two songs none do,
        // and the fallback below copies the whole list.
        foreach (var i in FirstSongIndexes)
        {
            if (i < songs.Count)
            {
                options.Add(songs[i]);
            }
        }

        return options.Count > 0 ? options : [.. songs];
    }

    private Sound One(string name, float volume = 1f, int isMusic = 0)
    {
        var sound = new Sound(resources.Load(SoundFolder + name), volume, isMusic);
        table.allSounds.Add(sound);
        return sound;
    }

    private List<Sound>? Many(string folder, float volume = 1f)
    {
        IReadOnlyList<AudioClip> clips = resources.LoadAll(SoundFolder + folder + "/");
        // Callers get null instead of an empty list, so code reading these table fields has to
        // allow for it.
        if (clips.Count == 0)
        {
            return null;
        }

        var list = new List<Sound>(clips.Count);
        foreach (var clip in clips)
        {
            // Each clip gets its own Sound and with it its own repeat block, so playing one
            // variant does not hold back the others.
            var sound = new Sound(clip, volume);
            list.Add(sound);
            table.allSounds.Add(sound);
        }

        return list;
    }
}
