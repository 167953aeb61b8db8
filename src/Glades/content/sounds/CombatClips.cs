/*
 * Builds one-shot combat sounds, three variants of each, by layering a few shared strokes that add
 * into the same buffer. The recipes hold deferred drawings, and ClipRecipe.Render runs them and
 * scales the loudest sample to the peak. Gains inside a drawing therefore set only the balance
 * between its layers, not the loudness of the finished clip.
 */
using Glades.Content.Art;
using static Glades.Content.Sounds.Dsp;

namespace Glades.Content.Sounds;

/// <summary>Blows, arrows and explosions: a thud for flesh, a clack for wood, a ring for metal.</summary>
internal static class CombatClips
{
    public static IEnumerable<ClipRecipe> All()
    {
        for (var v = 1; v <= 3; v++)
        {
            // The variants get 0.91, 1 and 1.09, so the middle one has the pitches as written.
            var p = 1f + (0.09f * (v - 2));
            yield return new($"sound/flesh_hit_flesh/flesh_hit_flesh_{v}", 0.3f, (b, r) => Thud(b, r, p));
            yield return new($"sound/flesh_hit_metal/flesh_hit_metal_{v}", 0.35f, (b, r) => { Thud(b, r, p); Ring(b, 0.005f, 0.1f, 1150f * p, 0.18f); });
            yield return new($"sound/wood_hit_flesh/wood_hit_flesh_{v}", 0.3f, (b, r) => { Clack(b, r, p); Thud(b, r, p * 1.2f, 0.5f); });
            // The thud waits 0.04 s so that the swish, which peaks at 0.03 s, is heard before the
            // blow lands.
            yield return new($"sound/metal_hit_flesh/metal_hit_flesh_{v}", 0.35f, (b, r) => { Swish(b, r, p); Thud(b, r, p, 0.7f, 0.04f); });
            yield return new($"sound/metal_hit_wood/metal_hit_wood_{v}", 0.4f, (b, r) => { Clack(b, r, p * 0.8f); Ring(b, 0f, 0.09f, 760f * p, 0.35f); });
            yield return new($"sound/metal_hit_metal/metal_hit_metal_{v}", 0.6f, (b, r) => { Noise(b, r, 0f, 0.03f, 0.5f, 0.001f, 0.008f, FilterMode.High, 3000f, 3000f); Ring(b, 0f, 0.28f, 540f * p, 0.8f); });
            yield return new($"sound/arrow_hit/arrow_hit_{v}", 0.35f, (b, r) => ArrowHit(b, r, p));
            yield return new($"sound/arrow_fly/arrow_fly_{v}", 0.45f, (b, r) => Noise(b, r, 0f, 0.45f, 1.6f, 0.16f, 0.1f, FilterMode.Band, 700f * p, 2600f * p, 2.5f));
            // Peaks at 0.9, above the default 0.8 that the other combat clips use.
            yield return new($"sound/explosion/explosion_{v}", 1.3f, (b, r) => Explosion(b, r, p), 0.9f);
        }
    }

    /// <summary>A body blow: a falling low sine and a muffled burst.</summary>
    public static void Thud(float[] b, ArtRandom r, float p, float gain = 1f, float at = 0f)
    {
        Osc(b, at, 0.25f, 150f * p, 55f * p, Wave.Sine, 0.9f * gain, 0.002f, 0.06f);
        // The cutoff falls to a fixed 300 Hz in every variant; p moves only its starting point.
        Noise(b, r, at, 0.12f, 0.9f * gain, 0.001f, 0.025f, FilterMode.Low, 1100f * p, 300f, 0.8f);
    }

    /// <summary>A hollow knock of wood.</summary>
    public static void Clack(float[] b, ArtRandom r, float p)
    {
        Noise(b, r, 0f, 0.08f, 1.2f, 0.0005f, 0.014f, FilterMode.Band, 1900f * p, 1500f * p, 4f);
        Osc(b, 0f, 0.12f, 430f * p, 320f * p, Wave.Triangle, 0.45f, 0.001f, 0.035f);
    }

    /// <summary>Inharmonic partials of struck metal.</summary>
    public static void Ring(float[] b, float at, float decay, float f, float gain)
    {
        float[] ratios = [1f, 2.76f, 4.07f, 5.93f];
        for (var i = 0; i < ratios.Length; i++)
        {
            // Higher partials are quieter and die sooner: the first gets gain / 1.5 and the full
            // decay, the fourth gain / 4.5 and decay / 2.2. Keep f * 5.93 below Rate / 2 = 11025
            // Hz, so f below about 1859, or the top partial folds back to a wrong pitch.
            Osc(b, at, decay * 5f, f * ratios[i], f * ratios[i], Wave.Sine, gain / (i + 1.5f), 0.001f, decay / (1f + (0.4f * i)));
        }
    }

    /// <summary>
    /// Noise caps the cutoff at 3675 Hz, so with p = 1 the upward sweep levels off after about 0.06
    /// s of its 0.14 s.
    /// </summary>
    private static void Swish(float[] b, ArtRandom r, float p) =>
        Noise(b, r, 0f, 0.14f, 1.3f, 0.03f, 0.04f, FilterMode.Band, 2600f * p, 6000f * p, 1.8f);

    private static void ArrowHit(float[] b, ArtRandom r, float p)
    {
        Noise(b, r, 0f, 0.03f, 0.8f, 0.0005f, 0.006f, FilterMode.Band, 2600f * p, 2600f * p, 2f);
        Osc(b, 0f, 0.1f, 320f * p, 120f * p, Wave.Sine, 0.8f, 0.001f, 0.04f);
        // The last two arguments wobble the pitch by 3% at 22 Hz, about six swings in 0.3 s, like
        // a shaft quivering after the strike.
        Osc(b, 0.004f, 0.3f, 190f * p, 185f * p, Wave.Triangle, 0.3f, 0.002f, 0.09f, 22f, 0.03f);
    }

    private static void Explosion(float[] b, ArtRandom r, float p)
    {
        Noise(b, r, 0f, 1.3f, 1.4f, 0.004f, 0.35f, FilterMode.Low, 1800f * p, 120f, 0.9f);
        Osc(b, 0f, 0.9f, 70f * p, 28f, Wave.Sine, 1f, 0.004f, 0.3f);
        for (var i = 0; i < 6; i++)
        {
            // Crackles start between 0.1 and 0.8 s and last 0.05 s, so they end well inside the
            // 1.3-second clip; their pitch ignores p.
            Noise(b, r, 0.1f + r.Range(0f, 0.7f), 0.05f, 0.35f, 0.001f, 0.012f, FilterMode.Band, 2500f, 1500f, 2f);
        }
    }
}
