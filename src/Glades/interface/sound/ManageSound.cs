using Glades.Content.Art;
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Audio;

namespace Glades.Interface;

/// <summary>
/// The sound manager on the "Manager" object: the sound table, the interface sounds on its own
/// source, sounds on screen and in the world on short-lived audio objects, the menu theme and the
/// in-game music rotation. It only reads the match; variants come from its own cosmetic source.
/// </summary>
public sealed partial class ManageSound : Component, IManageSound
{
    public const string ManagerTag = "Manager";
    public const string WorldAudioSourcesName = "WorldAudioSources";
    public const string ScreenAudioSourcesName = "ScreenAudioSources";
    public const string AudioListenerName = "AudioListener";

    public GameObject? manager;
    public General? general;

    /// <summary>The shared source of every interface sound.</summary>
    public AudioSource? audioSource;

    public Template? prefWorldAudioSource;
    public Template? prefScreenAudioSource;
    public GameObject? worldAudioSources;
    public GameObject? screenAudioSources;
    public GameObject? audioListener;

    public float uiSoundVolume;
    public float indexOfLastGoodStartingMusic;

    /// <summary>Where the clips are loaded from; nothing is loaded without it.</summary>
    public ISoundResources resources = new EmptySoundResources();

    public ScreenAudioSource? mainThemeAudioSource;
    public ScreenAudioSource? musicAudioSource;

    /// <summary>The music rotation's wait, in ms.</summary>
    public int countDownToPlayNextMusic = 100;

    /// <summary>Picks among a list's variants: an index from 0 up to the count given, exclusive.</summary>
    public Func<int, int> cosmeticRange;

    private readonly ArtRandom cosmetic = new("sound variants");

    public ManageSound()
    {
        cosmeticRange = count => cosmetic.Range(0, count);
    }

    public SoundTable table { get; } = new();

    protected override void OnCreated()
    {
        manager = Scene.Find(ManagerTag) ?? GameObject;
        general = manager.GetComponent<General>() ?? GetComponent<General>();
        audioSource = GetComponent<AudioSource>();
        worldAudioSources = Scene.Find(WorldAudioSourcesName);
        screenAudioSources = Scene.Find(ScreenAudioSourcesName);
        audioListener = Scene.Find(AudioListenerName);
        countDownToPlayNextMusic = 100;
        uiSoundVolume = 0.4f;
        indexOfLastGoodStartingMusic = 2f;
    }

    protected override void OnFrame() => UpdateMusicRotation();

    // Requests of the frame's steps and callbacks reach the device here, after the frame's work.
    protected override void OnLateFrame() => Services.AudioRequests.HandOver();

    public int PickIndex(int count) => count <= 1 ? 0 : Math.Clamp(cosmeticRange(count), 0, count - 1);

    public void DestroyAllAudioSources()
    {
        var found = new List<GameObject>();
        Scene.FindAllWithTag(AudioObject.AudioObjectTag, found, includeInactive: true);
        foreach (var o in found)
        {
            o.Destroy();
        }
    }

    public void ResetSounds()
    {
        foreach (var s in table.allSounds)
        {
            s.disableUntil = -1;
        }
    }

    private static bool Exists(AudioObject? o) => o != null && !o.GameObject.IsDestroyRequested;
}
