using Glades.Content.Art;

namespace Glades.Content.Sounds;

/// <summary>
/// How one generated clip is made: its path in the sound folder, its length and its drawing. A looping
/// clip is drawn <see cref="LoopTail"/> seconds longer and the extra is folded into its start, so the
/// loop has no seam.
/// </summary>
internal sealed record ClipRecipe(string Path, float Seconds, Action<float[], ArtRandom> Draw, float Peak = 0.8f, float LoopTail = 0f, bool OverlapTail = false)
{
    public int SampleCount => Dsp.Samples(Seconds);

    /// <summary>Renders the clip; the cosmetic generator is seeded from the path, so a clip is the same every run.</summary>
    public short[] Render()
    {
        var rng = new ArtRandom(Path);
        var tail = Dsp.Samples(LoopTail);
        var b = new float[SampleCount + (LoopTail > 0f ? tail : 0)];
        Draw(b, rng);
        return Dsp.ToPcm(LoopTail > 0f ? Dsp.Loop(b, SampleCount, OverlapTail) : b, Peak);
    }
}
