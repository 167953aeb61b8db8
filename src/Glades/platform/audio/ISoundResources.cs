namespace Glades.Platform.Audio;

/// <summary>
/// The sound resource folder: clips by path ("sound/click") and every clip under a folder
/// ("sound/chop/"), listed in the ordinal order of their file names.
/// </summary>
public interface ISoundResources
{
    /// <summary>The clip at the path; none when there is no such clip.</summary>
    AudioClip? Load(string path);

    /// <summary>Every clip directly under the folder, sorted by file name; empty when it holds none.</summary>
    IReadOnlyList<AudioClip> LoadAll(string folder);
}

/// <summary>A sound folder with nothing in it.</summary>
public sealed class EmptySoundResources : ISoundResources
{
    public AudioClip? Load(string path) => null;

    public IReadOnlyList<AudioClip> LoadAll(string folder) => [];
}
