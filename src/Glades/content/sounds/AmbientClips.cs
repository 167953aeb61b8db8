/*
 * Describes looping terrain ambiences as recipes, two variants for each of four terrains.
 * Enumerating them draws nothing: ClipRecipe.Render later runs a drawing on a 9.5-second buffer,
 * cross-fades the last 1.5 seconds into the start and scales the result to the peak. The random
 * numbers are seeded from the clip path, so a changed path or an added or reordered draw alters
 * the sound.
 */
using Glades.Content.Art;
using static Glades.Content.Sounds.Dsp;

namespace Glades.Content.Sounds;

/// <summary>Looping ambience of the terrains: birds in the wind, desert howl, lapping water, cold whistling wind.</summary>
internal static class AmbientClips
{
    private const float Length = 8f;
    private const float Tail = 1.5f;

    // Every shown circle plays its ambience at once, so each stays well below the other sounds.
    private const float AmbientPeak = 0.3f;

    public static IEnumerable<ClipRecipe> All()
    {
        for (var v = 1; v <= 2; v++)
        {
            // Declared inside the loop, so each deferred drawing keeps its own factor: 1 for
            // variant 1, 1.1 for variant 2.
            var p = 1f + (0.1f * (v - 1));
            yield return new($"sound/ambient_forest/ambient_forest_{v}", Length, (b, r) =>
            {
                Gusts(b, r, 380f * p, 0.8f, 0.35f);
                for (var i = 0; i < 6 + v; i++)
                {
                    Bird(b, r, r.Range(0f, Length), 2600f * p * r.Range(0.85f, 1.2f));
                }
            }, AmbientPeak, Tail);
            yield return new($"sound/ambient_desert/ambient_desert_{v}", Length, (b, r) => Gusts(b, r, 620f * p, 5f, 0.6f), AmbientPeak, Tail);
            yield return new($"sound/ambient_lake/ambient_lake_{v}", Length, (b, r) =>
            {
                // Waves must also cover the tail, because at the loop point the start of the clip
                // is taken from it.
                for (var t = 0f; t < Length + Tail; t += r.Range(0.9f, 1.6f))
                {
                    Noise(b, r, t, 1.2f, 0.7f, 0.35f, 0.3f, FilterMode.Low, 520f * p, 300f * p, 1f);
                }

                LifeClips.Bubbles(b, r, 0f, Length, 10);
            }, AmbientPeak, Tail);
            yield return new($"sound/ambient_snow/ambient_snow_{v}", Length, (b, r) =>
            {
                Gusts(b, r, 1150f * p, 8f, 0.35f);
                // A decay of 0 holds the hiss level after its attack; Noise caps the cutoff at
                // Rate / 6, so 5000 acts as 3675 Hz.
                Noise(b, r, 0f, Length + Tail, 0.15f, 0.5f, 0f, FilterMode.High, 5000f, 5000f);
            }, AmbientPeak, Tail);
        }
    }

    /// <summary>Overlapping swells of filtered noise, each sweeping a little, so the wind rises and falls.</summary>
    private static void Gusts(float[] b, ArtRandom r, float centre, float q, float amp)
    {
        var total = b.Length / (float)Rate;
        // Starting at -1 has a swell already 1 / 1.2 = 83% risen at time 0; Noise drops the
        // samples before the buffer.
        for (var t = -1f; t < total; t += r.Range(1.2f, 2.2f))
        {
            var from = centre * r.Range(0.8f, 1.1f);
            Noise(b, r, t, 3.2f, amp, 1.2f, 0.8f, FilterMode.Band, from, from * r.Range(1.05f, 1.4f), q);
        }
    }

    private static void Bird(float[] b, ArtRandom r, float at, float f)
    {
        var chirps = r.Range(2, 5);
        for (var i = 0; i < chirps; i++)
        {
            // Chirps of 0.08 s start 0.11 s apart, leaving 0.03 s of silence between them.
            Osc(b, at + (i * 0.11f), 0.08f, f, f * 1.35f, Wave.Sine, 0.12f, 0.005f, 0.03f);
        }
    }
}
