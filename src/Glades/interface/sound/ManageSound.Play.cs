/*
 * Plays single sounds, either on the manager's own source or on a new audio object on screen or in
 * the world. The methods check the settings and work out the volume, NewObject builds the object
 * from its template, and AudioObject.PlaySound applies the repeat block. Settings count in
 * thousandths, and a volume of -1 stands for the sound's own. PlayOnOwnSource bypasses the
 * settings and the block.
 */
using Glades.Core;
using Glades.Platform;

namespace Glades.Interface;

public sealed partial class ManageSound
{
    /// <summary>
    /// Without a general this reads 0, which the checks below take as sound switched off.
    /// </summary>
    private int SoundSetting => general?.soundSetting ?? 0;

    private int MusicSetting => general?.musicSetting ?? 0;

    private int LoadSounds => general?.loadSounds ?? 0;

    public void PlaySound(Sound? sound, float volume, int isMusic)
    {
        if ((SoundSetting == 0 && isMusic == 0) || sound == null || (isMusic == 1 && MusicSetting == 0) || sound.audioClip == null || audioSource == null)
        {
            return;
        }

        // With -1 given, a sound volume of 0.4 and a setting of 500, v becomes 0.4 and then 0.2.
        var v = volume == -1f ? sound.volume : volume;
        if (isMusic == 0)
        {
            v *= SoundSetting / 1000f;
        }

        // The source holds one clip, so a new call replaces the previous one; the repeat block is
        // not consulted on this path.
        audioSource.clip = sound.audioClip;
        audioSource.loop = false;
        audioSource.Volume = v;
        audioSource.Play();
    }

    public IAudioObject? PlaySoundOnScreen(Sound? sound, float volume, int loop, int isMusic) => PlayOnScreen(sound, volume, loop, isMusic);

    public IAudioObject? PlaySoundOnScreenRandom(IReadOnlyList<Sound>? soundList, int loop, float volumeOverWrite, int isMusic) =>
        PlayOnScreenRandom(soundList, loop, volumeOverWrite, isMusic);

    public IAudioObject? PlaySoundInWorld(Sound? sound, V2Int posV2, float volume, int loop)
    {
        if (SoundSetting == 0)
        {
            return null;
        }

        var o = NewWorldObject(posV2);
        // The object is returned even when the repeat block keeps it silent, so a result does not
        // prove that the sound is heard.
        o?.PlaySound(sound, Own(sound, volume) * SoundSetting / 1000f, loop);
        return o;
    }

    public IAudioObject? PlaySoundInWorldRandom(IReadOnlyList<Sound>? soundList, V2Int posV2, int loop)
    {
        if (soundList == null || soundList.Count == 0)
        {
            return null;
        }

        var entry = soundList[PickIndex(soundList.Count)];
        return PlaySoundInWorld(entry, posV2, entry.volume, loop);
    }

    public IAudioObject? PlayOnOwnSource(IAudioObject? replacing, Sound sound, V2Int posV2, float volume)
    {
        // The old object goes even if no new one can be made. The volume is used as given, so the
        // caller must have applied the setting and resolved -1.
        replacing?.DestroyObject();
        var o = NewWorldObject(posV2);
        o?.StartUnblocked(sound, volume, 0);
        return o;
    }

    public void PlayLevelEndSound(bool won) => PlayOnScreen(won ? table.levelWinSound : table.levelLostSound, -1f, 0, 0);

    /// <summary>A sound without a position on a new screen audio object; none when the settings refuse it.</summary>
    public ScreenAudioSource? PlayOnScreen(Sound? sound, float volume, int loop, int isMusic)
    {
        if (sound == null || (isMusic < 1 && SoundSetting <= 0) || (sound.isMusic > 0 && MusicSetting <= 0))
        {
            return null;
        }

        var o = NewObject<ScreenAudioSource>(prefScreenAudioSource, screenAudioSources, 0f, 0f);
        // The argument, not the sound's own flag, picks the scale: a volume of 0.7 at a music
        // setting of 500 gives 0.35.
        var setting = isMusic > 0 ? MusicSetting : SoundSetting;
        o?.PlaySound(sound, setting * Own(sound, volume) / 1000f, loop);
        return o;
    }

    public ScreenAudioSource? PlayOnScreenRandom(IReadOnlyList<Sound>? soundList, int loop, float volumeOverWrite, int isMusic)
    {
        if (LoadSounds < 0 || soundList == null || soundList.Count == 0)
        {
            return null;
        }

        var entry = soundList[PickIndex(soundList.Count)];
        return PlayOnScreen(entry, volumeOverWrite == -1f ? entry.volume : volumeOverWrite, loop, isMusic);
    }

    private static float Own(Sound? sound, float volume) => volume == -1f ? sound?.volume ?? 1f : volume;

    /// <summary>
    /// Positions come in thousandths of a scene unit, so 2500 becomes 2.5; a missing position means
    /// the origin.
    /// </summary>
    private WorldAudioSource? NewWorldObject(V2Int posV2) =>
        NewObject<WorldAudioSource>(prefWorldAudioSource, worldAudioSources, (posV2?.x ?? 0) / 1000f, (posV2?.y ?? 0) / 1000f);

    private T? NewObject<T>(Template? template, GameObject? parent, float x, float y)
        where T : AudioObject
    {
        if (template == null)
        {
            Log.Warning("ManageSound: no " + typeof(T).Name + " template in the scene");
            return null;
        }

        var made = Scene.Instantiate(template, parent, x, y);
        var component = made.GetComponent<T>();
        if (component == null)
        {
            Log.Warning("ManageSound: the template " + template.Name + " has no " + typeof(T).Name);
            // Removes the unusable object, so a null result leaves nothing behind in the scene.
            made.Destroy();
        }

        return component;
    }
}
