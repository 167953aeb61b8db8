/*
 * Builds the launch sounds of the magic schools and the crackle of a freezing hit, three variants
 * of each. All yields recipes whose lambdas layer tones and filtered noise into the buffer b when
 * the clip is rendered. Some then pass the whole mix through LowPass or Echo, which therefore come
 * after the layers they should affect. Sparkle and Croak are shared helpers: level-up borrows the
 * first, the frog man's death the second.
 */
using static Glades.Content.Sounds.Dsp;

namespace Glades.Content.Sounds;

/// <summary>Spells as they leave the hand, and frost as it lands: each school has its own colour.</summary>
internal static class MagicClips
{
    public static IEnumerable<ClipRecipe> All()
    {
        for (var v = 1; v <= 3; v++)
        {
            // Variants 1 to 3 get 0.93, 1 and 1.07. The variable belongs to one pass of the loop,
            // so a lambda rendered later still sees its own factor.
            var p = 1f + (0.07f * (v - 2));
            yield return new($"sound/magic_launch/magic_launch_{v}", 0.6f, (b, r) =>
            {
                Osc(b, 0f, 0.55f, 420f * p, 1500f * p, Wave.Sine, 0.6f, 0.03f, 0.2f, 7f, 0.03f);
                // Doubles the tone above at the octave, with the same wobble and less volume, so
                // the two are heard as one brighter voice.
                Osc(b, 0f, 0.55f, 840f * p, 3000f * p, Wave.Sine, 0.2f, 0.03f, 0.15f, 7f, 0.03f);
                Sparkle(b, r, 0.1f, 0.45f, 6, 2600f * p);
            });
            yield return new($"sound/magic_launch_necro/magic_launch_necro_{v}", 0.75f, (b, r) =>
            {
                Osc(b, 0f, 0.7f, 230f * p, 105f * p, Wave.Saw, 0.35f, 0.05f, 0.3f, 5f, 0.04f);
                // Lies about 1.41 times above the first saw, a tritone, which makes the pair sound
                // uneasy.
                Osc(b, 0f, 0.7f, 325f * p, 150f * p, Wave.Saw, 0.25f, 0.05f, 0.3f, 6f, 0.04f);
                Noise(b, r, 0f, 0.7f, 0.6f, 0.15f, 0.2f, FilterMode.Band, 900f, 500f, 3f);
                // Dulls both saws and the noise together, so it has to follow all three.
                LowPass(b, 1800f);
            });
            yield return new($"sound/magic_launch_wizard/magic_launch_wizard_{v}", 0.7f, (b, r) =>
            {
                float[] steps = [0f, 4f, 7f, 11f, 14f];
                for (var i = 0; i < steps.Length; i++)
                {
                    // The steps are semitones above 523 Hz, and 12 of them double the pitch: with
                    // p = 1, step 11 gives about 987 Hz.
                    var f = 523f * p * MathF.Pow(2f, steps[i] / 12f);
                    Osc(b, i * 0.05f, 0.4f, f, f, Wave.Triangle, 0.5f, 0.003f, 0.1f);
                }

                Echo(b, 0.09f, 0.35f);
            });
            yield return new($"sound/magic_launch_dragon/magic_launch_dragon_{v}", 1f, (b, r) =>
            {
                Osc(b, 0f, 0.95f, 95f * p, 65f * p, Wave.Saw, 0.7f, 0.08f, 0.4f, 28f, 0.12f);
                Noise(b, r, 0f, 0.95f, 1.4f, 0.06f, 0.4f, FilterMode.Low, 1600f, 500f, 1.2f);
                LowPass(b, 2200f);
            });
            yield return new($"sound/magic_launch_frenzy_mage/magic_launch_frenzy_mage_{v}", 0.4f, (b, r) =>
            {
                Osc(b, 0f, 0.38f, 1500f * p, 160f * p, Wave.Square, 0.35f, 0.002f, 0.12f, 40f, 0.2f);
                Noise(b, r, 0f, 0.2f, 0.4f, 0.002f, 0.05f, FilterMode.High, 4000f, 2000f);
            });
            yield return new($"sound/magic_launch_frog/magic_launch_frog_{v}", 0.4f, (b, r) => Croak(b, 0f, 0.35f, 190f * p, 150f * p, 3));
            yield return new($"sound/magic_launch_healer/magic_launch_healer_{v}", 0.9f, (b, r) =>
            {
                float[] chord = [660f, 830f, 990f];
                for (var i = 0; i < chord.Length; i++)
                {
                    // The three tones form a near-major chord, entering 0.08 s apart, and each
                    // glides up 6 %, about a semitone.
                    Osc(b, i * 0.08f, 0.8f, chord[i] * p, chord[i] * p * 1.06f, Wave.Triangle, 0.35f, 0.05f, 0.3f, 5f, 0.01f);
                }

                Sparkle(b, r, 0.2f, 0.6f, 5, 3200f);
            });
            yield return new($"sound/magic_launch_druid/magic_launch_druid_{v}", 0.65f, (b, r) =>
            {
                Osc(b, 0f, 0.6f, 520f * p, 790f * p, Wave.Sine, 0.6f, 0.06f, 0.3f, 6f, 0.025f);
                Noise(b, r, 0f, 0.6f, 0.5f, 0.06f, 0.25f, FilterMode.Band, 1100f, 1400f, 2f);
                Noise(b, r, 0.2f, 0.35f, 0.4f, 0.02f, 0.1f, FilterMode.Band, 4200f, 3000f, 3f);
            });
            yield return new($"sound/magic_hit_freeze/magic_hit_freeze_{v}", 0.7f, (b, r) =>
            {
                for (var i = 0; i < 9; i++)
                {
                    // The crackles ignore p; only the two ringing tones below tell the variants
                    // apart in pitch.
                    Noise(b, r, r.Range(0f, 0.35f), 0.05f, 0.5f, 0.0005f, 0.01f, FilterMode.High, 5500f, 6000f);
                }

                Osc(b, 0f, 0.65f, 2480f * p, 2380f * p, Wave.Sine, 0.25f, 0.002f, 0.2f);
                Osc(b, 0.03f, 0.65f, 3310f * p, 3200f * p, Wave.Sine, 0.2f, 0.002f, 0.18f);
            });
        }
    }

    /// <summary>Short bright pings scattered over a span: the glitter of magic and of coins.</summary>
    public static void Sparkle(float[] b, Art.ArtRandom r, float from, float span, int count, float around)
    {
        // Each ping draws a pitch between 0.8 and 1.6 times the given centre, a span of one
        // octave: 2600 Hz gives 2080 to 4160 Hz. Starts are spread over the span, so a ping can
        // sound until 0.12 s after it. A count of 0 adds nothing.
        for (var i = 0; i < count; i++)
        {
            var f = around * r.Range(0.8f, 1.6f);
            Osc(b, from + r.Range(0f, span), 0.12f, f, f, Wave.Sine, 0.15f, 0.002f, 0.03f);
        }
    }

    /// <summary>A frog's croak: a buzzy low tone in quick pulses.</summary>
    public static void Croak(float[] b, float at, float dur, float f0, float f1, int pulses)
    {
        var each = dur / pulses;
        for (var i = 0; i < pulses; i++)
        {
            var t = at + (i * each);
            // Moves evenly from f0 on the first pulse to f1 on the last: 190 to 150 Hz in three
            // pulses gives 190, 170, 150. Math.Max keeps a single pulse from dividing 0 by 0, so
            // it simply sounds at f0.
            var f = f0 + ((f1 - f0) * i / Math.Max(1, pulses - 1));
            // The tone fills 85 % of its slot; the silent rest is what separates the pulses.
            Osc(b, t, each * 0.85f, f * 1.1f, f * 0.9f, Wave.Square, 0.35f, 0.005f, each * 0.4f);
            Osc(b, t, each * 0.85f, f * 0.5f, f * 0.45f, Wave.Sine, 0.4f, 0.005f, each * 0.4f);
        }

        // Works on the whole buffer and not just the croak, so anything a caller mixed in earlier
        // is muffled too.
        LowPass(b, 2400f);
    }
}
