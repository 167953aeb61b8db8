using Glades.Platform.Audio;

namespace Glades.Content.Sounds;

/// <summary>
/// The sound folder of the game, made by code: every clip of the sound table with two or three
/// variants per list, the looping ambiences, the songs and the menu theme. Clips are rendered on
/// first use (or all at once by <see cref="RenderAll"/>), from a generator seeded by each clip's path.
/// </summary>
public sealed class GeneratedSounds : ISoundResources
{
    public const int SampleRate = Dsp.Rate;

    private readonly List<AudioClip> clips = [];

    public GeneratedSounds()
    {
        var recipes = CombatClips.All()
            .Concat(MagicClips.All())
            .Concat(LifeClips.All())
            .Concat(InterfaceClips.All())
            .Concat(AmbientClips.All())
            .Concat(SongStyle.All.Select(SongComposer.Recipe));
        foreach (var recipe in recipes)
        {
            clips.Add(new AudioClip(recipe.Path, SampleRate, recipe.SampleCount, recipe.Render));
        }

        clips.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
    }

    /// <summary>Every clip, in the order of their paths.</summary>
    public IReadOnlyList<AudioClip> Clips => clips;

    public AudioClip? Load(string path) => clips.Find(c => c.Name == path);

    public IReadOnlyList<AudioClip> LoadAll(string folder)
    {
        var prefix = folder.EndsWith('/') ? folder : folder + "/";
        return clips.FindAll(c => c.Name.StartsWith(prefix, StringComparison.Ordinal) && c.Name.IndexOf('/', prefix.Length) < 0);
    }

    /// <summary>Renders every clip not rendered yet.</summary>
    public void RenderAll()
    {
        foreach (var c in clips)
        {
            _ = c.Samples;
        }
    }
}
