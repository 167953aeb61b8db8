/*
 * Checks the clips that GeneratedSounds renders and the bytes that WaveFile writes. Most tests
 * read one shared, fully rendered set and inspect its samples for level, length, loop joins and
 * differing variants. The repeatability test renders a few clips in a fresh instance and compares
 * them with the shared set.
 */
using Glades.Content.Sounds;
using Glades.Platform.Audio;
using Xunit;

namespace Glades.Tests.Interface.Sounds;

public class GeneratedSoundsTests
{
    /// <summary>
    /// Rendered once on first use and shared by the tests, so they must only read the samples.
    /// </summary>
    private static readonly Lazy<GeneratedSounds> Rendered = new(() =>
    {
        var s = new GeneratedSounds();
        s.RenderAll();
        return s;
    });

    [Fact]
    public void EveryClipRendersItsDeclaredLengthAudiblyWithoutClipping()
    {
        foreach (var clip in Rendered.Value.Clips)
        {
            var pcm = clip.Samples;
            Assert.Equal(clip.SampleCount, pcm.Length);
            // Widened to int because Math.Abs on a short throws for -32768.
            var peak = pcm.Max(v => Math.Abs((int)v));
            Assert.True(peak > short.MaxValue / 4, clip.Name + " is nearly silent");
            Assert.True(peak < short.MaxValue, clip.Name + " clips");
            var rms = Math.Sqrt(pcm.Average(v => (double)v * v));
            // The average level must exceed a fortieth of the peak: a peak of 20000 needs an RMS
            // above 500, which one spike in silence would miss.
            Assert.True(rms > peak / 40.0, clip.Name + " is a lone click");
        }
    }

    [Fact]
    public void AClipIsTheSameOnEveryRun()
    {
        // Only the three named clips are loaded here, without RenderAll, so their samples must not
        // depend on which clips were rendered before them.
        var again = new GeneratedSounds();
        foreach (var name in new[] { "sound/explosion/explosion_2", "sound/ambient_snow/ambient_snow_1", "sound/level_up" })
        {
            Assert.Equal(Rendered.Value.Load(name)!.Samples, again.Load(name)!.Samples);
        }
    }

    [Fact]
    public void LoopingClipsJoinWithoutAJump()
    {
        var loops = Rendered.Value.Clips.Where(c => c.Name.Contains("ambient_", StringComparison.Ordinal) || c.Name.EndsWith("main_theme", StringComparison.Ordinal)).ToList();
        // The fixed count keeps the loop below from passing on an empty list if clip names change;
        // update it when a looping clip is added.
        Assert.Equal(9, loops.Count);
        foreach (var clip in loops)
        {
            var pcm = clip.Samples;
            var largestStep = 0;
            for (var i = 1; i < pcm.Length; i++)
            {
                largestStep = Math.Max(largestStep, Math.Abs(pcm[i] - pcm[i - 1]));
            }

            // The step from the last sample back to the first may be no larger than the largest
            // step inside the clip.
            Assert.True(Math.Abs(pcm[0] - pcm[^1]) <= largestStep, clip.Name);
        }
    }

    [Fact]
    public void VariantsOfAListDiffer()
    {
        var sounds = Rendered.Value;
        // Groups clips by the name up to the last slash, so each clip name needs one. A folder
        // with a single clip has nothing to compare.
        foreach (var folder in sounds.Clips.Select(c => c.Name[..c.Name.LastIndexOf('/')]).Distinct())
        {
            var variants = sounds.LoadAll(folder + "/");
            for (var i = 1; i < variants.Count; i++)
            {
                Assert.NotEqual(variants[0].Samples, variants[i].Samples);
            }
        }
    }

    [Fact]
    public void AWaveFileHoldsTheHeaderAndTheSamples()
    {
        var clip = new AudioClip("x", 8000, [0, 1000, -1000, short.MaxValue]);
        var bytes = WaveFile.Encode(clip);
        // A 44-byte header precedes four samples of two bytes each. The third sample therefore
        // starts at 44 + 2 * 2 = 48.
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(8000, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(8, BitConverter.ToInt32(bytes, 40));
        Assert.Equal(-1000, BitConverter.ToInt16(bytes, 48));
    }
}
