using Glades.Platform;
using Glades.Platform.Audio;

namespace Glades.Interface;

/// <summary>
/// The sound manager's part of the game scene: its own source and the manager on the "Manager"
/// object, the parents of the screen and world audio objects, the listener, and the two templates
/// (an audio source, the matching component and the tag "AudioSourceGameObject").
/// </summary>
public static class SoundScene
{
    public static ManageSound Build(Scene scene, GameObject manager, ISoundResources resources)
    {
        scene.CreateObject(ManageSound.WorldAudioSourcesName);
        scene.CreateObject(ManageSound.ScreenAudioSourcesName);
        scene.CreateObject(ManageSound.AudioListenerName);
        manager.AddComponent<AudioSource>();
        var sound = manager.AddComponent<ManageSound>();
        sound.resources = resources;
        sound.prefWorldAudioSource = Template<WorldAudioSource>("WorldAudioSource");
        sound.prefScreenAudioSource = Template<ScreenAudioSource>("ScreenAudioSource");
        return sound;
    }

    private static Template Template<T>(string name)
        where T : AudioObject, new() => new(name, o =>
        {
            o.Tag = AudioObject.AudioObjectTag;
            o.AddComponent<AudioSource>();
            o.AddComponent<T>();
        });
}
