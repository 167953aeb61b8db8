namespace Glades.Platform.Audio;

/// <summary>
/// A mono 16-bit clip. Its length is known when it is made; the samples are rendered on the first
/// <see cref="Samples"/> read (thread-safe), so a run that never plays a clip never pays for it.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<short[]> samples;

    public AudioClip(string name, int sampleRate, int sampleCount, Func<short[]> render)
    {
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        samples = new Lazy<short[]>(() => Fit(render(), sampleCount), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public AudioClip(string name, int sampleRate, short[] pcm)
        : this(name, sampleRate, pcm.Length, () => pcm)
    {
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int SampleCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => SampleRate > 0 ? SampleCount / (float)SampleRate : 0f;

    public bool IsRendered => samples.IsValueCreated;

    public short[] Samples => samples.Value;

    public override string ToString() => Name;

    // A renderer that returns the wrong length would shift every later play's timing; cut or pad it.
    private static short[] Fit(short[] pcm, int count)
    {
        if (pcm.Length == count)
        {
            return pcm;
        }

        var fitted = new short[count];
        Array.Copy(pcm, fitted, Math.Min(count, pcm.Length));
        return fitted;
    }
}
