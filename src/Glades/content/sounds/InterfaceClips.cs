/*
 * Builds the single sounds of the interface and the match, along with the note helpers that the
 * songs use too. All yields one recipe per sound: a path, a length in seconds and a lambda that
 * mixes tones and noise into the buffer b, with r as its source of chance. The lambdas run when a
 * clip is rendered, so walking through All computes no samples. Order counts inside a lambda,
 * since LowPass and Echo treat whatever the buffer holds at that moment.
 */
using static Glades.Content.Sounds.Dsp;

namespace Glades.Content.Sounds;

/// <summary>The single clips: buttons, orders, alarms, fanfares for a capture, a level-up and the match's end.</summary>
internal static class InterfaceClips
{
    public static IEnumerable<ClipRecipe> All()
    {
        yield return new("sound/click", 0.06f, (b, r) =>
        {
            Noise(b, r, 0f, 0.02f, 0.9f, 0.0003f, 0.004f, FilterMode.Band, 3200f, 3200f, 1.5f);
            Osc(b, 0f, 0.05f, 1800f, 1700f, Wave.Sine, 0.5f, 0.0005f, 0.01f);
        });
        yield return new("sound/select", 0.12f, (b, r) => Osc(b, 0f, 0.12f, 880f, 1000f, Wave.Sine, 0.7f, 0.003f, 0.04f));
        yield return new("sound/movehere", 0.22f, (b, r) =>
        {
            Osc(b, 0f, 0.08f, 660f, 660f, Wave.Triangle, 0.6f, 0.003f, 0.03f);
            Osc(b, 0.09f, 0.12f, 880f, 880f, Wave.Triangle, 0.6f, 0.003f, 0.04f);
        });
        yield return new("sound/confirm_order", 0.28f, (b, r) =>
        {
            Osc(b, 0f, 0.1f, 587f, 587f, Wave.Square, 0.25f, 0.003f, 0.04f);
            Osc(b, 0.1f, 0.17f, 880f, 880f, Wave.Square, 0.25f, 0.003f, 0.06f);
            // Filters the whole buffer, so both square notes must already be in it; a tone added
            // below this line would keep its harsh overtones.
            LowPass(b, 3000f);
        });
        yield return new("sound/text_bubble", 0.12f, (b, r) => Osc(b, 0f, 0.1f, 380f, 1300f, Wave.Sine, 0.7f, 0.002f, 0.03f));
        yield return new("sound/create", 0.5f, (b, r) =>
        {
            CombatClips.Clack(b, r, 1f);
            var second = new float[b.Length];
            CombatClips.Clack(second, r, 1.15f);
            // The copy overwrites instead of mixing: from 0.14 s on, the second clack replaces the
            // tail of the first. The shortened length keeps the copy inside b, and the rising tone
            // comes afterwards because the copy would wipe it out.
            Array.Copy(second, 0, b, Samples(0.14f), b.Length - Samples(0.14f));
            Osc(b, 0.28f, 0.2f, 500f, 1000f, Wave.Sine, 0.5f, 0.005f, 0.06f);
        });
        yield return new("sound/mover", 0.35f, (b, r) =>
        {
            Noise(b, r, 0f, 0.1f, 0.8f, 0.005f, 0.03f, FilterMode.Low, 600f, 300f);
            Noise(b, r, 0.16f, 0.1f, 0.8f, 0.005f, 0.03f, FilterMode.Low, 650f, 320f);
        });
        yield return new("sound/door_slide", 0.8f, (b, r) =>
        {
            Noise(b, r, 0f, 0.8f, 1.2f, 0.08f, 0.35f, FilterMode.Band, 280f, 520f, 2f);
            Noise(b, r, 0f, 0.8f, 0.6f, 0.05f, 0.3f, FilterMode.Low, 160f, 120f);
            Noise(b, r, 0.65f, 0.15f, 0.6f, 0.002f, 0.03f, FilterMode.Low, 700f, 200f);
        });
        yield return new("sound/under_attack", 1.3f, (b, r) =>
        {
            for (var i = 0; i < 4; i++)
            {
                // Alternates 440 and 330 Hz. Each tone starts as the one before ends, so the four
                // fill 0 to 1.2 s of the 1.3 s clip.
                var f = i % 2 == 0 ? 440f : 330f;
                Osc(b, i * 0.3f, 0.3f, f, f, Wave.Saw, 0.45f, 0.02f, 0.5f);
            }

            LowPass(b, 1500f);
        });
        yield return new("sound/circle_get", 1.3f, (b, r) => Fanfare(b, [67, 72, 76, 79], 0.12f, 0.7f));
        yield return new("sound/level_up", 1.1f, (b, r) =>
        {
            int[] notes = [72, 76, 79, 84, 88];
            for (var i = 0; i < notes.Length; i++)
            {
                var f = Note(notes[i]);
                Osc(b, i * 0.07f, 0.5f, f, f, Wave.Triangle, 0.45f, 0.003f, 0.15f);
            }

            MagicClips.Sparkle(b, r, 0.3f, 0.5f, 8, 3500f);
            // Runs last so that the sparkle is echoed as well as the notes.
            Echo(b, 0.12f, 0.3f);
        });
        yield return new("sound/tech_researched", 1.3f, (b, r) =>
        {
            foreach (var m in new[] { 72, 76, 79 })
            {
                CombatClips.Ring(b, 0f, 0.22f, Note(m), 0.4f);
            }
        });
        yield return new("sound/level_win", 2.6f, (b, r) =>
        {
            Fanfare(b, [60, 64, 67, 72], 0.16f, 0.25f);
            foreach (var m in new[] { 60, 64, 67, 72 })
            {
                // The held chord enters at 0.8 s, just after the fanfare's last note ends at 3 *
                // 0.16 + 0.25 = 0.73 s.
                Brass(b, 0.8f, 1.7f, Note(m), 0.3f);
            }
        });
        yield return new("sound/level_lost", 2.6f, (b, r) =>
        {
            int[] notes = [67, 63, 60, 59];
            for (var i = 0; i < notes.Length; i++)
            {
                // Halving the frequency drops the note an octave. The last one runs from 1.35 to
                // 2.55 s, just inside the 2.6 s clip.
                Brass(b, i * 0.45f, i == 3 ? 1.2f : 0.5f, Note(notes[i]) / 2f, 0.5f);
            }
        });
    }

    /// <summary>
    /// Equal temperament around note 69 = 440 Hz: 12 steps double the frequency, so 81 gives 880 Hz
    /// and 72 about 523 Hz. Dividing by 12f keeps the fraction that whole-number division would
    /// drop.
    /// </summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A brassy note: a soft saw with a slow swell, filtered warm.</summary>
    public static void Brass(float[] b, float at, float dur, float f, float gain)
    {
        // Drawn on its own short buffer, so the filter colours this note only.
        var tone = new float[Samples(dur)];
        Osc(tone, 0f, dur, f, f, Wave.Saw, gain, 0.03f, dur * 1.5f, 5f, 0.004f);
        // A second saw, 0.3 % sharp and quieter, beats slowly against the first and thickens the
        // note.
        Osc(tone, 0f, dur, f * 1.003f, f * 1.003f, Wave.Saw, gain * 0.6f, 0.03f, dur * 1.5f);
        LowPass(tone, 1800f);
        var start = Samples(at);
        // Adds to what b already holds, so notes can stack into chords, and cuts off a note that
        // runs past the end. The start time must not be negative.
        for (var i = 0; i < tone.Length && start + i < b.Length; i++)
        {
            b[start + i] += tone[i];
        }
    }

    /// <summary>Rising notes, the last one held.</summary>
    private static void Fanfare(float[] b, int[] notes, float step, float last)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            // Earlier notes fill 90 % of their step, which leaves a short gap before the next:
            // 0.108 s of sound in a step of 0.12 s.
            Brass(b, i * step, i == notes.Length - 1 ? last : step * 0.9f, Note(notes[i]), 0.5f);
        }
    }
}
