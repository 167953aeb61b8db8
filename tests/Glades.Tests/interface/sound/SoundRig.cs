using Glades.Content;
using Glades.Core;
using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Audio;

namespace Glades.Tests.Interface.Sounds;

/// <summary>
/// A scene with only the "Manager" object: content database, sound manager and match controller, over
/// a sound folder of silent clips whose lengths the test chooses. Start-up never runs, so the test sets
/// the match clock (<see cref="General.levelDuration"/>) and the step length itself.
/// </summary>
internal sealed class SoundRig
{
    public readonly Scene scene;
    public readonly RecordingAudioOutput output = new();
    public readonly ManageSound sound;
    public readonly General general;

    public SoundRig(FakeSoundFolder? folder = null)
    {
        scene = new Scene(PlatformServices.CreateInMemory());
        scene.Services.AudioRequests.Output = output;
        ManageSound? made = null;
        scene.RegisterScene(0, s =>
        {
            var manager = s.CreateObject("Manager");
            manager.Tag = "Manager";
            manager.AddComponent<ManageContent>();
            made = SoundScene.Build(s, manager, folder ?? new FakeSoundFolder());
            manager.AddComponent<General>();
        });
        scene.LoadScene(0);
        sound = made!;
        general = sound.GameObject.GetComponent<General>()!;
        general.dTime = 17;
        general.isInMainMenu = 0;
        sound.ImportSounds(general);
    }

    /// <summary>Runs frames, moving the match clock by the step length in each; returns the clips started in them.</summary>
    public List<string> Frames(int count = 1)
    {
        var before = output.started.Count;
        for (var i = 0; i < count; i++)
        {
            scene.Frame();
            general.levelDuration += general.dTime;
        }

        return output.started.Skip(before).Select(s => s.Clip).ToList();
    }

    /// <summary>The volume the output was asked to start with in the next frame, or null when nothing started.</summary>
    public float? VolumeOfNextStart(Action play)
    {
        var before = output.started.Count;
        play();
        scene.Frame();
        return output.started.Count > before ? output.started[^1].Volume : null;
    }

    public int AudioObjectCount()
    {
        var found = new List<GameObject>();
        scene.FindAllWithTag(AudioObject.AudioObjectTag, found, includeInactive: true);
        return found.Count(o => !o.IsDestroyRequested);
    }
}

/// <summary>A sound folder of silent clips named by path, each with its length in ms (1000 samples per second).</summary>
internal sealed class FakeSoundFolder : ISoundResources
{
    private readonly List<AudioClip> clips = [];

    public FakeSoundFolder Add(string path, int ms) => AddSamples(path, 1000, ms);

    public FakeSoundFolder AddClip(AudioClip clip)
    {
        clips.Add(clip);
        return this;
    }

    public FakeSoundFolder AddSamples(string path, int rate, int samples)
    {
        clips.Add(new AudioClip(path, rate, new short[samples]));
        return this;
    }

    public AudioClip? Load(string path) => clips.Find(c => c.Name == path);

    public IReadOnlyList<AudioClip> LoadAll(string folder) =>
        clips.FindAll(c => c.Name.StartsWith(folder, StringComparison.Ordinal)).OrderBy(c => c.Name, StringComparer.Ordinal).ToList();
}
